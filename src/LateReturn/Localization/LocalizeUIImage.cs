using Platform;

namespace Tolmira;

/// <summary>
/// Shows the picture of the selected language on the image of its own object: the entry of
/// <see cref="langSpriteList"/> at the master's selected position, or <see cref="defaultSprite"/>
/// when the selection is not among the master's languages.
/// </summary>
public sealed class LocalizeUIImage : Component
{
    public LocalizeMaster? LocalizeMaster;
    public List<GeneratedTexture> langSpriteList = [];
    public GeneratedTexture? defaultSprite;
    private Image? thisImage;

    public override void OnCreate() => thisImage = GetComponent<Image>();

    public override void OnEnable() => Apply();

    public void Apply()
    {
        thisImage ??= GetComponent<Image>();
        if (thisImage is null || LocalizeMaster is null) { return; }
        thisImage.Texture = LocalizeMaster.SelectedPosition is { } p && p < langSpriteList.Count ? langSpriteList[p] : defaultSprite;
    }
}
