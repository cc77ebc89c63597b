namespace Varlo.Content;

/// <summary>Where each kind of dialogue content lives under the content folder.</summary>
public static class ContentFolders
{
    public const string Root = "dialogue";
    public const string Graphs = "graphs";
    public const string Speakers = "speakers";
    public const string Events = "events";
    public const string Portraits = "portraits";
    public const string Voices = "voices";
    public const string Extension = ".json";

    /// <summary>The dialogue folder of a content folder (the game's "assets" next to the executable by default).</summary>
    public static string DialogueFolder(string contentFolder) => Path.Combine(contentFolder, Root);

    /// <summary>The content folder shipped beside the executable.</summary>
    public static string Default => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>An asset's name: its file name without extension.</summary>
    public static string AssetName(string file) => Path.GetFileNameWithoutExtension(file);
}
