namespace LateReturn.Menus;

/// <summary>
/// A setting of the options panel: its preference key, the key of its label's text and the name
/// of its row. The four settings of <see cref="Opciones"/> and the game's own additions are all
/// defined this way, and both the menu's and the pause's panel show every one as a row.
/// </summary>
public abstract class OptionSetting(string key, string labelKey, string? rowName)
{
    public string Key { get; } = key;

    public string LabelKey { get; } = labelKey;

    /// <summary>The row's object name: "Fila" and the key, unless the setting names it.</summary>
    public string RowName { get; } = rowName ?? "Fila" + key;
}
