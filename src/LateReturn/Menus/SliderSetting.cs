using System.Globalization;

namespace LateReturn.Menus;

/// <summary>A setting chosen along a range, stored as a float and applied at once; its value is written beside the slider.</summary>
public sealed class SliderSetting(string key, string labelKey, float min, float max, float defaultValue, Action<float> apply, Func<float, string>? format = null)
    : OptionSetting(key, labelKey)
{
    public float Min { get; } = min;

    public float Max { get; } = max;

    public float Default { get; } = defaultValue;

    public Action<float> Apply { get; } = apply;

    /// <summary>The value as shown beside the slider.</summary>
    public string Format(float value) => format?.Invoke(value) ?? value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A value from 0 to 1 as a whole percentage.</summary>
    public static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
