namespace Varlo.Event;

/// <summary>Shows the conversation screen's Next button where it stands.</summary>
public sealed class MostrarBotonNext : DialogueEventSO
{
    public override void RunEvent() => DialogueUIManager.Instance?.NextButton?.SetActive(true);
}
