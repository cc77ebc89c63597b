namespace Varlo.Event;

/// <summary>The final act begins: the tape or the car alarm, by the answer.</summary>
public sealed class Final : DialogueEventSO
{
    public override void RunEvent() => GameManagerScript.instance?.Final();
}
