using System.Globalization;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Reads the options' stored values defensively: a value of the wrong kind (a text where a number
/// belongs) or a number outside its range gives the default, with one warning naming the key. Any
/// non-zero integer reads as on.
/// </summary>
public static class StoredSettings
{
    public static float ReadFloat(Engine engine, string key, float defaultValue, float min, float max)
    {
        var preferences = engine.Preferences;
        if (!preferences.HasKey(key)) { return defaultValue; }
        var value = TryInt(preferences, key, out var whole) ? whole : preferences.GetFloat(key, float.NaN);
        if (float.IsNaN(value))
        {
            Refuse(engine, key, "is not a number", defaultValue.ToString(CultureInfo.InvariantCulture));
            return defaultValue;
        }
        if (value >= min && value <= max) { return value; }
        Refuse(engine, key, string.Create(CultureInfo.InvariantCulture, $"holds {value}, outside {min} to {max}"), defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static bool ReadSwitch(Engine engine, string key, bool defaultOn)
    {
        var preferences = engine.Preferences;
        if (!preferences.HasKey(key)) { return defaultOn; }
        if (TryInt(preferences, key, out var value)) { return value != 0; }
        Refuse(engine, key, "is not a whole number", defaultOn ? "on" : "off");
        return defaultOn;
    }

    /// <summary>Whether the key holds an integer: reading it with two different defaults gives the same.</summary>
    private static bool TryInt(Preferences preferences, string key, out int value)
    {
        value = preferences.GetInt(key, 0);
        return value == preferences.GetInt(key, 1);
    }

    private static void Refuse(Engine engine, string key, string problem, string fallback) =>
        engine.Log.Warning($"The stored setting \"{key}\" {problem}; its default ({fallback}) is used.");
}
