using System.Globalization;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// A setting chosen along a range, stored as a float and applied at once; its value is written
/// beside the slider, in the numbers of the interface language. <see cref="Step"/>, where given, is
/// how far a press of left or right moves it; <see cref="Whole"/> keeps it to whole numbers, for a
/// setting that picks one of a few steps.
/// </summary>
public sealed class SliderSetting(string key, string labelKey, float min, float max, float defaultValue, Action<float> apply,
    Func<float, NumberFormatInfo, string>? format = null, float? step = null, string? rowName = null, bool whole = false)
    : OptionSetting(key, labelKey, rowName)
{
    public float Min { get; } = min;

    public float Max { get; } = max;

    public float Default { get; } = defaultValue;

    public Action<float> Apply { get; } = apply;

    public float? Step { get; } = step;

    public bool Whole { get; } = whole;

    /// <summary>The value as shown beside the slider, written with the numbers given.</summary>
    public string Format(float value, NumberFormatInfo numbers) => format?.Invoke(value, numbers) ?? value.ToString("0.00", numbers);

    /// <summary>The stored value; the default, with a warning, where the stored one is not a number or out of range.</summary>
    public float Read(Engine engine) => StoredSettings.ReadFloat(engine, Key, Default, Min, Max);

    public void Store(Engine engine, float value) => engine.Preferences.SetFloat(Key, value);

    /// <summary>A value from 0 to 1 as a whole percentage.</summary>
    public static string Percent(float value, NumberFormatInfo numbers) => ((int)MathF.Round(value * 100f)).ToString(numbers) + "%";
}
