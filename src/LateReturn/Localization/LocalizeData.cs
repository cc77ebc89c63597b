namespace Tolmira;

/// <summary>
/// The translations of one interface text: one entry per language of the master, at the same
/// positions, and the text shown when the selected language is not among them.
/// </summary>
public sealed class LocalizeData
{
    /// <summary>The master whose languages the list follows; not read at run time.</summary>
    public LocalizeMaster? lm;

    public List<string> langStrList = [];

    public string defaultText = "";

    /// <summary>The text for a selected position: its entry, or the default where there is none.</summary>
    public string TextAt(int? position) =>
        position is { } p && p >= 0 && p < langStrList.Count ? langStrList[p] : defaultText;
}
