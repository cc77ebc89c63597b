namespace Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The log with three levels. Lines go to every sink; the last few hundred are kept so that
/// tests and drivers can read what was said.
/// </summary>
public sealed class Log
{
    private const int Kept = 512;
    private readonly Queue<LogLine> recent = new();

    /// <summary>Raised for every line, after it is kept.</summary>
    public event Action<LogLine>? Written;

    public IReadOnlyCollection<LogLine> Recent => recent;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (recent.Count == Kept) { recent.Dequeue(); }
        recent.Enqueue(line);
        Written?.Invoke(line);
    }

    public bool Contains(LogLevel level, string text)
    {
        foreach (var line in recent)
        {
            if (line.Level == level && line.Text == text) { return true; }
        }
        return false;
    }

    public void Clear() => recent.Clear();

    /// <summary>A sink that writes warnings and errors (and info when verbose) to standard error.</summary>
    public static Action<LogLine> StandardError(bool verbose) => line =>
    {
        if (line.Level == LogLevel.Info && !verbose) { return; }
        Console.Error.WriteLine($"[{line.Level.ToString().ToLowerInvariant()}] {line.Text}");
    };
}
