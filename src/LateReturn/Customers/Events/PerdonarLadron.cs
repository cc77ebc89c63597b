namespace Varlo.Event;

/// <summary>The player forgives the thief in conversation.</summary>
public sealed class PerdonarLadron : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.PerdonarONoLadron(true);
}
