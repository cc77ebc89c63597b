using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>Posters and the store's window lettering, painted by code.</summary>
public static class SignArt
{
    /// <summary>How wide a line of a poster may be, in texels, inside its margins.</summary>
    private const float PosterLine = 58f;

    /// <summary>
    /// A film poster of the era, sun-faded at the top and foxed at the corners: a figure against a
    /// glow (a shadow with a blade, a face with no eyes, a hand at a window), the title, a tag
    /// line and the block of credits, and the tape's little holes where it was pinned.
    /// </summary>
    public static GeneratedTexture Poster(string title, string tagline, int seed)
    {
        var random = new Random(seed);
        var glow = Hue((float)random.NextDouble(), 0.85f, 1f);
        using var s = new Sketch(64, 96, 2);
        s.Paint((x, y, _) =>
        {
            var dx = x - 32f;
            var dy = y - 44f;
            var halo = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / 32f);
            return Shade(glow, 0.1f + halo * halo * 0.9f + Noise((int)x, (int)y, seed) * 0.04f);
        });
        var black = new Color(0.02f, 0.02f, 0.02f);
        switch (seed % 3)
        {
            case 0:
                s.Ellipse(32, 30, 7, 8, black);
                s.Polygon([new(22, 66), new(25, 38), new(39, 38), new(42, 66)], black);
                s.Line(42, 44, 50, 30, 1.6f, new Color(0.85f, 0.85f, 0.9f));
                break;
            case 1:
                s.Ellipse(32, 42, 15, 19, new Color(0.82f, 0.78f, 0.7f));
                s.Ellipse(26, 40, 4, 3, black);
                s.Ellipse(38, 40, 4, 3, black);
                s.Line(26, 52, 38, 52, 1.2f, black);
                break;
            default:
                s.Rect(20, 24, 24, 32, black);
                s.Rect(22, 26, 9, 13, Shade(glow, 0.5f));
                s.Rect(33, 26, 9, 13, Shade(glow, 0.5f));
                s.Polygon([new(25, 36), new(30, 33), new(31, 39), new(27, 41)], new Color(0.75f, 0.7f, 0.62f));
                break;
        }
        var cream = new Color(0.95f, 0.92f, 0.85f);
        // The title stands above the credits, as large as each of its lines fits; the tagline at the top.
        var titleLines = FitLines(title, largest: 2f);
        var top = 83f - titleLines.Sum(l => PixelFont.GlyphHeight * l.Pixel + 2f);
        foreach (var (line, pixel) in titleLines)
        {
            s.Text(line, 32 - Sketch.MeasureText(line, pixel) / 2, top, pixel, cream);
            top += PixelFont.GlyphHeight * pixel + 2f;
        }
        top = 5f;
        foreach (var (line, pixel) in FitLines(tagline, largest: 1f))
        {
            s.Text(line, 32 - Sketch.MeasureText(line, pixel) / 2, top, pixel, Shade(cream, 0.8f));
            top += PixelFont.GlyphHeight * pixel + 2f;
        }
        for (var row = 0; row < 3; row++) { s.Rect(10 + row * 2, 85 + row * 3, 44 - row * 4, 1, Shade(cream, 0.45f)); }
        // Faded by years of the tubes at the top, brown at the corners, pinned with tape.
        s.Paint((x, y, c) =>
        {
            var fade = MathF.Max(0f, 1f - y / 40f) * 0.25f;
            var corner = MathF.Min(MathF.Min(x, 64 - x), MathF.Min(y, 96 - y)) < 4 ? Noise((int)x, (int)y, seed + 1) * 0.4f : 0f;
            return Color.Lerp(Color.Lerp(c, new Color(0.75f, 0.72f, 0.62f), fade), new Color(0.4f, 0.3f, 0.18f), corner);
        });
        foreach (var (x, y) in new[] { (3f, 2f), (57f, 2f) }) { s.Rect(x, y, 5, 3, new Color(0.85f, 0.82f, 0.65f, 0.7f)); }
        return s.ToTexture($"Poster{seed}");
    }

    /// <summary>
    /// Words laid out in one line, or two split between words where one does not fit, each line
    /// at the largest size up to <paramref name="largest"/> at which it fits across a poster.
    /// </summary>
    public static IReadOnlyList<(string Line, float Pixel)> FitLines(string text, float largest)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] lines = [text];
        if (words.Length > 1 && Sketch.MeasureText(text, largest) > PosterLine)
        {
            // The split that leaves the longer of the two lines shortest.
            var split = Enumerable.Range(1, words.Length - 1).MinBy(k => Math.Max(
                Sketch.MeasureText(string.Join(' ', words[..k]), 1f), Sketch.MeasureText(string.Join(' ', words[k..]), 1f)));
            lines = [string.Join(' ', words[..split]), string.Join(' ', words[split..])];
        }
        // Sizes in half texels keep the letters' edges on the picture's samples, so they stay crisp.
        return [.. lines.Select(l => (l, Math.Min(largest, MathF.Floor(2f * PosterLine / Math.Max(1f, Sketch.MeasureText(l, 1f))) / 2f)))];
    }

    /// <summary>The window lettering, read from outside: the name, what the store is and the opening hours.</summary>
    public static GeneratedTexture WindowLettering(IReadOnlyList<string> words) => PaintLines("WindowLettering", 128, 48, Clear,
        (StoreName, 3, new Color(0.95f, 0.85f, 0.3f)), (words[0], 2, new Color(0.95f, 0.3f, 0.35f)), (words[1], 1, Color.White));

    /// <summary>The store's name, the same in every language.</summary>
    public const string StoreName = "LATE RETURN";

    /// <summary>The hand-written notice by the counter: be kind, rewind, late fees.</summary>
    public static GeneratedTexture RulesNotice(IReadOnlyList<string> words) => PaintLines("RulesNotice", 64, 48, new Color(0.9f, 0.88f, 0.8f),
        (words[0], 2, new Color(0.6f, 0.05f, 0.05f)), (words[1], 2, new Color(0.6f, 0.05f, 0.05f)), (words[2], 1, new Color(0.1f, 0.1f, 0.1f)));

    /// <summary>The card taped in the door when the store is looking for a new night clerk.</summary>
    public static GeneratedTexture HelpWanted(IReadOnlyList<string> words) => PaintLines("HelpWanted", 96, 48, new Color(0.93f, 0.9f, 0.8f),
        (words[0], 2, new Color(0.65f, 0.05f, 0.05f)), (words[1], 2, new Color(0.1f, 0.1f, 0.1f)));

    private static readonly Color Clear = new(0, 0, 0, 0);

    private static GeneratedTexture PaintLines(string name, int width, int height, Color background, params (string Text, int Scale, Color Color)[] lines)
    {
        var texture = new GeneratedTexture(name, width, height) { PointFilter = true }.Fill((_, _) => background);
        // A line too wide for the picture at its size is painted a size smaller.
        lines = [.. lines.Select(l => l with { Scale = l.Scale > 1 && PixelFont.Measure(l.Text, l.Scale) > width - 4 ? l.Scale - 1 : l.Scale })];
        var total = lines.Sum(l => PixelFont.GlyphHeight * l.Scale) + (lines.Length - 1) * 3;
        var y = (height - total) / 2;
        foreach (var (text, scale, color) in lines)
        {
            PixelFont.PaintCentered(texture, text, width / 2, y, scale, color);
            y += PixelFont.GlyphHeight * scale + 3;
        }
        return texture;
    }
}
