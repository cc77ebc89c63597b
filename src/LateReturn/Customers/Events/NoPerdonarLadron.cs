namespace Varlo.Event;

/// <summary>The player arrests the thief in conversation.</summary>
public sealed class NoPerdonarLadron : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.PerdonarONoLadron(false);
}
