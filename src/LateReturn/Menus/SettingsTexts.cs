using Tolmira;

namespace LateReturn.Menus;

/// <summary>The keys of the texts of the look, sound and reading settings and of the options' notices (assets/interface/menu.json).</summary>
[InterfaceTextKeys]
public static class SettingsTexts
{
    public const string Brightness = "options.brightness";
    public const string BrightnessHint = "options.brightness.hint";
    public const string MusicVolume = "options.volume.music";
    public const string EffectsVolume = "options.volume.effects";
    public const string VoicesVolume = "options.volume.voices";
    public const string TimedChoices = "options.timedchoices";
    public const string TextSize = "options.textsize";
    public const string WebsiteFailed = "notice.website";
    public const string SavingFailed = "notice.saving";
}
