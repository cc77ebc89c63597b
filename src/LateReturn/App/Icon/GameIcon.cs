using LateReturn.Building;
using Platform;

namespace LateReturn.App.Icon;

/// <summary>
/// The game's icon: a black rental tape with a red LATE sticker, on the store's neon purple. It is
/// painted from shapes in a unit square, several samples per pixel, so each size is drawn for itself:
/// at 16 pixels the dark tape, its two white reels and the red sticker still read (the sticker
/// plain up to 32, as its letters would only blur it pink).
/// </summary>
public static class GameIcon
{
    private static readonly Lazy<Task<IReadOnlyList<GeneratedTexture>>> ForWindow =
        new(() => Task.Run<IReadOnlyList<GeneratedTexture>>(() => [.. new[] { 16, 32, 48, 128 }.Select(Paint)]));

    private const string Sticker = "LATE";
    private static readonly Color NightTop = new(0.55f, 0.16f, 0.62f);
    private static readonly Color NightBottom = new(0.16f, 0.06f, 0.30f);
    private static readonly Color Shell = new(0.07f, 0.07f, 0.08f);
    private static readonly Color ShellEdge = new(0.24f, 0.23f, 0.26f);
    private static readonly Color TapeWindow = new(0.30f, 0.27f, 0.33f);
    private static readonly Color Reel = new(0.92f, 0.90f, 0.86f);
    private static readonly Color Tape = new(0.22f, 0.13f, 0.08f);
    private static readonly Color Label = new(0.85f, 0.82f, 0.74f);
    private static readonly Color StickerRed = new(0.86f, 0.10f, 0.12f);

    /// <summary>
    /// The window's icon at the sizes a title bar or task bar picks from, painted once a process on
    /// another thread: the window opens without waiting for it and shows it once it is painted.
    /// </summary>
    public static Task<IReadOnlyList<GeneratedTexture>> Window => ForWindow.Value;

    /// <summary>The icon at <paramref name="size"/> pixels square, transparent outside its rounded square.</summary>
    public static GeneratedTexture Paint(int size)
    {
        // Small sizes need the most samples to keep their few pixels honest; large ones have pixels to spare.
        var samples = size <= 64 ? 6 : size <= 256 ? 3 : 2;
        var lettered = size >= 48;
        var picture = new GeneratedTexture($"Icon{size}", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < samples; j++)
                {
                    for (var i = 0; i < samples; i++)
                    {
                        var c = At((x + (i + 0.5f) / samples) / size, (y + (j + 0.5f) / samples) / size, lettered);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }
                picture.SetPixel(x, y, a == 0 ? Color.Clear : new Color(r / a, g / a, b / a, a / (samples * samples)));
            }
        }
        picture.MarkChanged();
        return picture;
    }

    /// <summary>The colour at a point of the unit square, the top layer that covers it.</summary>
    private static Color At(float x, float y, bool lettered)
    {
        if (StickerAt(x, y, lettered) is { } sticker) { return sticker; }
        if (InRoundedBox(x, y, 0.5f, 0.5f, 0.42f, 0.25f, 0.05f))
        {
            if (InRoundedBox(x, y, 0.5f, 0.37f, 0.30f, 0.065f, 0.015f)) { return Label; }
            if (InRoundedBox(x, y, 0.5f, 0.555f, 0.27f, 0.105f, 0.03f))
            {
                // More tape on the left reel: the film was not rewound.
                return ReelAt(x, y, 0.355f, 0.13f) ?? ReelAt(x, y, 0.645f, 0.09f) ?? TapeWindow;
            }
            return InRoundedBox(x, y, 0.5f, 0.5f, 0.405f, 0.235f, 0.04f) ? Shell : ShellEdge;
        }
        return InRoundedBox(x, y, 0.5f, 0.5f, 0.5f, 0.5f, 0.2f) ? Color.Lerp(NightTop, NightBottom, y) : Color.Clear;
    }

    /// <summary>A reel seen through the window: a white hub with a hole, in the tape wound round it; null off it.</summary>
    private static Color? ReelAt(float x, float y, float cx, float woundRadius)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - 0.555f) * (y - 0.555f));
        return d < 0.025f ? Shell : d < 0.075f ? Reel : d < woundRadius ? Tape : null;
    }

    /// <summary>The sticker, a tilted red slip with a white rim and LATE in white block letters (or plain red); null off it.</summary>
    private static Color? StickerAt(float x, float y, bool lettered)
    {
        const float Angle = -0.2f, HalfWidth = 0.27f, HalfHeight = 0.115f, Rim = 0.022f;
        var (dx, dy) = (x - 0.62f, y - 0.80f);
        var (cos, sin) = (MathF.Cos(Angle), MathF.Sin(Angle));
        var (u, v) = (dx * cos + dy * sin, -dx * sin + dy * cos);
        if (MathF.Abs(u) > HalfWidth || MathF.Abs(v) > HalfHeight) { return null; }
        if (!lettered) { return StickerRed; }
        if (MathF.Abs(u) > HalfWidth - Rim || MathF.Abs(v) > HalfHeight - Rim) { return Color.White; }
        // The letters are 3x5 blocks with a block between them: 15 blocks across, 5 down.
        var columns = Sticker.Length * (PixelFont.GlyphWidth + 1) - 1;
        var block = (HalfWidth - Rim * 2) * 2 / columns;
        var column = (int)MathF.Floor((u + block * columns / 2) / block);
        var row = (int)MathF.Floor((v + block * PixelFont.GlyphHeight / 2) / block);
        if (column < 0 || column >= columns || row < 0 || row >= PixelFont.GlyphHeight || column % (PixelFont.GlyphWidth + 1) == PixelFont.GlyphWidth)
        {
            return StickerRed;
        }
        var rows = PixelFont.Rows(Sticker[column / (PixelFont.GlyphWidth + 1)]);
        var bit = PixelFont.GlyphWidth - 1 - column % (PixelFont.GlyphWidth + 1);
        return ((rows[row] >> bit) & 1) == 1 ? Color.White : StickerRed;
    }

    private static bool InRoundedBox(float x, float y, float cx, float cy, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Max(MathF.Abs(x - cx) - halfWidth + radius, 0);
        var qy = MathF.Max(MathF.Abs(y - cy) - halfHeight + radius, 0);
        return qx * qx + qy * qy <= radius * radius;
    }
}
