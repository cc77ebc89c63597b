using Platform;

namespace LateReturn.Building;

/// <summary>
/// A 3x5 capital-letter font for painting titles into generated textures (tape covers, posters,
/// the window lettering). Unknown characters paint as a gap.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 3;
    public const int GlyphHeight = 5;

    private static readonly int[] Blank = [0, 0, 0, 0, 0];

    // Each glyph is five rows of three bits, the top row first, the left column the high bit.
    private static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['A'] = [2, 5, 7, 5, 5], ['B'] = [6, 5, 6, 5, 6], ['C'] = [3, 4, 4, 4, 3], ['D'] = [6, 5, 5, 5, 6],
        ['E'] = [7, 4, 6, 4, 7], ['F'] = [7, 4, 6, 4, 4], ['G'] = [3, 4, 5, 5, 3], ['H'] = [5, 5, 7, 5, 5],
        ['I'] = [7, 2, 2, 2, 7], ['J'] = [1, 1, 1, 5, 2], ['K'] = [5, 5, 6, 5, 5], ['L'] = [4, 4, 4, 4, 7],
        ['M'] = [5, 7, 7, 5, 5], ['N'] = [6, 5, 5, 5, 5], ['O'] = [2, 5, 5, 5, 2], ['P'] = [6, 5, 6, 4, 4],
        ['Q'] = [2, 5, 5, 6, 3], ['R'] = [6, 5, 6, 5, 5], ['S'] = [3, 4, 2, 1, 6], ['T'] = [7, 2, 2, 2, 2],
        ['U'] = [5, 5, 5, 5, 7], ['V'] = [5, 5, 5, 5, 2], ['W'] = [5, 5, 7, 7, 5], ['X'] = [5, 5, 2, 5, 5],
        ['Y'] = [5, 5, 2, 2, 2], ['Z'] = [7, 1, 2, 4, 7], ['0'] = [7, 5, 5, 5, 7], ['1'] = [2, 6, 2, 2, 7],
        ['2'] = [6, 1, 2, 4, 7], ['3'] = [6, 1, 2, 1, 6], ['4'] = [5, 5, 7, 1, 1], ['5'] = [7, 4, 6, 1, 6],
        ['6'] = [3, 4, 7, 5, 7], ['7'] = [7, 1, 2, 2, 2], ['8'] = [7, 5, 7, 5, 7], ['9'] = [7, 5, 7, 1, 6],
        ['!'] = [2, 2, 2, 0, 2], ['?'] = [6, 1, 2, 0, 2], ['-'] = [0, 0, 7, 0, 0], ['.'] = [0, 0, 0, 0, 2],
        ['\''] = [2, 2, 0, 0, 0], [':'] = [0, 2, 0, 2, 0], ['Ñ'] = [7, 0, 6, 5, 5], ['¿'] = [2, 0, 2, 4, 3], ['¡'] = [2, 0, 2, 2, 2],
    };

    /// <summary>
    /// The five rows of a glyph, three bits each, the left column the high bit. An accented letter
    /// has no room for its accent in five rows and is painted as its bare letter (capitals on signs
    /// often go without); an unknown character is a gap.
    /// </summary>
    public static int[] Rows(char ch)
    {
        var upper = char.ToUpperInvariant(ch);
        if (Glyphs.TryGetValue(upper, out var rows)) { return rows; }
        var bare = upper.ToString().Normalize(System.Text.NormalizationForm.FormD)[0];
        return Glyphs.TryGetValue(bare, out rows) ? rows : Blank;
    }

    /// <summary>The width in pixels of a text at a scale, with one scaled pixel between letters.</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>Paints a text with its top-left corner at (x, y); pixels outside the texture are skipped.</summary>
    public static void Paint(GeneratedTexture texture, string text, int x, int y, int scale, Color color)
    {
        var penX = x;
        foreach (var ch in text)
        {
            PaintGlyph(texture, Rows(ch), penX, y, scale, color);
            penX += (GlyphWidth + 1) * scale;
        }
        texture.MarkChanged();
    }

    /// <summary>Paints a text centred on a column.</summary>
    public static void PaintCentered(GeneratedTexture texture, string text, int centerX, int y, int scale, Color color) =>
        Paint(texture, text, centerX - Measure(text, scale) / 2, y, scale, color);

    private static void PaintGlyph(GeneratedTexture texture, int[] rows, int x, int y, int scale, Color color)
    {
        for (var row = 0; row < GlyphHeight; row++)
        {
            for (var col = 0; col < GlyphWidth; col++)
            {
                if ((rows[row] & (1 << (GlyphWidth - 1 - col))) == 0) { continue; }
                for (var dy = 0; dy < scale; dy++)
                {
                    for (var dx = 0; dx < scale; dx++)
                    {
                        var px = x + col * scale + dx;
                        var py = y + row * scale + dy;
                        if (px >= 0 && py >= 0 && px < texture.Width && py < texture.Height) { texture.SetPixel(px, py, color); }
                    }
                }
            }
        }
    }
}
