namespace Platform.Raylib;

/// <summary>A fault the host met outside a component's own step, with what it knows of the machine and what the log said last.</summary>
public sealed record HostFault(Exception Exception, string GraphicsDriver, IReadOnlyList<LogLine> RecentLog);
