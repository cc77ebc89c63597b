namespace Varlo.Event;

/// <summary>Starts the shift from the counter monitor's conversation.</summary>
public sealed class EmpezarTurno : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.EmpezarTurno();
}
