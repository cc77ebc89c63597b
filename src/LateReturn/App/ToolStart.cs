using System.CommandLine;

namespace LateReturn.App;

/// <summary>How a developer's run (autoplay, chaos, a replay) starts: refused where it asks for a window and none can open, then its log opened and the content checked.</summary>
public static class ToolStart
{
    /// <summary>The exit code of a run that cannot start, having said why; null where it can, with the run's log file.</summary>
    public static int? Refusal(ParseResult result, out string? log)
    {
        ArgumentNullException.ThrowIfNull(result);
        log = null;
        if (result.GetValue(CommandLine.Window) && WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
        log = RunLog.ForTool(result);
        return GameContent.Refuse(log);
    }
}
