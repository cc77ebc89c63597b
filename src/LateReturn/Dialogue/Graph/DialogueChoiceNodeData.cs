namespace Varlo;

/// <summary>A line followed by one button per port.</summary>
public sealed class DialogueChoiceNodeData : LineNodeData
{
}
