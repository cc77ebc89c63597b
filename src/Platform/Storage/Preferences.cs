namespace Platform;

/// <summary>
/// The persistent key-value store: int, float and string values. A key holds one kind at a time,
/// and reading it as another kind gives the default. Changes are saved at the end of the frame
/// that made them and written in the background (see <see cref="PreferenceWriter"/>), so no frame
/// waits for the disk; a store opened later in the process on the same folder reads them back,
/// and they are on disk before the process exits.
/// <para>
/// A save writes only what this store changed, over what the file holds at that moment, under a
/// lock on the folder: several copies of a program on one folder keep each other's keys, and for
/// a key two of them changed, the later save wins. Keys named by <see cref="NeverLowered"/> (a
/// progress mark once reached) keep the highest int any copy saved. What another copy saves
/// meanwhile is not read back into this store until it is opened again. A file that is a symbolic
/// link is written through to its target, which keeps its permissions.
/// </para>
/// <para>
/// A value that cannot be stored (an infinite or not-a-number float) is refused where it is set,
/// with an error, and the key keeps its old value. A file that cannot be used at all is moved
/// aside (as ".bad", or ".bad.1", ".bad.2"… where that is taken) and the store starts empty; a
/// file with some bad entries is copied aside the same way, loses only those entries and is
/// written back clean. A save that fails (a folder that cannot be written) keeps the values in
/// memory and its changes for the next save, which tries again; the first failure of the run is
/// logged and kept in <see cref="SaveProblem"/> for the program to show.
/// </para>
/// </summary>
public sealed class Preferences
{
    /// <summary>The file's name inside its folder.</summary>
    public const string FileName = "preferences.json";

    private PreferenceEntries values = new();
    private PreferenceChanges changes;
    private readonly Log log;
    private PreferenceWriter? writer;

    /// <summary>A store kept in memory only.</summary>
    public Preferences(Log log)
    {
        this.log = log;
        changes = NoChanges();
    }

    /// <summary>A store backed by the file in a folder; reads the file now.</summary>
    public Preferences(Log log, string folder) : this(log)
    {
        Folder = folder;
        Read();
    }

