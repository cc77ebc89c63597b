using System.CommandLine;
using System.Reflection;
using System.Runtime.InteropServices;
using Platform;

namespace LateReturn.App;

/// <summary>
/// Where a run's log is written, besides the terminal: a played run (the game, a conversation)
/// keeps one in the system's logs folder, the last few runs' worth, so a player has something to
/// send with a bug report; tools and tests write one only where --log asks. Without a home
/// folder a played run keeps none.
/// </summary>
public static class RunLog
{
    /// <summary>The played runs whose logs the logs folder keeps.</summary>
    public const int KeptRuns = 5;

    /// <summary>The log of a played run: --log, or a new file in the logs folder; null where there is no logs folder.</summary>
    public static string? ForPlayedRun(ParseResult result) =>
        ForTool(result) ?? (GameIdentity.Folders.Logs is { } folder ? RunLogFolder.NewRun(folder, KeptRuns, DateTime.Now) : null);

    /// <summary>The log of a tool's run: only where --log asks.</summary>
    public static string? ForTool(ParseResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.GetValue(CommandLine.LogFile)?.FullName;
    }

    /// <summary>Sends a log to its file, if the run has one, beginning with what the game is and where it runs.</summary>
    public static void Attach(Log log, string? path)
    {
        if (path is null) { return; }
        LogFile.Attach(log, path, $"{GameIdentity.Title} {Version} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), started {DateTime.Now:yyyy-MM-dd HH:mm:ss zzz}");
    }

    private static string Version =>
        typeof(RunLog).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "";
}
