using System.Text.Json;
using Platform;
using Varlo.Content;

namespace Tolmira;

/// <summary>
/// Every interface text of the game by key, read from the JSON files of the content's "interface"
/// folder: each file is one object of keys, each key an object of texts by language name, such as
/// "menu.play": { "English": "Play", "Spanish": "Jugar" }. Any number of files may share the folder
/// (one per feature keeps edits apart); a key may appear in only one. Every text needs every
/// language of the master; the English text is also the default shown for a language the master
/// does not list. Problems name the file and the key; the rest still loads.
/// </summary>
public sealed class InterfaceTexts
{
    /// <summary>The table's resource name.</summary>
    public const string ResourceName = "InterfaceTexts";

    /// <summary>The folder of the interface texts under the content folder.</summary>
    public const string Folder = "interface";

    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly Dictionary<string, LocalizeData> texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> missingReported = new(StringComparer.Ordinal);
    private readonly IReadOnlyList<SystemLanguage> languages;
    private readonly Log? log;

    private InterfaceTexts(IReadOnlyList<SystemLanguage> languages, Log? log)
    {
        this.languages = languages;
        this.log = log;
    }

    public List<ContentProblem> Problems { get; } = [];

    public IReadOnlyCollection<string> Keys => texts.Keys;

    /// <summary>The table of an engine's resources; null when there is none.</summary>
    public static InterfaceTexts? Of(Engine engine) => engine.Resources.Load<InterfaceTexts>(ResourceName);

    /// <summary>Reads every file of the interface folder of a content folder, with one text per language given (the master's, in its order).</summary>
    public static InterfaceTexts Load(string contentFolder, IReadOnlyList<SystemLanguage> languages, Log? log = null)
    {
        var table = new InterfaceTexts(languages, log);
        var folder = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(folder))
        {
            table.Problems.Add(new ContentProblem(ProblemSeverity.Error, Folder, "(folder)", "the interface texts folder does not exist"));
            return table;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            table.Read(file, Path.Combine(Folder, Path.GetFileName(file)));
        }
        return table;
    }

    public bool Contains(string key) => texts.ContainsKey(key);

    /// <summary>
    /// The translations of a key. A key the table lacks shows itself, so the gap is seen on screen,
    /// and is reported once as an error.
    /// </summary>
    public LocalizeData Get(string key)
    {
        if (texts.TryGetValue(key, out var data)) { return data; }
        if (missingReported.Add(key)) { log?.Error($"No interface text has the key \"{key}\"."); }
        return new LocalizeData { defaultText = key, langStrList = [.. languages.Select(_ => key)] };
    }

    private void Read(string path, string file)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllText(path), Reading); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Problems.Add(new ContentProblem(ProblemSeverity.Error, file, "(file)", e.Message));
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Problems.Add(new ContentProblem(ProblemSeverity.Error, file, "(file)", "the file must hold one object of keys"));
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject()) { ReadEntry(file, entry); }
        }
    }

    private void ReadEntry(string file, JsonProperty entry)
    {
        if (texts.ContainsKey(entry.Name))
        {
            Problems.Add(new ContentProblem(ProblemSeverity.Error, file, entry.Name, "the key is already used by another interface text"));
            return;
        }
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            Problems.Add(new ContentProblem(ProblemSeverity.Error, file, entry.Name, "expected an object of texts by language name"));
            return;
        }
        var byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
        var empty = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in entry.Value.EnumerateObject())
        {
            if (!Enum.TryParse<SystemLanguage>(text.Name, ignoreCase: false, out _) || text.Value.ValueKind != JsonValueKind.String)
            {
                Problems.Add(new ContentProblem(ProblemSeverity.Error, file, $"{entry.Name}.{text.Name}", "expected a text under a language name such as \"English\""));
                continue;
            }
            var value = text.Value.GetString()!;
            if (string.IsNullOrWhiteSpace(value))
            {
                Problems.Add(new ContentProblem(ProblemSeverity.Error, file, $"{entry.Name}.{text.Name}", "the text is empty"));
                empty.Add(text.Name);
                continue;
            }
            byLanguage[text.Name] = value;
        }
        foreach (var language in languages.Where(l => !byLanguage.ContainsKey(l.ToString()) && !empty.Contains(l.ToString())))
        {
            Problems.Add(new ContentProblem(ProblemSeverity.Error, file, entry.Name, $"the {language} text is missing"));
        }
        var english = byLanguage.GetValueOrDefault(nameof(SystemLanguage.English), entry.Name);
        texts[entry.Name] = new LocalizeData
        {
            defaultText = english,
            langStrList = [.. languages.Select(l => byLanguage.GetValueOrDefault(l.ToString(), english))],
        };
    }
}
