using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// The persistent key-value store: int, float and string values. A key holds one kind at a time,
/// and reading it as another kind gives the default. Changes are written at the end of the frame
/// that made them, atomically (temporary file, flush, rename). A damaged file is kept aside as
/// ".bad" and the store starts empty; a folder that cannot be written leaves the store in memory.
/// Each problem is reported once in the log.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file's name inside its folder.</summary>
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Log log;
    private bool writeFailed;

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

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) { return; }
        Forget(key);
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) { return; }
        Forget(key);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value) { return; }
        Forget(key);
        strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Forget(key)) { IsDirty = true; }
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes now; called by the engine at the end of each frame.</summary>
    public void Save()
    {
        if (!IsDirty) { return; }
        IsDirty = false;
        if (Folder is null || writeFailed) { return; }
        var path = FilePath!;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Serialize().WriteTo(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            log.Warning($"Settings cannot be saved in {Folder} ({e.Message}); they are kept for this session only.");
            TryDelete(temporary);
        }
    }

    private bool Forget(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    private JsonObject Serialize()
    {
        var root = new JsonObject();
        var i = new JsonObject();
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) { i[k] = v; }
        var f = new JsonObject();
        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) { f[k] = v; }
        var s = new JsonObject();
        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) { s[k] = v; }
        root["int"] = i;
        root["float"] = f;
        root["string"] = s;
        return root;
    }

    private void Read()
    {
        var path = FilePath!;
        if (!File.Exists(path)) { return; }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new JsonException("the file is empty");
            var readInts = new Dictionary<string, int>(StringComparer.Ordinal);
            var readFloats = new Dictionary<string, float>(StringComparer.Ordinal);
            var readStrings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (k, v) in Section(root, "int")) { readInts[k] = v!.GetValue<int>(); }
            foreach (var (k, v) in Section(root, "float")) { readFloats[k] = v!.GetValue<float>(); }
            foreach (var (k, v) in Section(root, "string")) { readStrings[k] = v!.GetValue<string>(); }
            foreach (var (k, v) in readInts) { ints[k] = v; }
            foreach (var (k, v) in readFloats) { floats[k] = v; }
            foreach (var (k, v) in readStrings) { strings[k] = v; }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException)
        {
            var aside = path + ".bad";
            try { File.Copy(path, aside, overwrite: true); }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException) { aside = "(could not be copied)"; }
            log.Warning($"The settings file {path} is damaged ({e.Message}); it was kept as {aside} and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {path} cannot be read ({e.Message}); the defaults are used.");
            writeFailed = true;
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject section => section,
            _ => throw new JsonException($"\"{name}\" is not an object"),
        };

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The user's config folder for the game, following XDG.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var basePath = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(basePath, "late-return");
    }
}
