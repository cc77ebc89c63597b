namespace Varlo.Event;

/// <summary>The answer of ending 3: no killer.</summary>
public sealed class RespuestaFinal3 : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.RespuestaFinal3();
}
