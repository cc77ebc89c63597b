namespace Varlo.Event;

/// <summary>Watching the final tape: its cut-scene takes the player downstairs.</summary>
public sealed class FinalVerVHS : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.FinalVerVHS();
}
