using Platform;

namespace LateReturn.Building;

/// <summary>
/// What the store's screens show: a dim terminal page, rows of green text over a dark glass with
/// scan lines, bright enough to read as a lit screen in the dark and never a white glare. A
/// screen's material tints it (black is off).
/// </summary>
public static class ScreenArt
{
    private const int Width = 96;
    private const int Height = 72;

    private static readonly Color Glass = new(0.03f, 0.07f, 0.06f);
    private static readonly Color Text = new(0.32f, 0.62f, 0.42f);

    public static GeneratedTexture Terminal(string name, int seed)
    {
        var random = new Random(seed);
        // Each text row: a few words of 1 to 7 characters, left-aligned, some rows blank.
        var rows = new bool[Height / 6][];
        for (var r = 0; r < rows.Length; r++)
        {
            rows[r] = new bool[Width / 4];
            if (random.NextDouble() < 0.2) { continue; }
            var length = random.Next(6, rows[r].Length - 2);
            for (var c = 2; c < length; c++) { rows[r][c] = random.NextDouble() > 0.18; }
        }
        var texture = new GeneratedTexture(name, Width, Height).Fill((x, y) =>
        {
            var row = rows[Math.Min(y / 6, rows.Length - 1)];
            var inGlyph = y % 6 is >= 1 and <= 4 && x % 4 != 3 && row[Math.Min(x / 4, row.Length - 1)];
            var scan = y % 2 == 0 ? 1f : 0.7f;
            // The glass is a little brighter in the middle, as an old tube is.
            var dx = (x - Width / 2f) / Width;
            var dy = (y - Height / 2f) / Height;
            var bulge = 1.15f - (dx * dx + dy * dy) * 1.2f;
            return ((inGlyph ? Text : Glass) * (scan * bulge)) with { A = 1f };
        });
        return texture;
    }
}
