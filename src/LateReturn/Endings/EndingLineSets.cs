using System.Text.Json;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// The car ending's line sets, one file per language in the content's "endings" folder
/// ({"lineasDialogo": ["...", ...]}), registered by file name: "SO_DialogosEnglish" and
/// "SO_DialogosSpanish". A missing or broken file is one error naming it; the ending then types nothing.
/// </summary>
public static class EndingLineSets
{
    public const string Folder = "endings";
    public const string English = "SO_DialogosEnglish";
    public const string Spanish = "SO_DialogosSpanish";

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Registers both line sets of a content folder; each is read on its first load.</summary>
    public static void Register(Engine engine, string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var name in new[] { English, Spanish })
        {
            engine.Resources.Register(name, () => Load(Path.Combine(contentFolder, Folder, name + ".json"), engine.Log));
        }
    }

    /// <summary>Reads one line set; null, and one error in the log, when the file cannot be used.</summary>
    public static SODialogos? Load(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var set = JsonSerializer.Deserialize<SODialogos>(File.ReadAllText(path), Reading);
            if (set is null) { throw new JsonException("the file holds no line set"); }
            set.name = Path.GetFileNameWithoutExtension(path);
            set.lineasDialogo ??= [];
            return set;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"{Folder}/{Path.GetFileName(path)}: the ending's lines cannot be read ({e.Message}).");
            return null;
        }
    }
}
