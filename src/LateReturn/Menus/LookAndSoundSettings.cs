using System.Globalization;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The game's own settings of how it looks, sounds and reads: brightness, the volumes of music,
/// effects and voices (each times the master volume), how long timed choices wait, and the size of
/// the heads-up's and the conversations' text. Every default keeps the game as it is without them.
/// </summary>
public static class LookAndSoundSettings
{
    public const string BrightnessKey = "Brillo";
    public const string MusicVolumeKey = "VolumenMusica";
    public const string EffectsVolumeKey = "VolumenEfectos";
    public const string VoicesVolumeKey = "VolumenVoces";

    /// <summary>The step of timed choices' length: 0 as written, 1 half as long again, 2 twice as long.</summary>
    public const string TimedChoicesKey = "TiempoElecciones";

    /// <summary>The step of the text size: 0 as laid out (100 %), 1 125 %, 2 150 %.</summary>
    public const string TextSizeKey = "TamanoTexto";

    public const float MinBrightness = 0.6f;
    public const float MaxBrightness = 2.2f;

    /// <summary>The brightness row's object name, as the calibration picture and a driver find it.</summary>
    public const string BrightnessRow = "FilaBrillo";

    /// <summary>How long timed choices wait: the stored step read by the dialogue runner each time a clock starts.</summary>
    public static SliderSetting TimedChoices { get; } = new(TimedChoicesKey, SettingsTexts.TimedChoices, 0f, 2f, 0f, _ => { }, TimedChoiceFormat, step: 1f, whole: true);

    /// <summary>The factor a timed choice's clock is multiplied by, from the stored step.</summary>
    public static float TimedChoiceScale(Engine engine) => ScaleOfStep(TimedChoices.Read(engine));

    public static float ScaleOfStep(float step) => 1f + 0.5f * MathF.Round(step);

    public static float TextScaleOfStep(float step) => 1f + 0.25f * MathF.Round(step);

    /// <summary>The settings in the order their rows show.</summary>
    public static IReadOnlyList<OptionSetting> For(Engine engine) =>
    [
        new SliderSetting(BrightnessKey, SettingsTexts.Brightness, MinBrightness, MaxBrightness, 1f, v => engine.Rendering.Brightness = v, step: 0.1f, rowName: BrightnessRow),
        Volume(engine, MusicVolumeKey, SettingsTexts.MusicVolume, AudioGroup.Music),
        Volume(engine, EffectsVolumeKey, SettingsTexts.EffectsVolume, AudioGroup.Effects),
        Volume(engine, VoicesVolumeKey, SettingsTexts.VoicesVolume, AudioGroup.Voices),
        TimedChoices,
        new SliderSetting(TextSizeKey, SettingsTexts.TextSize, 0f, 2f, 0f, v => engine.Interface.TextScale = TextScaleOfStep(v),
            (v, numbers) => SliderSetting.Percent(TextScaleOfStep(v), numbers), step: 1f, whole: true),
    ];

    private static SliderSetting Volume(Engine engine, string key, string labelKey, AudioGroup group) =>
        new(key, labelKey, 0f, 1f, 1f, v => engine.Audio.SetGroupVolume(group, v), SliderSetting.Percent, step: 0.05f);

    private static string TimedChoiceFormat(float step, NumberFormatInfo numbers) => "×" + ScaleOfStep(step).ToString("0.#", numbers);
}
