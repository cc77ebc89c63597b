/*
 * Plain data holders without behaviour, each pairing a key with one English value and a list of
 * values of the same kind.
 */
using Platform;

namespace Varlo.Localization;

// Keyed per-language lists for the authoring tools; nothing at run time reads them.

public sealed class StringLocalizationList
{
    public string key = "";
    public string englishText = "";
    public List<string> stringList = [];
}

public sealed class AudioLocalizationList
{
    public string key = "";
    /// <summary>
    /// Holds a clip despite its name; null until one is assigned.
    /// </summary>
    public AudioClip? englishText;
    public List<AudioClip> audioList = [];
}

public sealed class TextureLocalizationList
{
    public string key = "";
    public GeneratedTexture? englishText;
    public List<GeneratedTexture> textureList = [];
}

/// <summary>
/// Stores the same GeneratedTexture type as TextureLocalizationList, but under spriteList.
/// </summary>
public sealed class SpriteLocalizationList
{
    public string key = "";
    public GeneratedTexture? englishText;
    public List<GeneratedTexture> spriteList = [];
}
