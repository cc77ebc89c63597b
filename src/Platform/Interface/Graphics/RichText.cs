namespace Platform;

/// <summary>
/// Reads a label's mark-up: &lt;color=#RRGGBB&gt; (or #RRGGBBAA) ... &lt;/color&gt;, &lt;b&gt; ... &lt;/b&gt;
/// and &lt;i&gt; ... &lt;/i&gt;, nested in any order, names in any case; &lt;key&gt; ... &lt;/key&gt; and
/// &lt;pad&gt; ... &lt;/pad&gt; put a key's name on a key's cap or a gamepad button's (a cap does not
/// nest: the last one opened holds until a cap closes). Anything else that looks like
/// a tag, and a tag cut short by the end of the text, is shown as text. A closing tag with nothing
/// open is dropped.
/// </summary>
public static class RichText
{
    private const int MaxColorDepth = 16;
    private const string KeyTag = "key", PadTag = "pad";

    /// <summary>Words marked up to be drawn on a cap of the given shape, as a key's name in a prompt is.</summary>
    public static string OnCap(string? words, KeyCapShape shape)
    {
        var tag = shape == KeyCapShape.PadButton ? PadTag : KeyTag;
        return $"<{tag}>{words}</{tag}>";
    }

    /// <summary>Replaces the runs with those of a text; runs of plain text carry no colour of their own.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        Span<Color> colors = stackalloc Color[MaxColorDepth];
        var colorDepth = 0;
        var bold = 0;
        var italic = 0;
        var cap = KeyCapShape.None;
        var segmentStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            var close = text.IndexOf('>', i + 1);
            if (close < 0) { break; }
            var tag = text.AsSpan(i + 1, close - i - 1);
            var style = new Style(colorDepth, bold, italic, cap);
            if (!Apply(tag, colors, ref style))
            {
                i++;
                continue;
            }
            Emit(runs, segmentStart, i - segmentStart, colors, colorDepth, bold, italic, cap);
            (colorDepth, bold, italic, cap) = (style.ColorDepth, style.Bold, style.Italic, style.Cap);
            i = close + 1;
            segmentStart = i;
        }
        Emit(runs, segmentStart, text.Length - segmentStart, colors, colorDepth, bold, italic, cap);
    }

    private record struct Style(int ColorDepth, int Bold, int Italic, KeyCapShape Cap);

    /// <summary>Applies a known tag to the style; false for anything else.</summary>
    private static bool Apply(ReadOnlySpan<char> tag, Span<Color> colors, ref Style style)
    {
        if (Is(tag, "b")) { style.Bold++; return true; }
        if (Is(tag, "/b")) { style.Bold = Math.Max(0, style.Bold - 1); return true; }
        if (Is(tag, "i")) { style.Italic++; return true; }
        if (Is(tag, "/i")) { style.Italic = Math.Max(0, style.Italic - 1); return true; }
        if (Is(tag, KeyTag)) { style.Cap = KeyCapShape.Key; return true; }
        if (Is(tag, PadTag)) { style.Cap = KeyCapShape.PadButton; return true; }
        if (Is(tag, "/" + KeyTag) || Is(tag, "/" + PadTag)) { style.Cap = KeyCapShape.None; return true; }
        if (Is(tag, "/color")) { style.ColorDepth = Math.Max(0, style.ColorDepth - 1); return true; }
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) { return false; }
        var value = tag["color=".Length..].Trim('"');
        if (!TryParseColor(value, out var color)) { return false; }
        // Past the deepest level kept, a new colour replaces the innermost one.
        colors[Math.Min(style.ColorDepth, MaxColorDepth - 1)] = color;
        style.ColorDepth++;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') { return false; }
        foreach (var c in value[1..])
        {
            if (!char.IsAsciiHexDigit(c)) { return false; }
        }
        return Color.TryParseHex(value.ToString(), out color);
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static void Emit(List<TextRun> runs, int start, int length, Span<Color> colors, int colorDepth, int bold, int italic, KeyCapShape cap)
    {
        if (length <= 0) { return; }
        Color? color = colorDepth > 0 ? colors[Math.Min(colorDepth, MaxColorDepth) - 1] : null;
        runs.Add(new TextRun(start, length, color, bold > 0, italic > 0, cap));
    }
}
