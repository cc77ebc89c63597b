namespace Varlo;

/// <summary>An end of the conversation, or a jump.</summary>
public sealed class EndNodeData : BaseNodeData
{
    public EndNodeType EndNodeType;

    /// <summary>The graph to start for <see cref="EndNodeType.StartDialogue"/>; absent opens the current one again.</summary>
    public DialogueContainerSO? Dialogue;
}

/// <summary>What happens at an end node.</summary>
public enum EndNodeType
{
    End = 0,
    Repeat = 1,
    GoBack = 2,
    ReturnToStart = 3,
    StartDialogue = 4,
}
