namespace Varlo.Event;

/// <summary>Writes a fixed text to the log at a chosen level.</summary>
public sealed class ConsoleLogEvent : DialogueEventSO
{
    public LogType logType;
    public string Content = "";

    public override void RunEvent() => DialogueEventManager.Require(this)?.ConsoleLogEvent(Content, logType);
}
