using Platform;

namespace Tolmira;

/// <summary>An interface text in the selected language on the label of its own object.</summary>
public sealed class LocalizeUIText : LocalizedText
{
    private TextLabel? thisText;

    public override void OnCreate() => thisText = GetComponent<TextLabel>();

    protected override void Show(string text)
    {
        thisText ??= GetComponent<TextLabel>();
        if (thisText is not null) { thisText.Text = text; }
    }
}
