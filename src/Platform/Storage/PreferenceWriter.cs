using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Saves one preference file off the frame: a save hands over a store's changes and returns at
/// once, and a worker merges them into the file under the folder's lock
/// (<see cref="PreferenceMerge"/>, with its flushes to disk, which cost milliseconds a frame could
/// not spare). Changes handed over while a save is under way wait and go together in the next one.
/// Changes whose save failed are kept, under any made later, and go with the next save (or the
/// next flush). There is one writer per file in the process, so a store opened on a folder waits
/// for what an earlier one still had to save there. Every writer finishes before the process exits, and before
/// an unhandled exception ends it; a save cut short by a harder crash leaves only a stray
/// temporary file, which the next save removes, never a torn file.
/// </summary>
internal sealed class PreferenceWriter
{
    private static readonly ConcurrentDictionary<string, PreferenceWriter> Writers = new(StringComparer.Ordinal);

    private readonly object gate = new();
    private readonly string path;
    private PreferenceChanges? pending;
    private bool writing;
    private Task worker = Task.CompletedTask;
    private Exception? failure;
    private readonly List<string> warnings = [];

    /// <summary>Told of a save that failed while the process was ending, when no frame is left to report it.</summary>
    public Action<Exception>? FailedAtExit { get; set; }

    static PreferenceWriter()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => FlushAll();
    }

    private PreferenceWriter(string path) => this.path = path;

    /// <summary>The writer of a file, made on first use.</summary>
    public static PreferenceWriter For(string path) => Writers.GetOrAdd(Path.GetFullPath(path), _ => new PreferenceWriter(path));

    /// <summary>Waits for what is still to be saved to a file, if anything is.</summary>
    public static void FlushAny(string path)
    {
        if (Writers.TryGetValue(Path.GetFullPath(path), out var writer)) { writer.Flush(); }
    }

    /// <summary>
    /// Waits for the saves under way in every writer of the process, and takes nothing from them: a
    /// failure stays for its own store to report, from its own thread.
    /// </summary>
    internal static void WaitAll()
    {
        foreach (var writer in Writers.Values) { writer.Wait(); }
    }

    /// <summary>Waits for every writer of the process, trying failed saves once more: what runs as the process ends.</summary>
    internal static void FlushAll()
    {
        foreach (var writer in Writers.Values)
        {
            if (writer.Flush() is { } failed) { writer.FailedAtExit?.Invoke(failed); }
        }
    }

    /// <summary>Queues a store's changes; a save that failed since the last call is handed back.</summary>
    public Exception? Write(PreferenceChanges changes)
    {
        lock (gate)
        {
            if (pending is null) { pending = changes; }
            else { pending.Then(changes); }
            Start();
            return TakeFailure();
        }
    }

    /// <summary>
    /// Waits until every queued change is saved, trying once more those of a save that failed;
    /// hands back a save that failed meanwhile.
    /// </summary>
    public Exception? Flush()
    {
        Wait();
        lock (gate) { Start(); }
        Wait();
        lock (gate) { return TakeFailure(); }
    }

    /// <summary>A save that failed since the last call, if one did.</summary>
    public Exception? Failure()
    {
        lock (gate) { return TakeFailure(); }
    }

    /// <summary>What the saves since the last call found wrong with the file (and kept aside), as sentences for the log.</summary>
    public IReadOnlyList<string> TakeWarnings()
    {
        lock (gate)
        {
            // Asked at every frame: nothing is made while there is nothing to say.
            if (warnings.Count == 0) { return []; }
            var taken = warnings.ToArray();
            warnings.Clear();
            return taken;
        }
    }

    private Exception? TakeFailure()
    {
        var failed = failure;
        failure = null;
        return failed;
    }

    /// <summary>Starts the worker when changes wait and none is running; called under the gate.</summary>
    private void Start()
    {
        if (writing || pending is null) { return; }
        writing = true;
        worker = Task.Run(Drain);
    }

    private void Wait()
    {
        while (true)
        {
            Task running;
            lock (gate)
            {
                if (!writing) { return; }
                running = worker;
            }
            running.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            PreferenceChanges? changes;
            lock (gate)
            {
                changes = pending;
                pending = null;
                if (changes is null)
                {
                    writing = false;
                    return;
                }
            }
            try
            {
                var (_, found) = PreferenceMerge.Run(path, changes);
                lock (gate) { warnings.AddRange(found); }
            }
            catch (Exception e)
            {
                // Whatever stopped the save is reported where a frame can say it, and its changes
                // wait for the next save under those made since. The worker never dies with the
                // writer still marked busy, or a flush would wait on it for ever.
                lock (gate)
                {
                    if (pending is not null) { changes.Then(pending); }
                    pending = changes;
                    failure = e;
                    writing = false;
                }
                return;
            }
        }
    }
}
