namespace Platform;

/// <summary>
/// The persistent key-value store: int, float and string values. A key holds one kind at a time,
/// and reading it as another kind gives the default. Changes are saved at the end of the frame
/// that made them and written in the background, atomically (temporary file, flush, rename,
/// folder flush), so no frame waits for the disk; a store opened later in the process on the same
/// folder reads them back, and they are on disk before the process exits. A value that cannot
/// be stored (an infinite or not-a-number float) is refused where it is set, with an error, and
/// the key keeps its old value. A file that cannot be used at all is moved aside as ".bad" and the
/// store starts empty; a file with some bad entries is copied aside, loses only those entries and
/// is written back clean. A folder that cannot be written leaves the store in memory. Each problem
/// is reported once in the log.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file's name inside its folder.</summary>
    public const string FileName = "preferences.json";

    private PreferenceEntries values = new();
    private readonly Log log;
    private bool writeFailed;
    private PreferenceWriter? writer;

    /// <summary>A store kept in memory only.</summary>
    public Preferences(Log log) => this.log = log;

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

    public int GetInt(string key, int defaultValue = 0) => values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.HasKey(key);

    public void SetInt(string key, int value)
    {
        if (values.Ints.TryGetValue(key, out var old) && old == value) { return; }
        Forget(key);
        values.Ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Error($"The setting \"{key}\" cannot be stored as {value}; it keeps its value.");
            return;
        }
        if (values.Floats.TryGetValue(key, out var old) && old.Equals(value)) { return; }
        Forget(key);
        values.Floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        if (values.Strings.TryGetValue(key, out var old) && old == value) { return; }
        Forget(key);
        values.Strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Forget(key)) { IsDirty = true; }
    }

    public void DeleteAll()
    {
        values = new PreferenceEntries();
        IsDirty = true;
    }

    /// <summary>
    /// Saves pending changes; called by the engine at the end of each frame. The file is written
    /// in the background (see <see cref="Flush"/>); a write that failed is reported here, on the
    /// frame after.
    /// </summary>
    public void Save()
    {
        if (!IsDirty)
        {
            if (!writeFailed && writer?.Failure() is { } failed) { Failed(failed); }
            return;
        }
        IsDirty = false;
        if (Folder is null || writeFailed) { return; }
        if (writer is null)
        {
            writer = PreferenceWriter.For(Folder, FilePath!);
            writer.FailedAtExit = Failed;
        }
        if (writer.Write(PreferenceFile.Contents(values)) is { } failure) { Failed(failure); }
    }

    /// <summary>Waits until every change saved so far is on disk, and reports a write that failed.</summary>
    public void Flush()
    {
        if (writer?.Flush() is { } failed && !writeFailed) { Failed(failed); }
    }

    /// <summary>
    /// Waits until what every store of the process saved is on disk: what the process does by
    /// itself as it ends, for whoever removes a preference folder before then.
    /// </summary>
    public static void WaitForWrites() => PreferenceWriter.FlushAll();

    private void Failed(Exception e)
    {
        writeFailed = true;
        log.Warning($"Settings cannot be saved in {Folder} ({e.Message}); they are kept for this session only.");
    }

    private bool Forget(string key) => values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key);

    private void Read()
    {
        var path = FilePath!;
        // What a store of this process saved here before is read back, not an older file.
        PreferenceWriter.FlushAny(path);
        if (!File.Exists(path)) { return; }
        try
        {
            values = PreferenceFile.Read(path);
            if (values.Dropped.Count == 0) { return; }
            var aside = KeepAside(path, move: false);
            log.Warning($"The settings file {path} holds entries that cannot be used: {string.Join(", ", values.Dropped)}; "
                + $"they were left out, every other setting is kept, and {aside}.");
            // Written back clean at the end of the first frame, so the warning is not repeated at every start.
            IsDirty = true;
        }
        catch (InvalidDataException e)
        {
            var aside = KeepAside(path, move: true);
            log.Warning($"The settings file {path} is damaged ({e.Message}); {aside}, and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {path} cannot be read ({e.Message}); the defaults are used.");
            writeFailed = true;
        }
    }

    /// <summary>
    /// Keeps the file as ".bad" and says so, as a clause. A file that is damaged as a whole is moved (it may be huge, or
    /// not a file at all); one that still gave good entries is copied, so nothing is lost before
    /// the clean file is written.
    /// </summary>
    private static string KeepAside(string path, bool move)
    {
        var aside = path + ".bad";
        try
        {
            if (move) { File.Move(path, aside, overwrite: true); }
            else { File.Copy(path, aside, overwrite: true); }
            return $"the file was kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be kept aside ({e.Message})";
        }
    }

    /// <summary>The user's config folder for a game, following XDG: the game names its own folder.</summary>
    public static string DefaultFolder(string game)
    {
        ArgumentException.ThrowIfNullOrEmpty(game);
        if (Path.GetFileName(game) != game || game is "." or "..") { throw new ArgumentException($"\"{game}\" is not a plain folder name.", nameof(game)); }
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var basePath = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(basePath, game);
    }
}
