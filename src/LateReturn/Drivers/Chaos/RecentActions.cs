using System.Globalization;

namespace LateReturn.Drivers.Chaos;

/// <summary>The last few things the random player did, each with the game's real time when it began, for the report of a failed run; every one also goes to the trace, if there is one.</summary>
public sealed class RecentActions(TextWriter? trace = null, int kept = RecentActions.DefaultKept)
{
    public const int DefaultKept = 20;
    private readonly Queue<string> lines = new();

    public int Count => lines.Count;

    public void Add(double time, string action)
    {
        if (lines.Count == kept) { lines.Dequeue(); }
        var line = string.Create(CultureInfo.InvariantCulture, $"{time,8:0.00} s  {action}");
        lines.Enqueue(line);
        trace?.WriteLine(line);
    }

    public override string ToString() => string.Join(Environment.NewLine, lines);
}
