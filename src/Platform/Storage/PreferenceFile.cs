using System.Text.Json;

namespace Platform;

/// <summary>
/// The preference file's form: <c>{"int": {...}, "float": {...}, "string": {...}}</c>. Reading
/// accepts what a person editing the file may leave (a byte-order mark, comments, trailing commas)
/// and tells a file that cannot be used as a whole (not a regular file, over the size limit, not
/// JSON, not an object: <see cref="InvalidDataException"/>) from one that holds some bad entries (a
/// key twice, a number out of range, a value of the wrong kind), which are left out one by one.
/// Writing is atomic: a temporary file of this process's own, flushed, renamed over the old one,
/// and the folder flushed. A file that is a symbolic link is written through to its target.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Far more than any real file holds; a larger one is damaged, not read.</summary>
    public const int MaxBytes = 1024 * 1024;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";
    private const string TemporarySuffix = ".tmp";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static PreferenceEntries Read(string path)
    {
        ReadOnlyMemory<byte> bytes = RegularFile.ReadAllBytes(path, MaxBytes);
        if (bytes.Span.StartsWith(ByteOrderMark)) { bytes = bytes[ByteOrderMark.Length..]; }
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes, Lenient); }
        catch (JsonException e) { throw new InvalidDataException(e.Message, e); }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the file holds {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            }
            var entries = new PreferenceEntries();
            var sections = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Name is not (IntSection or FloatSection or StringSection)) { entries.Dropped.Add($"\"{section.Name}\" (not a section of the file)"); }
                else if (!sections.Add(section.Name)) { entries.Dropped.Add($"\"{section.Name}\" (the section is there twice)"); }
                else if (section.Value.ValueKind != JsonValueKind.Object) { entries.Dropped.Add($"\"{section.Name}\" (the section is not an object)"); }
                else { ReadSection(section.Name, section.Value, entries); }
            }
            return entries;
        }
    }

    /// <summary>The file's contents for a set of entries.</summary>
    public static byte[] Contents(PreferenceEntries entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection(writer, IntSection, entries.Ints, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, FloatSection, entries.Floats, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, StringSection, entries.Strings, (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The file that a path stands for: the final target of a symbolic link, or the path itself.</summary>
    public static string Target(string path)
    {
        var full = Path.GetFullPath(path);
        // Asked first: resolving a path that is not there at all throws.
        if (new FileInfo(full).LinkTarget is null) { return full; }
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>Replaces a file with new contents, atomically; its folder must exist.</summary>
    public static void Write(string target, byte[] contents)
    {
        // Each process its own name: two writing at once never share, or delete, one temporary file.
        var temporary = $"{target}.{Environment.ProcessId}.{Random.Shared.Next():x8}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            KeepMode(target, temporary);
            File.Move(temporary, target, overwrite: true);
            RegularFile.FlushFolder(Path.GetDirectoryName(target)!);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a crash left beside a file. Only safe
    /// under the folder's lock, which every write holds: no other write can be under way.
    /// </summary>
    public static void RemoveStrayTemporaries(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        foreach (var stray in Directory.EnumerateFiles(folder, Path.GetFileName(target) + "*" + TemporarySuffix)) { TryDelete(stray); }
    }

    /// <summary>The new file keeps the old one's permissions (a player who made it private keeps it so).</summary>
    private static void KeepMode(string target, string temporary)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) { return; }
        File.SetUnixFileMode(temporary, File.GetUnixFileMode(target));
    }

    private static void ReadSection(string section, JsonElement values, PreferenceEntries entries)
    {
        foreach (var entry in values.EnumerateObject())
        {
            var problem = entries.HasKey(entry.Name) ? "a key twice" : Take(section, entry, entries);
            if (problem is not null) { entries.Dropped.Add($"{section} \"{entry.Name}\" ({problem})"); }
        }
    }

    /// <summary>Keeps one entry; the reason it cannot be kept otherwise.</summary>
    private static string? Take(string section, JsonProperty entry, PreferenceEntries entries)
    {
        var value = entry.Value;
        switch (section)
        {
            case IntSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                entries.Ints[entry.Name] = i;
                return null;
            case IntSection:
                return "not a 32-bit integer";
            // A number beyond the float range reads as infinity, which the file cannot hold again.
            case FloatSection when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f):
                entries.Floats[entry.Name] = f;
                return null;
            case FloatSection:
                return "not a finite 32-bit number";
            case StringSection when value.ValueKind == JsonValueKind.String && TryGetText(value, out var s):
                entries.Strings[entry.Name] = s;
                return null;
            default:
                return "not a text";
        }
    }

    private static bool TryGetText(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape: it cannot be written back.
            text = "";
            return false;
        }
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, Dictionary<string, T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            write(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