    /// <summary>The folder of the file, or null for a store in memory only.</summary>
    public string? Folder { get; }

    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);

    /// <summary>True when a change waits for the end of the frame to be written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// The keys whose int value a save never lowers: where the file holds one, a lower value, a
    /// removal or a value of another kind from this store leaves it as it is. None by default; the
    /// program names its own. Asked off the frame, while a save is written: it must only read.
    /// </summary>
    public Func<string, bool> NeverLowered { get; set; } = _ => false;

    /// <summary>
    /// Why settings cannot be saved, as a sentence for the player: set by the first save of the
    /// run that fails (or by <see cref="SaveNowhere"/>) and kept for the rest of the run, so the
    /// program can show it once; null while nothing went wrong.
    /// </summary>
    public string? SaveProblem { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.HasKey(key);

    /// <summary>Every key with its value, in key order: how a run's digest compares two stores.</summary>
    internal IEnumerable<string> Described() =>
        values.Ints.Select(p => $"{p.Key}={p.Value}")
            .Concat(values.Floats.Select(p => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.Key}={p.Value:R}")))
            .Concat(values.Strings.Select(p => $"{p.Key}=\"{p.Value}\""))
            .Order(StringComparer.Ordinal);

    public void SetInt(string key, int value)
    {
        if (values.Ints.TryGetValue(key, out var old) && old == value) { return; }
        values.Remove(key);
        values.Ints[key] = value;
        Changed(key, value);
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Error($"The setting \"{key}\" cannot be stored as {value}; it keeps its value.");
            return;
        }
        if (values.Floats.TryGetValue(key, out var old) && old.Equals(value)) { return; }
        values.Remove(key);
        values.Floats[key] = value;
        Changed(key, value);
    }

    public void SetString(string key, string value)
    {
        if (values.Strings.TryGetValue(key, out var old) && old == value) { return; }
        values.Remove(key);
        values.Strings[key] = value;
        Changed(key, value);
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) { return; }
        changes.Remove(key);
        IsDirty = true;
    }

    public void DeleteAll()
    {
        values = new PreferenceEntries();
        changes.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Saves pending changes; called by the engine at the end of each frame. The file is written
    /// in the background (see <see cref="Flush"/>); a save that failed is reported here, on the
    /// frame after, and what a save found wrong with the file is logged.
    /// </summary>
    public void Save()
    {
        if (writer is not null) { Report(writer.Failure()); }
        if (!IsDirty) { return; }
        IsDirty = false;
        if (Folder is null) { return; }
        var saved = changes;
        changes = NoChanges();
        writer ??= Writer();
        Report(writer.Write(saved));
    }

    /// <summary>Waits until every change saved so far is on disk (trying again what failed), and reports a save that failed.</summary>
    public void Flush()
    {
        if (writer is not null) { Report(writer.Flush()); }
    }

    /// <summary>
    /// Waits until the saves under way in every store of the process have finished, for whoever
    /// removes a preference folder: a save that failed is left for its own store to report and
    /// try again (as the process ends, every store's is tried once more by itself).
    /// </summary>
    public static void WaitForWrites() => PreferenceWriter.WaitAll();

    /// <summary>Says that this store, kept in memory, has nowhere to be saved and why: logged and kept as <see cref="SaveProblem"/>.</summary>
    public void SaveNowhere(string why)
    {
        ArgumentException.ThrowIfNullOrEmpty(why);
        if (SaveProblem is not null) { return; }
        SaveProblem = why;
        log.Warning(why);
    }

    /// <summary>An empty set of changes; it asks <see cref="NeverLowered"/> as it stands when the save runs.</summary>
    private PreferenceChanges NoChanges() => new(key => NeverLowered(key));

    private void Changed(string key, object value)
    {
        changes.Set(key, value);
        IsDirty = true;
    }

    private PreferenceWriter Writer()
    {
        var made = PreferenceWriter.For(FilePath!);
        made.FailedAtExit = Failed;
        return made;
    }

    private void Report(Exception? failed)
    {
        foreach (var warning in writer!.TakeWarnings()) { log.Warning(warning); }
        if (failed is not null) { Failed(failed); }
    }

    private void Failed(Exception e) => SaveNowhere($"Settings cannot be saved in {Folder} ({e.Message}); they are kept for this session, and saving is tried again at every change.");

    private void Read()
    {
        var path = FilePath!;
        // What a store of this process saved here before is read back, not an older file.
        PreferenceWriter.FlushAny(path);
        Exception? damage;
        try
        {
            if (!File.Exists(path)) { return; }
            values = PreferenceFile.Read(path);
            if (values.Dropped.Count == 0) { return; }
            damage = null;
        }
        catch (InvalidDataException e)
        {
            damage = e;
        }
        catch (FileNotFoundException)
        {
            // A link to a file not made yet, which the first save makes.
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost: every save reads the file again before it writes, and fails while it cannot.
            log.Warning($"The settings file {path} cannot be read ({e.Message}); the defaults are used.");
            return;
        }
        Repair(path, damage);
    }

    /// <summary>Keeps a damaged file aside and writes it back clean, under the folder's lock, as a save would.</summary>
    private void Repair(string path, Exception? damage)
    {
        try
        {
            var (entries, warnings) = PreferenceMerge.Run(path, changes: null);
            values = entries;
            foreach (var warning in warnings) { log.Warning(warning); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var what = damage is null ? $"holds entries that cannot be used: {string.Join(", ", values.Dropped)}" : $"is damaged ({damage.Message})";
            if (damage is not null) { values = new PreferenceEntries(); }
            log.Warning($"The settings file {path} {what}; it could not be kept aside ({e.Message}), and it is left as it is.");
        }
    }
}
