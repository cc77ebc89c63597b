namespace LateReturn.Menus;

/// <summary>
/// A setting of the options panel beyond its four: its preference key and the key of its label's
/// text. Both the menu's and the pause's panel show every such setting as a row.
/// </summary>
public abstract class OptionSetting(string key, string labelKey)
{
    public string Key { get; } = key;

    public string LabelKey { get; } = labelKey;
}
