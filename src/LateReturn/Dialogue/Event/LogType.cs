namespace Varlo.Event;

/// <summary>The log level of a <see cref="ConsoleLogEvent"/>.</summary>
public enum LogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
