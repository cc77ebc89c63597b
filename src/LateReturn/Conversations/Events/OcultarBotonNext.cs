namespace Varlo.Event;

/// <summary>Hides the conversation screen's Next button.</summary>
public sealed class OcultarBotonNext : DialogueEventSO
{
    public override void RunEvent() => DialogueUIManager.Instance?.NextButton?.SetActive(false);
}
