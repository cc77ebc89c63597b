namespace Varlo.Event;

/// <summary>The answer of endings 1 and 2: the killer will come.</summary>
public sealed class RespuestaFinal12 : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.RespuestaFinal12();
}
