using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Writes one preference file off the frame: a save hands over the file's new contents and
/// returns at once, and a worker writes them atomically (<see cref="PreferenceFile.Write"/>, with
/// its flushes to disk, which cost milliseconds a frame could not spare). Saves that come while a
/// write is under way are merged: only the newest contents are written next. There is one writer per
/// file in the process, so a store opened on a folder waits for what an earlier one still had to write
/// there. Every writer finishes before the process exits, and before an unhandled exception ends
/// it; a write cut short by a harder crash leaves only a stray temporary file, never a torn one.
/// </summary>
internal sealed class PreferenceWriter
{
    private static readonly ConcurrentDictionary<string, PreferenceWriter> Writers = new(StringComparer.Ordinal);

    private readonly object gate = new();
    private readonly string folder;
    private readonly string path;
    private byte[]? next;
    private bool writing;
    private Task worker = Task.CompletedTask;
    private Exception? failure;

    /// <summary>Told of a write that failed while the process was ending, when no frame is left to report it.</summary>
    public Action<Exception>? FailedAtExit { get; set; }

    static PreferenceWriter()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => FlushAll();
    }

    private PreferenceWriter(string folder, string path)
    {
        this.folder = folder;
        this.path = path;
    }

    /// <summary>The writer of a file, made on first use.</summary>
    public static PreferenceWriter For(string folder, string path) => Writers.GetOrAdd(Path.GetFullPath(path), _ => new PreferenceWriter(folder, path));

    /// <summary>Waits for what is still to be written to a file, if anything is.</summary>
    public static void FlushAny(string path)
    {
        if (Writers.TryGetValue(Path.GetFullPath(path), out var writer)) { writer.Flush(); }
    }

    /// <summary>Waits for every writer of the process: what runs as the process ends.</summary>
    internal static void FlushAll()
    {
        foreach (var writer in Writers.Values)
        {
            if (writer.Flush() is { } failed) { writer.FailedAtExit?.Invoke(failed); }
        }
    }

    /// <summary>Queues the file's new contents; a write that failed since the last call is handed back instead.</summary>
    public Exception? Write(byte[] contents)
    {
        lock (gate)
        {
            if (TakeFailure() is { } failed) { return failed; }
            next = contents;
            if (!writing)
            {
                writing = true;
                worker = Task.Run(Drain);
            }
            return null;
        }
    }

    /// <summary>Waits until every queued contents are on disk; hands back a write that failed meanwhile.</summary>
    public Exception? Flush()
    {
        while (true)
        {
            Task running;
            lock (gate)
            {
                if (!writing) { return TakeFailure(); }
                running = worker;
            }
            running.Wait();
        }
    }

    /// <summary>A write that failed since the last call, if one did.</summary>
    public Exception? Failure()
    {
        lock (gate) { return TakeFailure(); }
    }

    private Exception? TakeFailure()
    {
        var failed = failure;
        failure = null;
        return failed;
    }

    private void Drain()
    {
        while (true)
        {
            byte[]? contents;
            lock (gate)
            {
                contents = next;
                next = null;
                if (contents is null || failure is not null)
                {
                    writing = false;
                    return;
                }
            }
            try
            {
                PreferenceFile.Write(folder, path, contents);
            }
            catch (Exception e)
            {
                // Whatever stopped the write is reported where a frame can say it; the worker never
                // dies with the writer still marked busy, or a flush would wait on it for ever.
                lock (gate) { failure = e; }
            }
        }
    }
}
