using Platform;

namespace Tolmira;

/// <summary>
/// Shows one interface text in the selected language on the label of its own object: the entry at
/// the master's selected position, or the text's default when the selection is not among the
/// master's languages. Applies itself each time it is enabled and on every language change.
/// </summary>
public sealed class LocalizeUIText : Component
{
    public LocalizeMaster? LocalizeMaster;
    public LocalizeData? LocalizeScritableObject;
    private TextLabel? thisText;

    public override void OnCreate() => thisText = GetComponent<TextLabel>();

    public override void OnEnable() => Apply();

    public void Apply()
    {
        thisText ??= GetComponent<TextLabel>();
        if (thisText is null || LocalizeMaster is null || LocalizeScritableObject is null) { return; }
        thisText.Text = LocalizeScritableObject.TextAt(LocalizeMaster.SelectedPosition);
    }
}
