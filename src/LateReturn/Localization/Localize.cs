using Platform;

namespace Tolmira;

/// <summary>
/// One call to make a text, a world text or a picture follow the interface language: it attaches
/// the localized widget with the engine's master and the table's translations of a key, and shows
/// the current language at once. Keys are constants of a class marked <see cref="InterfaceTextKeysAttribute"/>
/// and texts live in the content's interface folder (see <see cref="InterfaceTexts"/>).
/// </summary>
public static class Localize
{
    public static LocalizeUIText Text(TextLabel label, string key) => Attach<LocalizeUIText>(label, key);

    /// <summary>A label showing one text at the keyboard and another with a gamepad: for words that name keys.</summary>
    public static LocalizeDeviceText TextByDevice(TextLabel label, string keyboardKey, string gamepadKey)
    {
        var text = Text(label, keyboardKey);
        var byDevice = label.Owner.GetComponent<LocalizeDeviceText>() ?? label.Owner.AddComponent<LocalizeDeviceText>();
        byDevice.text = text;
        byDevice.keyboard = Data(label.Engine, keyboardKey);
        byDevice.gamepad = Data(label.Engine, gamepadKey);
        return byDevice;
    }

    public static Localize3DText WorldText(WorldText text, string key) => Attach<Localize3DText>(text, key);

    /// <summary>A picture per interface language (in the master's order) and the one for any other language.</summary>
    public static LocalizeUIImage Picture(Image image, IEnumerable<GeneratedTexture> perLanguage, GeneratedTexture fallback)
    {
        ArgumentNullException.ThrowIfNull(image);
        var widget = image.Owner.GetComponent<LocalizeUIImage>() ?? image.Owner.AddComponent<LocalizeUIImage>();
        widget.LocalizeMaster = LocalizeMaster.Of(image.Engine);
        widget.langSpriteList = [.. perLanguage];
        widget.defaultSprite = fallback;
        widget.Apply();
        return widget;
    }

    /// <summary>A key's text in the selected language now, for texts that code sets as it goes.</summary>
    public static string Now(Engine engine, string key)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Data(engine, key).TextAt(LocalizeMaster.Of(engine)?.SelectedPosition);
    }

    /// <summary>The localized text of a key on a widget's object, made or reused, and shown now.</summary>
    private static T Attach<T>(Component widget, string key) where T : LocalizedText, new()
    {
        ArgumentNullException.ThrowIfNull(widget);
        var text = widget.Owner.GetComponent<T>() ?? widget.Owner.AddComponent<T>();
        text.LocalizeMaster = LocalizeMaster.Of(widget.Engine);
        text.LocalizeScritableObject = Data(widget.Engine, key);
        text.Apply();
        return text;
    }

    private static LocalizeData Data(Engine engine, string key) =>
        InterfaceTexts.Of(engine)?.Get(key) ?? new LocalizeData { defaultText = key };
}
