using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Platform;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo.Content;

/// <summary>
/// All dialogue content of a folder: portraits, voices, speakers, event assets, graphs, the "GlobalValue"
/// store and the "Languages" settings, each asset named by its file name. A broken file (not a
/// regular file, not JSON, a field twice, a value out of its range) is reported naming the file,
/// the field and the line, and is left out whole; the rest still loads. Graphs may name each other
/// in any order: every graph exists (empty) before any file is read, and a graph that then fails
/// to load is taken out again, with the references to it.
/// </summary>
public sealed partial class DialogueContent
{
    /// <summary>Far more than any content file holds; a larger one is refused unread.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly string root;
    private readonly JsonSerializerOptions options;
    private readonly JsonSerializerOptions typeFieldOptions;
    private readonly Func<string, AudioClip?> clips;
    private string currentFile = "";
    private DialogueContainerSO? graphBeingRead;

    private DialogueContent(string root, Func<string, AudioClip?> clips)
    {
        this.root = root;
        this.clips = clips;
        options = CreateOptions();
        typeFieldOptions = new JsonSerializerOptions(options)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
    }

    public Dictionary<string, GeneratedTexture> Portraits { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip> Voices { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueCharacterSO> Speakers { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueEventSO> Events { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueContainerSO> Graphs { get; } = new(StringComparer.Ordinal);

    /// <summary>The file each asset came from, relative to the dialogue folder.</summary>
    public Dictionary<object, string> Files { get; } = new(ReferenceEqualityComparer.Instance);

    public GlobalValueManager? GlobalValues { get; private set; }

    public LocalizationManager? Languages { get; private set; }

    public List<ContentProblem> Problems { get; } = [];

    public bool HasErrors => Problems.Exists(p => p.Severity == ProblemSeverity.Error);

    /// <summary>
    /// Reads the dialogue folder of a content folder. Voice clips are looked up by name through
    /// <paramref name="clips"/>; a clip it does not know is silence (and a warning).
    /// </summary>
    public static DialogueContent Load(string contentFolder, Func<string, AudioClip?>? clips = null)
    {
        var content = new DialogueContent(ContentFolders.DialogueFolder(contentFolder), clips ?? (_ => null));
        content.ReadAll();
        return content;
    }

    /// <summary>Registers every asset in the resource store under its name.</summary>
    public void RegisterIn(ResourceStore resources)
    {
        foreach (var (name, portrait) in Portraits) { resources.Add(name, portrait); }
        foreach (var (name, voice) in Voices) { resources.Add(name, voice); }
        foreach (var (name, speaker) in Speakers) { resources.Add(name, speaker); }
        foreach (var (name, asset) in Events) { resources.Add(name, asset); }
        foreach (var (name, graph) in Graphs) { resources.Add(name, graph); }
        if (GlobalValues is not null) { resources.Add(GlobalValueManager.ResourceName, GlobalValues); }
        if (Languages is not null) { resources.Add(LocalizationManager.ResourceName, Languages); }
    }

    internal void Report(ProblemSeverity severity, string file, string field, string message) =>
        Problems.Add(new ContentProblem(severity, file, field, message));

    private void ReadAll()
    {
        if (!Directory.Exists(root))
        {
            Report(ProblemSeverity.Error, root, "(folder)", "the dialogue content folder does not exist");
            return;
        }
        foreach (var file in FilesOf(ContentFolders.Portraits))
        {
            // Painted when a conversation first shows it, not while the game starts.
            var name = ContentFolders.AssetName(file);
            Read<PortraitRecipe>(file, ContentKind.Portrait, recipe => Portraits[name] =
                GeneratedTexture.Deferred(name, PortraitPainter.Width, PortraitPainter.Height, () => PortraitPainter.Paint(name, recipe)));
        }
        foreach (var file in FilesOf(ContentFolders.Voices))
        {
            Read<VoiceRecipe>(file, ContentKind.Voice, recipe => Voices[ContentFolders.AssetName(file)] = recipe.Make());
        }
        foreach (var file in FilesOf(ContentFolders.Speakers)) { Read<DialogueCharacterSO>(file, ContentKind.Speaker, s => Keep(Speakers, file, s)); }
        foreach (var file in FilesOf(ContentFolders.Events)) { Read<DialogueEventSO>(file, ContentKind.Event, e => Keep(Events, file, e), ReadEvent); }
        ReadGraphs();
        ReadSingle<GlobalValueManager>(GlobalValueManager.ResourceName, ContentKind.GlobalValue, v => GlobalValues = v);
        ReadSingle<LocalizationManager>(LocalizationManager.ResourceName, ContentKind.Languages, l => Languages = l);
    }

    private void ReadGraphs()
    {
        var graphFiles = FilesOf(ContentFolders.Graphs).ToList();
        foreach (var file in graphFiles) { Graphs[ContentFolders.AssetName(file)] = new DialogueContainerSO { name = ContentFolders.AssetName(file) }; }
        var failed = new HashSet<DialogueContainerSO>(ReferenceEqualityComparer.Instance);
        foreach (var file in graphFiles)
        {
            var shell = Graphs[ContentFolders.AssetName(file)];
            graphBeingRead = shell;
            if (!Read<DialogueContainerSO>(file, ContentKind.Graph, g => Files[g] = Relative(file))) { failed.Add(shell); }
            graphBeingRead = null;
        }
        if (failed.Count == 0) { return; }
        // A half-read graph could open and never end: it goes, and so do the jumps into it.
        foreach (var shell in failed) { Graphs.Remove(shell.name); }
        foreach (var (_, graph) in Graphs)
        {
            for (var i = 0; i < graph.EndNodeDatas.Count; i++)
            {
                if (graph.EndNodeDatas[i].Dialogue is not { } target || !failed.Contains(target)) { continue; }
                graph.EndNodeDatas[i].Dialogue = null;
                Report(ProblemSeverity.Error, Files.GetValueOrDefault(graph, graph.name), $"$.EndNodeDatas[{i}].Dialogue",
                    $"the graph \"{target.name}\" did not load");
            }
        }
    }

    private void Keep<T>(Dictionary<string, T> into, string file, T asset) where T : class
    {
        var name = ContentFolders.AssetName(file);
        switch (asset)
        {
            case DialogueCharacterSO s: s.name = name; break;
            case DialogueEventSO e: e.name = name; break;
            default: break;
        }
        into[name] = asset;
        Files[asset] = Relative(file);
    }

    private IEnumerable<string> FilesOf(string folder)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path)) { return []; }
        return Directory.EnumerateFiles(path, "*" + ContentFolders.Extension).Order(StringComparer.Ordinal);
    }

    private void ReadSingle<T>(string name, ContentKind kind, Action<T> keep) where T : class
    {
        var file = Path.Combine(root, name + ContentFolders.Extension);
        if (!File.Exists(file))
        {
            Report(ProblemSeverity.Error, Relative(file), "(file)", $"the \"{name}\" asset is missing");
            return;
        }
        Read(file, kind, keep);
    }

    /// <summary>
    /// Reads one file and keeps its asset when the file is sound and every value is in range;
    /// otherwise reports why and leaves the file out. <paramref name="parse"/> stands in for plain
    /// deserialization where a file names its own class.
    /// </summary>
    private bool Read<T>(string file, ContentKind kind, Action<T> keep, Func<byte[], T?>? parse = null) where T : class
    {
        currentFile = Relative(file);
        var kept = false;
        try
        {
            var bytes = RegularFile.ReadAllBytes(file, MaxFileBytes);
            var asset = parse is null ? JsonSerializer.Deserialize<T>(bytes, options) : parse(bytes);
            var ranges = ContentRanges.Check(kind, currentFile, bytes);
            Problems.AddRange(ranges);
            if (asset is not null && ranges.Count == 0)
            {
                keep(asset);
                kept = true;
            }
            else if (asset is null && parse is null) { Report(ProblemSeverity.Error, currentFile, "(file)", "the file holds null"); }
        }
        catch (JsonException e) { ReportJson(e); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Report(ProblemSeverity.Error, currentFile, "(file)", e.Message);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            Report(ProblemSeverity.Error, currentFile, "(file)", e.Message);
        }
        if (!kept) { Report(ProblemSeverity.Warning, currentFile, "(file)", "left out whole; the rest of the content goes on without it"); }
        return kept;
    }

    /// <summary>An event asset: its "type" names the class, whose fields are the rest of the file.</summary>
    private DialogueEventSO? ReadEvent(byte[] bytes)
    {
        var typeName = JsonSerializer.Deserialize<EventTypeField>(bytes, typeFieldOptions)?.type;
        var type = typeName is null ? null : DialogueEventTypes.Find(typeName);
        if (type is null)
        {
            Report(ProblemSeverity.Error, currentFile, "type",
                typeName is null ? "the event asset names no type" : $"unknown event type \"{typeName}\"");
            return null;
        }
        return (DialogueEventSO?)JsonSerializer.Deserialize(bytes, type, options);
    }

    private void ReportJson(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) { message = message[..cut]; }
        if (DuplicateField().Match(message) is { Success: true } twice) { message = $"the field \"{twice.Groups[1].Value}\" is there twice"; }
        var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
        Report(ProblemSeverity.Error, currentFile, e.Path ?? "(file)", message + line);
    }

