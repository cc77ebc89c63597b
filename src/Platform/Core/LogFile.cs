namespace Platform;

/// <summary>
/// A sink of a log that appends every line, with its time and level, to a file. Each line is
/// appended on its own, so a run that stops at any moment leaves every line said before it, and the
/// file is never held open. A file that cannot be written is said once on standard error and the
/// run goes on without it.
/// </summary>
public sealed class LogFile
{
    private readonly Lock gate = new();
    private bool failed;

    private LogFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Starts a file with a heading, writes the lines the log still keeps, then every line it is told.</summary>
    public static LogFile Attach(Log log, string path, string heading)
    {
        ArgumentNullException.ThrowIfNull(log);
        var file = new LogFile(path);
        file.Append(heading + Environment.NewLine);
        foreach (var line in log.Recent) { file.Write(line); }
        log.Written += file.Write;
        return file;
    }

    public void Write(LogLine line) =>
        Append($"{DateTime.Now:HH:mm:ss.fff} [{line.Level.ToString().ToLowerInvariant()}] {line.Text}{Environment.NewLine}");

    private void Append(string text)
    {
        lock (gate)
        {
            if (failed) { return; }
            try { File.AppendAllText(Path, text); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Console.Error.WriteLine($"The log cannot be written to {Path} ({e.Message.TrimEnd('.')}); the run goes on without it.");
            }
        }
    }
}
