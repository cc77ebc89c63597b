namespace Platform;

/// <summary>
/// Every warning and error a log writes, from the lines it still keeps when this is made to the
/// last one written while it lives. It listens to each line as it is written rather than reading the
/// log's tail, which keeps only the recent few hundred. Road runs and tests fail on any.
/// </summary>
public sealed class LogProblems
{
    private readonly List<LogLine> lines = [];

    public LogProblems(Log log)
    {
        lines.AddRange(log.Recent.Where(IsProblem));
        log.Written += line =>
        {
            if (IsProblem(line)) { lines.Add(line); }
        };
    }

    public IReadOnlyList<LogLine> Lines => lines;

    public bool Any => lines.Count > 0;

    /// <summary>The problems one after another, each with its level, for a failure message.</summary>
    public override string ToString() => string.Join(" | ", lines.Select(l => $"[{l.Level.ToString().ToLowerInvariant()}] {l.Text}"));

    private static bool IsProblem(LogLine line) => line.Level >= LogLevel.Warning;
}
