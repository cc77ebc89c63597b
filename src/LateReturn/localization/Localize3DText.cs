using Platform;

namespace Tolmira;

/// <summary>
/// Shows one interface text in the selected language on the world text of its own object (signs,
/// labels in the store), as <see cref="LocalizeUIText"/> does on a label.
/// </summary>
public sealed class Localize3DText : Component
{
    public LocalizeMaster? LocalizeMaster;
    public LocalizeData? LocalizeScritableObject;
    private WorldText? thisText;

    public override void OnCreate() => thisText = GetComponent<WorldText>();

    public override void OnEnable() => Apply();

    public void Apply()
    {
        thisText ??= GetComponent<WorldText>();
        if (thisText is null || LocalizeMaster is null || LocalizeScritableObject is null) { return; }
        thisText.Text = LocalizeScritableObject.TextAt(LocalizeMaster.SelectedPosition);
    }
}
