/*
 * Paints small sign pictures pixel by pixel into textures. The poster draws its own field and
 * figure from a seed, while the lettering and the notice only hand their lines to one shared
 * layout routine. Each call builds a new texture, so a caller that wants to share one must keep
 * it.
 */
using Platform;
using static TexturePaint;

/// <summary>Posters and the store's window lettering, painted by code.</summary>
public static class SignArt
{
    /// <summary>A film poster: a dark field, a glowing shape, a title and a tag line bar.</summary>
    public static GeneratedTexture Poster(string title, int seed)
    {
        // Only the hue is drawn from this generator; the grain takes the seed directly, so equal
        // seeds and titles repeat the picture.
        var random = new Random(seed);
        var glow = Hue((float)random.NextDouble(), 0.85f, 1f);
        var texture = new GeneratedTexture($"Poster{seed}", 64, 96).Fill((x, y) =>
        {
            var dx = x - 32f;
            var dy = y - 46f;
            // Falls from 1 at (32, 46) to 0 at 30 pixels out, taking the brightness from 0.97 to
            // 0.12 before grain.
            var halo = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / 30f);
            // The half-width shrinks as y grows, from 7.3 at dy = -13 to 3.5 at dy = 25.
            var figure = MathF.Abs(dx) < 6 - dy / 10f && dy > -14 && dy < 26;
            if (figure) { return new Color(0.02f, 0.02f, 0.02f); }
            return Shade(glow, 0.12f + halo * 0.85f - Noise(x, y, seed) * 0.05f);
        });
        PixelFont.PaintCentered(texture, title, 32, 76, title.Length > 7 ? 1 : 2, new Color(0.95f, 0.92f, 0.85f));
        FillRect(texture, 10, 90, 44, 2, Shade(glow, 0.7f));
        return texture;
    }

    /// <summary>The window lettering, read from outside: the name and the opening hours.</summary>
    public static GeneratedTexture WindowLettering() => PaintLines("WindowLettering", 128, 48, Clear,
        ("LATE RETURN", 3, new Color(0.95f, 0.85f, 0.3f)), ("VIDEO", 2, new Color(0.95f, 0.3f, 0.35f)), ("OPEN ALL NIGHT", 1, Color.White));

    /// <summary>The hand-written notice by the counter.</summary>
    public static GeneratedTexture RulesNotice() => PaintLines("RulesNotice", 64, 48, new Color(0.9f, 0.88f, 0.8f),
        ("BE KIND", 2, new Color(0.6f, 0.05f, 0.05f)), ("REWIND", 2, new Color(0.6f, 0.05f, 0.05f)), ("LATE FEES APPLY", 1, new Color(0.1f, 0.1f, 0.1f)));

    private static readonly Color Clear = new(0, 0, 0, 0);

    private static GeneratedTexture PaintLines(string name, int width, int height, Color background, params (string Text, int Scale, Color Color)[] lines)
    {
        var texture = new GeneratedTexture(name, width, height).Fill((_, _) => background);
        // Scales 3, 2 and 1 give six glyph heights plus two gaps of 3.
        var total = lines.Sum(l => PixelFont.GlyphHeight * l.Scale) + (lines.Length - 1) * 3;
        var y = (height - total) / 2;
        foreach (var (text, scale, color) in lines)
        {
            PixelFont.PaintCentered(texture, text, width / 2, y, scale, color);
            // This gap must match the one in the total, or the block sits off centre.
            y += PixelFont.GlyphHeight * scale + 3;
        }
        return texture;
    }
}
