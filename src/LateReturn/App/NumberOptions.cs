using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace LateReturn.App;

/// <summary>
/// Numeric options that refuse, in one sentence, any value a run cannot use: text that is no
/// number, a number out of the option's range, and for fractions also NaN and the infinities
/// (which .NET reads from "NaN", "Infinity" or an overflowing "1e309").
/// </summary>
public static class NumberOptions
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> Whole(string name, string description, int defaultValue, int min, int max, string helpName = "N") =>
        Checked(name, description, defaultValue, min, max, helpName, $"a whole number from {Show(min)} to {Show(max)}", text =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; <paramref name="minExcluded"/> refuses the minimum itself.</summary>
    public static Option<double> Real(string name, string description, double defaultValue, double min, double max, string helpName, bool minExcluded = false) =>
        Checked(name, description, defaultValue, min, max, helpName,
            minExcluded ? $"a number above {Show(min)} and at most {Show(max)}" : $"a number from {Show(min)} to {Show(max)}", text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && !(minExcluded && value == min) ? value : null);

    private static Option<T> Checked<T>(string name, string description, T defaultValue, T min, T max, string helpName, string accepted, Func<string, T?> parse)
        where T : struct, IComparable<T>, IFormattable
    {
        var option = new Option<T>(name) { Description = description, HelpName = helpName, DefaultValueFactory = _ => defaultValue };
        option.CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            if (parse(text) is { } value && value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0) { return value; }
            result.AddError($"{name} takes {accepted}, not \"{text}\".");
            return defaultValue;
        };
        return option;
    }

    private static string Show<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
