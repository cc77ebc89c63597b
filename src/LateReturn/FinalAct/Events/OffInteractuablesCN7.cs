namespace Varlo.Event;

/// <summary>Switches the four end-of-shift interactables.</summary>
public sealed class OffInteractuablesCN7 : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.ApagarInteractuablesCN7();
}
