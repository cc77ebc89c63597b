using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>
/// Tape pictures: strips of spines for whole shelf rows, each spine with its title running up it,
/// the store's rental sticker and the distributor's mark, and covers with made-up titles in a
/// handful of the era's designs, a rating and a price sticker. Seeds make each picture different
/// and the same every run.
/// </summary>
public static class TapeArt
{
    public static readonly string[] Titles =
    [
        "LATE FEES", "STATIC", "NO RETURN", "THE CLERK", "RED TAPE", "CHANNEL 31", "DEAD AIR", "REWIND",
        "TIN CARNIVAL", "THE BASEMENT", "LOST REEL", "ROUTE 9", "SNOWMOUTH", "OWL HOUR", "WAX MOON", "BE KIND",
        "SLOW MARROW", "THE LOT", "HOLD MUSIC", "BACK ROOM", "OVERDUE", "GHOST SIGNAL", "LAST AISLE", "THE BELL",
        "KESTREL ROAD", "PAST DUSK", "MR WHISKERS", "HOLLOW PINES", "MRS VANTERLY", "FUSE BOX", "CAMP ORRIN", "WARDEN HILL",
    ];

    /// <summary>Metres of shelf one strip of spines covers; a spine is two and a half to three centimetres wide.</summary>
    public const float StripMetres = 0.64f;

    /// <summary>The share of a strip's height the spines take; below it, the tapes' dark tops seen from above.</summary>
    public const float SpineShare = 120f / 128f;

    private static readonly Color[] Shells = [new(0.05f, 0.05f, 0.05f), new(0.85f, 0.84f, 0.8f), new(0.55f, 0.08f, 0.07f), new(0.1f, 0.16f, 0.35f), new(0.12f, 0.12f, 0.13f)];

    /// <summary>A row of spines side by side, titles up them, stickers at the top, marks at the foot; the tops along the bottom.</summary>
    public static GeneratedTexture SpineStrip(int seed)
    {
        var random = new Random(seed);
        using var sketch = new Sketch(256, 128, 1);
        sketch.Fill(new Color(0.02f, 0.02f, 0.02f));
        var x = 0;
        while (x < 256)
        {
            var width = random.Next(10, 14);
            Spine(sketch, random, x, width);
            x += width;
        }
        return sketch.ToTexture($"Spines{seed}");
    }

    private static void Spine(Sketch s, Random random, int x, int width)
    {
        var faded = random.NextDouble() < 0.3 ? 0.75f : 1f;
        var body = random.NextDouble() < 0.55 ? Shells[random.Next(Shells.Length)] : Hue((float)random.NextDouble(), 0.5f + (float)random.NextDouble() * 0.4f, 0.3f + (float)random.NextDouble() * 0.5f);
        body = Shade(body, faded);
        s.Rect(x, 0, width - 1, 120, body);
        var ink = body.R + body.G + body.B > 1.5f ? new Color(0.08f, 0.07f, 0.07f) : new Color(0.9f, 0.88f, 0.8f);
        // The store's sticker: a genre colour and a code.
        var genre = Hue(random.Next(6) / 6f, 0.8f, 0.85f);
        s.Rect(x + 1, 4, width - 3, 14, new Color(0.9f, 0.89f, 0.82f));
        s.Rect(x + 2, 5, width - 5, 5, genre);
        s.Rect(x + 2, 12, width - 5, 1, new Color(0.2f, 0.2f, 0.2f));
        // The title runs up the spine, read with the head tilted.
        var title = Titles[random.Next(Titles.Length)];
        var y = 112;
        foreach (var ch in title)
        {
            var rows = PixelFont.Rows(ch);
            for (var row = 0; row < PixelFont.GlyphHeight; row++)
            {
                for (var col = 0; col < PixelFont.GlyphWidth; col++)
                {
                    if ((rows[row] & (1 << (PixelFont.GlyphWidth - 1 - col))) != 0) { s.Rect(x + width / 2 - 2 + row, y - col, 1, 1, ink); }
                }
            }
            y -= PixelFont.GlyphWidth + 1;
            if (y < 24) { break; }
        }
        // The distributor's mark at the foot, and the tape's dark top below the spines.
        s.Rect(x + 2, 114, width - 5, 3, Shade(ink, 0.8f));
        s.Rect(x, 120, width - 1, 8, Shade(new Color(0.07f, 0.07f, 0.07f), 0.8f + (float)random.NextDouble() * 0.4f));
    }

