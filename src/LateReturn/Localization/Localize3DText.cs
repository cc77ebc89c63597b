using Platform;

namespace Tolmira;

/// <summary>An interface text in the selected language on the world text of its own object (signs, labels in the store).</summary>
public sealed class Localize3DText : LocalizedText
{
    private WorldText? thisText;

    public override void OnCreate() => thisText = GetComponent<WorldText>();

    protected override void Show(string text)
    {
        thisText ??= GetComponent<WorldText>();
        if (thisText is not null) { thisText.Text = text; }
    }
}
