using System.Globalization;
using System.Text.RegularExpressions;
using Varlo.GlobalValue;

namespace Varlo;

/// <summary>
/// Replaces {name} in a line with a global value, and {name,number} with how far an integer or
/// float value is from the number. Unknown names show "[Error Value]".
/// </summary>
public static partial class Placeholders
{
    public const string ErrorValue = "[Error Value]";

    /// <summary>Every "{...}" (shortest, left to right, not across a line break) replaced by its value.</summary>
    public static string Replace(string text) => Placeholder().Replace(text, m => ChangeReplaceableText(m.Groups[1].Value));

    /// <summary>The value a placeholder's inner text stands for.</summary>
    public static string ChangeReplaceableText(string text)
    {
        var values = GlobalValueManager.Load();
        if (values is null) { return ErrorValue; }
        values.LoadFile();
        var result = ErrorValue;
        foreach (var v in values.IntValues.Where(v => v.ValueName == text)) { result = GlobalValueConversion.ToText(v.Value); }
        foreach (var v in values.FloatValues.Where(v => v.ValueName == text)) { result = GlobalValueConversion.ToText(v.Value); }
        foreach (var v in values.BoolValues.Where(v => v.ValueName == text)) { result = GlobalValueConversion.ToText(v.Value); }
        foreach (var v in values.StringValues.Where(v => v.ValueName == text)) { result = v.Value; }
        if (!text.Contains(',', StringComparison.Ordinal)) { return result; }
        var parts = text.Split(',');
        var name = parts[0];
        // An operand that is not a whole number leaves the placeholder as it stood so far.
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.CurrentCulture, out var operand)) { return result; }
        foreach (var v in values.IntValues.Where(v => v.ValueName == name))
        {
            // Computed in 64 bits: the distance between two 32-bit values may not fit in 32.
            result = Math.Abs((long)v.Value - operand).ToString(CultureInfo.CurrentCulture);
        }
        foreach (var v in values.FloatValues.Where(v => v.ValueName == name)) { result = GlobalValueConversion.ToText(Math.Abs(v.Value - operand)); }
        return result;
    }

    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex Placeholder();
}
