/*
 * Reads a folder of JSON files into dictionaries keyed by file name, turning names inside the
 * files into references to assets already held. Load creates the object and runs ReadAll, which
 * goes through the kinds in a fixed order because a reference is looked up while its file is being
 * parsed. Read and ReadEvent record the current file, parse it with the shared options and turn
 * JSON and I/O failures into entries in Problems. Callers then inspect Problems and may pass the
 * result on to a ResourceStore through RegisterIn.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Platform;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo.Content;

/// <summary>
/// All dialogue content of a folder: portraits, voices, speakers, event assets, graphs, the "GlobalValue"
/// store and the "Languages" settings, each asset named by its file name. A broken file is
/// reported once, naming the file and the field, and the rest still loads. Graphs may name each
/// other in any order: every graph exists (empty) before any file is read.
/// </summary>
public sealed class DialogueContent
{
    private readonly string root;
    private readonly JsonSerializerOptions options;
    private readonly Func<string, AudioClip?> clips;
    /// <summary>
    /// Set by Read and ReadEvent before parsing. One set of converters serves the whole folder, and
    /// this tells them which file to report a missing name against.
    /// </summary>
    private string currentFile = "";
    /// <summary>
    /// The existing graph that the serializer must fill; null except while a graph file is being
    /// read.
    /// </summary>
    private DialogueContainerSO? graphBeingRead;

    private DialogueContent(string root, Func<string, AudioClip?> clips)
    {
        this.root = root;
        this.clips = clips;
        options = CreateOptions();
    }

    public Dictionary<string, GeneratedTexture> Portraits { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip> Voices { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueCharacterSO> Speakers { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueEventSO> Events { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DialogueContainerSO> Graphs { get; } = new(StringComparer.Ordinal);

    /// <summary>The file each asset came from, relative to the dialogue folder.</summary>
    public Dictionary<object, string> Files { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Stays null when the file is missing or cannot be read; RegisterIn then leaves it out.
    /// </summary>
    public GlobalValueManager? GlobalValues { get; private set; }

    public LocalizationManager? Languages { get; private set; }

    public List<ContentProblem> Problems { get; } = [];

    /// <summary>
    /// Warnings do not count, so content with silent voice clips can still be free of errors.
    /// </summary>
    public bool HasErrors => Problems.Exists(p => p.Severity == ProblemSeverity.Error);

    /// <summary>
    /// Reads the dialogue folder of a content folder. Voice clips are looked up by name through
    /// <paramref name="clips"/>; a clip it does not know is silence (and a warning).
    /// </summary>
    public static DialogueContent Load(string contentFolder, Func<string, AudioClip?>? clips = null)
    {
        // With no lookup given, only clips from the voices folder are known, and other clip names
        // lead to warnings.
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

    /// <summary>
    /// Keep this order: a file can refer only to assets loaded before it. Graphs are the exception,
    /// since their empty shells are all made before the first graph file is parsed.
    /// </summary>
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
            Read<PortraitRecipe>(file, recipe => Portraits[name] =
                GeneratedTexture.Deferred(name, PortraitPainter.Width, PortraitPainter.Height, () => PortraitPainter.Paint(name, recipe)));
        }
        foreach (var file in FilesOf(ContentFolders.Voices))
        {
            Read<VoiceRecipe>(file, recipe => Voices[ContentFolders.AssetName(file)] = recipe.Make());
        }
        foreach (var file in FilesOf(ContentFolders.Speakers)) { Read<DialogueCharacterSO>(file, s => Keep(Speakers, file, s)); }
        foreach (var file in FilesOf(ContentFolders.Events)) { ReadEvent(file); }
        // Held as a list because it is walked twice; both loops must see the same files, or the
        // lookup of a shell below could fail.
        var graphFiles = FilesOf(ContentFolders.Graphs).ToList();
        foreach (var file in graphFiles) { Graphs[ContentFolders.AssetName(file)] = new DialogueContainerSO { name = ContentFolders.AssetName(file) }; }
        foreach (var file in graphFiles)
        {
            var shell = Graphs[ContentFolders.AssetName(file)];
            graphBeingRead = shell;
            // The object passed in is the shell already in Graphs, so only its file is recorded.
            // If parsing fails, the shell stays in Graphs but gets no entry in Files.
            Read<DialogueContainerSO>(file, g => Files[g] = Relative(file));
            graphBeingRead = null;
        }
        ReadSingle<GlobalValueManager>(GlobalValueManager.ResourceName, v => GlobalValues = v);
        ReadSingle<LocalizationManager>(LocalizationManager.ResourceName, l => Languages = l);
    }

    /// <summary>
    /// Stores a speaker or an event under its file name. The name is set after parsing, so it
    /// replaces any name the asset carried.
    /// </summary>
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

    /// <summary>
    /// A missing subfolder simply yields no files and is not reported. Ordinal sorting makes the
    /// reading order, and with it the order of the problems, the same under any culture.
    /// </summary>
    private IEnumerable<string> FilesOf(string folder)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path)) { return []; }
        return Directory.EnumerateFiles(path, "*" + ContentFolders.Extension).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Unlike an absent subfolder, an absent file here is an error, because the asset is expected
    /// exactly once.
    /// </summary>
    private void ReadSingle<T>(string name, Action<T> keep) where T : class
    {
        var file = Path.Combine(root, name + ContentFolders.Extension);
        if (!File.Exists(file))
        {
            Report(ProblemSeverity.Error, Relative(file), "(file)", $"the \"{name}\" asset is missing");
            return;
        }
        Read(file, keep);
    }

    /// <summary>
    /// Parses one file and hands the asset to the callback. The callback runs inside the try, so a
    /// JSON or I/O exception it throws is also reported against this file, and reading moves on to
    /// the next.
    /// </summary>
    private void Read<T>(string file, Action<T> keep) where T : class
    {
        currentFile = Relative(file);
        try
        {
            var asset = JsonSerializer.Deserialize<T>(File.ReadAllText(file), options);
            if (asset is null) { Report(ProblemSeverity.Error, currentFile, "(file)", "the file holds null"); }
            else { keep(asset); }
        }
        catch (JsonException e) { ReportJson(e); }
        catch (IOException e) { Report(ProblemSeverity.Error, currentFile, "(file)", e.Message); }
    }

    /// <summary>
    /// Events need their own reader because the class to create is named inside the file. The JSON
    /// is parsed to a tree first, the type is looked up, and only then is the tree deserialized.
    /// </summary>
    private void ReadEvent(string file)
    {
        currentFile = Relative(file);
        try
        {
            var json = JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new JsonException("an event asset is an object");
            // A type that is not a string, such as 5, makes GetValue throw
            // InvalidOperationException, which is reported below under the field "type".
            var typeName = json["type"]?.GetValue<string>();
            // Must go before deserializing: the options reject fields that the target class does
            // not have.
            json.Remove("type");
            var type = typeName is null ? null : DialogueEventTypes.Find(typeName);
            if (type is null)
            {
                Report(ProblemSeverity.Error, currentFile, "type",
                    typeName is null ? "the event asset names no type" : $"unknown event type \"{typeName}\"");
                return;
            }
            if (json.Deserialize(type, options) is DialogueEventSO asset) { Keep(Events, file, asset); }
        }
        catch (JsonException e) { ReportJson(e); }
        catch (InvalidOperationException e) { Report(ProblemSeverity.Error, currentFile, "type", e.Message); }
        catch (IOException e) { Report(ProblemSeverity.Error, currentFile, "(file)", e.Message); }
    }

    private void ReportJson(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) { message = message[..cut]; }
        var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
        Report(ProblemSeverity.Error, currentFile, e.Path ?? "(file)", message + line);
    }

    private string Relative(string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    /// <summary>
    /// Builds the options shared by all reads. The converters look names up in the live
    /// dictionaries, so assets added after this call are found too.
    /// </summary>
    private JsonSerializerOptions CreateOptions()
    {
        void Missing(string kind, string message) => Report(ProblemSeverity.Error, currentFile, kind, message);
        var speaker = new ReferenceConverter<DialogueCharacterSO>("speaker", Speakers.GetValueOrDefault, Missing);
        var graph = new ReferenceConverter<DialogueContainerSO>("graph", Graphs.GetValueOrDefault, Missing);
        var eventAsset = new ReferenceConverter<DialogueEventSO>("event asset", Events.GetValueOrDefault, Missing);
        var portrait = new ReferenceConverter<GeneratedTexture>("portrait", Portraits.GetValueOrDefault, Missing);
        var silent = new HashSet<(string, string)>();
        // A clip from the voices folder wins over one of the same name from the outside lookup.
        // Unlike other missing references, an unknown clip is only a warning.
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
            foreach (var property in info.Properties)
            {
                // The converters are attached to properties, not to the types. A speaker file is
                // therefore read as a whole object at its root, while a field of speaker type
                // inside a graph is read as a reference. Properties of other types keep the
                // converter they had.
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
        // Hand-written files may hold comments and trailing commas, but an unknown field or an
        // enum given as a number fails the file, so a misspelt field name shows up as a problem
        // instead of being ignored.
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
            TypeInfoResolver = resolver,
        };
    }
}
