using Platform;
using static TexturePaint;

/// <summary>
/// Tape pictures: strips of spines for whole shelf rows, and covers with made-up titles for the
/// tapes that face out. Seeds make each picture different and the same every run.
/// </summary>
public static class TapeArt
{
    public static readonly string[] Titles =
    [
        "LATE FEES", "STATIC", "NO RETURN", "THE CLERK", "RED TAPE", "MIDNIGHT", "DEAD AIR", "REWIND",
        "CHEAP THRILLS", "THE BASEMENT", "LOST REEL", "ROUTE 9", "SNOW", "NIGHT OWL", "PAPER MOON", "BE KIND",
        "SLOW BURN", "THE LOT", "HOLD MUSIC", "BACK ROOM", "OVERDUE", "GHOST SIGNAL", "CLOSING TIME", "THE BELL",
    ];

    /// <summary>A row of spines side by side, each with a label band and a scrawl of title.</summary>
    public static GeneratedTexture SpineStrip(int seed)
    {
        var random = new Random(seed);
        var texture = new GeneratedTexture($"Spines{seed}", 256, 64);
        TexturePaint.FillRect(texture, 0, 0, 256, 64, new Color(0.02f, 0.02f, 0.02f));
        var x = 0;
        while (x < 256)
        {
            var width = random.Next(7, 12);
            var body = Hue((float)random.NextDouble(), 0.4f + (float)random.NextDouble() * 0.5f, 0.25f + (float)random.NextDouble() * 0.6f);
            FillRect(texture, x, 0, width - 1, 64, body);
            var label = random.NextDouble() < 0.6 ? new Color(0.85f, 0.84f, 0.78f) : Shade(body, 1.6f);
            FillRect(texture, x + 1, 8 + random.Next(8), width - 3, 10, label);
            // A column of dots stands in for a title too small to read on a spine.
            for (var y = 24; y < 56; y += 3)
            {
                if (random.NextDouble() < 0.7) { FillRect(texture, x + width / 2 - 1, y, 2, 2, new Color(0.9f, 0.88f, 0.8f)); }
            }
            x += width;
        }
        return texture;
    }

    /// <summary>A cover: a colour field, a big shape, and the title in block letters.</summary>
    public static GeneratedTexture Cover(int seed)
    {
        var random = new Random(seed);
        var title = Titles[seed % Titles.Length];
        var background = Hue((float)random.NextDouble(), 0.7f, 0.35f + (float)random.NextDouble() * 0.4f);
        var accent = Hue((float)random.NextDouble(), 0.9f, 0.95f);
        var texture = new GeneratedTexture($"Cover{seed}", 48, 72).Fill((x, y) =>
        {
            var fade = 1f - y / 144f;
            return Shade(background, fade + Noise(x, y, seed) * 0.08f);
        });
        var cx = random.Next(14, 34);
        var cy = random.Next(30, 48);
        var r = random.Next(8, 14);
        for (var y = 0; y < 72; y++)
        {
            for (var x = 0; x < 48; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (d < r) { texture.SetPixel(x, y, Shade(accent, 0.6f + 0.4f * (1 - d / r))); }
            }
        }
        FillRect(texture, 0, 0, 48, 16, new Color(0.05f, 0.04f, 0.04f));
        var words = title.Split(' ');
        var line = words.Length > 1 && PixelFont.Measure(title, 1) > 44;
        if (line)
        {
            PixelFont.PaintCentered(texture, words[0], 24, 2, 1, accent);
            PixelFont.PaintCentered(texture, string.Join(' ', words[1..]), 24, 9, 1, accent);
        }
        else { PixelFont.PaintCentered(texture, title, 24, 5, 1, accent); }
        return texture;
    }
}