    [GeneratedRegex("^Duplicate property '(.*)' encountered")]
    private static partial Regex DuplicateField();

    private string Relative(string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    private JsonSerializerOptions CreateOptions()
    {
        void Missing(string kind, string message) => Report(ProblemSeverity.Error, currentFile, kind, message);
        var speaker = new ReferenceConverter<DialogueCharacterSO>("speaker", Speakers.GetValueOrDefault, Missing);
        var graph = new ReferenceConverter<DialogueContainerSO>("graph", Graphs.GetValueOrDefault, Missing);
        var eventAsset = new ReferenceConverter<DialogueEventSO>("event asset", Events.GetValueOrDefault, Missing);
        var portrait = new ReferenceConverter<GeneratedTexture>("portrait", Portraits.GetValueOrDefault, Missing);
        var silent = new HashSet<(string, string)>();
        var clip = new ReferenceConverter<AudioClip>("voice clip", name => Voices.GetValueOrDefault(name) ?? clips(name), (kind, message) =>
        {
            // Once per file and clip: a speaker's voice is named on every one of its lines.
            if (silent.Add((currentFile, message))) { Report(ProblemSeverity.Warning, currentFile, kind, message + "; it stays silent"); }
        });
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info =>
        {
            // A graph file fills the graph that already exists under its name, so earlier graphs can name it.
            if (info.Type == typeof(DialogueContainerSO)) { info.CreateObject = () => graphBeingRead ?? new DialogueContainerSO(); }
            // An event asset's "type" names its class; it has been read already.
            if (info.Type.IsSubclassOf(typeof(DialogueEventSO)) && info.Kind == JsonTypeInfoKind.Object && !info.Properties.Any(p => p.Name == EventTypeField.Name))
            {
                var typeField = info.CreateJsonPropertyInfo(typeof(string), EventTypeField.Name);
                typeField.Set = static (_, _) => { };
                info.Properties.Add(typeField);
            }
            foreach (var property in info.Properties)
            {
                property.CustomConverter = property.PropertyType switch
                {
                    var t when t == typeof(DialogueCharacterSO) => speaker,
                    var t when t == typeof(DialogueContainerSO) => graph,
                    var t when t == typeof(DialogueEventSO) => eventAsset,
                    var t when t == typeof(GeneratedTexture) => portrait,
                    var t when t == typeof(AudioClip) => clip,
                    _ => property.CustomConverter,
                };
            }
        });
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
            TypeInfoResolver = resolver,
        };
    }
}
