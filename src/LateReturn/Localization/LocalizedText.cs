using Platform;

namespace Tolmira;

/// <summary>
/// One interface text in the selected language, shown by the widget on its own object: the entry
/// at the master's selected position, or the text's default when the selection is not among the
/// master's languages. Applies itself each time it is enabled and on every language change.
/// </summary>
public abstract class LocalizedText : Component
{
    public LocalizeMaster? LocalizeMaster;
    public LocalizeData? LocalizeScritableObject;

    public override void OnEnable() => Apply();

    public void Apply()
    {
        if (LocalizeMaster is null || LocalizeScritableObject is null) { return; }
        Show(LocalizeScritableObject.TextAt(LocalizeMaster.SelectedPosition));
    }

    /// <summary>Puts the text on the object's widget, if it has one.</summary>
    protected abstract void Show(string text);
}