    /// <summary>A cover: a design of the era, the title in block letters, a rating and the store's price sticker.</summary>
    public static GeneratedTexture Cover(int seed)
    {
        var random = new Random(seed);
        var title = Titles[seed % Titles.Length];
        var background = Hue((float)random.NextDouble(), 0.7f, 0.3f + (float)random.NextDouble() * 0.4f);
        var accent = Hue((float)random.NextDouble(), 0.9f, 0.95f);
        using var s = new Sketch(48, 72, 2);
        s.Paint((x, y, _) => Shade(background, 1f - y / 150f + Noise((int)x, (int)y, seed) * 0.06f));
        switch (seed % 5)
        {
            case 0:
                // A face in the dark, two eyes catching the light.
                s.Ellipse(24, 42, 13, 17, new Color(0.03f, 0.03f, 0.03f));
                s.Ellipse(19, 39, 2.5f, 1.2f, accent);
                s.Ellipse(29, 39, 2.5f, 1.2f, accent);
                break;
            case 1:
                // A house on a hill, one window lit.
                s.Ellipse(24, 78, 40, 22, new Color(0.04f, 0.04f, 0.05f));
                s.Polygon([new(14, 56), new(24, 44), new(34, 56)], new Color(0.05f, 0.05f, 0.06f));
                s.Rect(16, 56, 16, 8, new Color(0.05f, 0.05f, 0.06f));
                s.Rect(26, 58, 3, 3, accent);
                break;
            case 2:
                // A blade, dripping.
                s.Polygon([new(22, 26), new(27, 26), new(26, 56), new(24, 60)], new Color(0.8f, 0.82f, 0.85f));
                s.Rect(20, 20, 9, 6, new Color(0.15f, 0.08f, 0.04f));
                s.Line(25, 50, 25, 66, 1.5f, new Color(0.6f, 0.02f, 0.02f));
                break;
            case 3:
                // Two people against a sunset: the drama shelf.
                s.Ellipse(24, 44, 16, 16, accent);
                s.Ellipse(19, 44, 3, 4, Color.Black);
                s.Rect(16, 48, 6, 20, Color.Black);
                s.Ellipse(29, 46, 3, 4, Color.Black);
                s.Rect(26, 50, 6, 18, Color.Black);
                break;
            default:
                // A comedy: a big grinning star.
                s.Polygon([new(24, 30), new(28, 40), new(39, 41), new(30, 48), new(33, 59), new(24, 52), new(15, 59), new(18, 48), new(9, 41), new(20, 40)], accent);
                s.Line(19, 46, 29, 46, 1.2f, Color.Black);
                break;
        }
        s.Rect(0, 0, 48, 17, new Color(0.05f, 0.04f, 0.04f));
        var words = title.Split(' ');
        if (words.Length > 1 && Sketch.MeasureText(title, 1) > 44)
        {
            s.Text(words[0], 24 - Sketch.MeasureText(words[0], 1) / 2, 2, 1, accent);
            var rest = string.Join(' ', words[1..]);
            s.Text(rest, 24 - Sketch.MeasureText(rest, 1) / 2, 9, 1, accent);
        }
        else { s.Text(title, 24 - Sketch.MeasureText(title, 1) / 2, 6, 1, accent); }
        s.Rect(2, 64, 7, 6, Color.White);
        s.Text(random.NextDouble() < 0.5 ? "R" : "PG", 3, 64.5f, 1, Color.Black);
        s.Ellipse(40, 62, 6, 5, new Color(0.95f, 0.85f, 0.2f));
        s.Text("2", 38.5f, 59.5f, 1, new Color(0.6f, 0.05f, 0.05f));
        return s.ToTexture($"Cover{seed}");
    }

    /// <summary>Price tags along a shelf's front edge, four to a strip: the price, or NEW on a red tag.</summary>
    public static GeneratedTexture PriceTags()
    {
        using var s = new Sketch(128, 16, 1);
        s.Fill(new Color(0.2f, 0.13f, 0.08f));
        string[] prices = ["2.99", "1.99", "NEW", "3.49"];
        for (var k = 0; k < prices.Length; k++)
        {
            var x = 6 + k * 32;
            var isNew = prices[k] == "NEW";
            s.Rect(x, 3, 19, 10, isNew ? new Color(0.8f, 0.12f, 0.1f) : new Color(0.9f, 0.89f, 0.82f));
            s.Text(prices[k], x + 2, 5, 1, isNew ? Color.White : new Color(0.6f, 0.05f, 0.05f));
        }
        return s.ToTexture("PriceTags");
    }
}
