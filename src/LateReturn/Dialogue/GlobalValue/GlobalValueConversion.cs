using System.Globalization;

namespace Varlo.GlobalValue;

/// <summary>
/// The one conversion every operand and typed read goes through. Numbers are read and written in
/// the current culture, the same in both directions; a failure throws
/// <see cref="GlobalValueConversionException"/>.
/// </summary>
public static class GlobalValueConversion
{
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    public static int ToInt(object value)
    {
        try
        {
            return value switch
            {
                int i => i,
                float f => Convert.ToInt32(f),
                bool b => b ? 1 : 0,
                string s => int.Parse(s, NumberStyles.Integer, Culture),
                _ => throw Unsupported(value, "an integer"),
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Failed(value, "an integer", e);
        }
    }

    public static float ToFloat(object value)
    {
        try
        {
            return value switch
            {
                int i => i,
                float f => f,
                bool b => b ? 1f : 0f,
                string s => ParseFloat(s),
                _ => throw Unsupported(value, "a float"),
            };
        }
        catch (FormatException e)
        {
            throw Failed(value, "a float", e);
        }
    }

    /// <summary>
    /// A decimal number only: .NET also reads the culture's words for not-a-number and infinity,
    /// which are not numbers. A number too large for a float still reads, as infinity.
    /// </summary>
    private static float ParseFloat(string s)
    {
        var f = float.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, Culture);
        if (float.IsNaN(f) || (float.IsInfinity(f) && !s.Any(char.IsAsciiDigit))) { throw new FormatException("not a decimal number"); }
        return f;
    }

    public static bool ToBool(object value)
    {
        try
        {
            return value switch
            {
                int i => i != 0,
                float f => f != 0f,
                bool b => b,
                string s => bool.Parse(s),
                _ => throw Unsupported(value, "a bool"),
            };
        }
        catch (FormatException e)
        {
            throw Failed(value, "a bool", e);
        }
    }

    /// <summary>The text form of a value: decimal integers, floats with at most 7 significant digits, True/False.</summary>
    public static string ToText(object value) => value switch
    {
        int i => i.ToString(Culture),
        float f => f.ToString("G7", Culture),
        bool b => b ? "True" : "False",
        string s => s,
        _ => throw Unsupported(value, "a text"),
    };

    /// <summary>Converts to one of the four value types: int, float, bool or string.</summary>
    public static T To<T>(object value)
    {
        object converted = typeof(T) == typeof(int) ? ToInt(value)
            : typeof(T) == typeof(float) ? ToFloat(value)
            : typeof(T) == typeof(bool) ? ToBool(value)
            : typeof(T) == typeof(string) ? ToText(value)
            : throw Unsupported(value, typeof(T).Name);
        return (T)converted;
    }

    private static GlobalValueConversionException Failed(object value, string target, Exception inner) =>
        new($"\"{value}\" cannot be read as {target}.", inner);

    private static GlobalValueConversionException Unsupported(object value, string target) =>
        new($"A {value.GetType().Name} cannot be turned into {target}.");
}
