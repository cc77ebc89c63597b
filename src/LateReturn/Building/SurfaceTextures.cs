using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>
/// The store's floors, ceiling, wood and metal, painted by code at a low resolution and dithered.
/// Each says how many metres one repeat covers, which is what its material's tiling is made from
/// (the store lays these on in metres, see <see cref="MetricSurface"/>).
/// </summary>
public static class SurfaceTextures
{
    /// <summary>Metres one repeat of the floor covers: four by four tiles of thirty centimetres.</summary>
    public const float FloorMetres = 1.2f;

    public const float CarpetMetres = 1f;
    public const float CeilingMetres = 2.4f;
    public const float WoodMetres = 0.5f;
    public const float MetalMetres = 0.5f;

    private static readonly Color Cream = new(0.66f, 0.63f, 0.55f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.11f);

    /// <summary>
    /// Worn black and cream vinyl tiles: each tile its own age, chips and shoe scuffs on them,
    /// dirt packed along the joints, a cracked tile or two, and grime over everything.
    /// </summary>
    public static GeneratedTexture FloorTiles() => Painted("FloorTiles", 128, 128, (x, y) =>
    {
        var (tx, ty) = (x / 32, y / 32);
        var (ix, iy) = (x % 32, y % 32);
        var light = (tx + ty) % 2 == 0;
        if (ix == 0 || iy == 0) { return new Color(0.07f, 0.065f, 0.06f); }
        var tile = light ? Shade(Cream, 0.9f + Noise(tx, ty, 3) * 0.14f) : Shade(Ink, 0.85f + Noise(tx, ty, 4) * 0.3f);
        if (light) { tile = Color.Lerp(tile, new Color(0.62f, 0.55f, 0.38f), Noise(tx, ty, 5) * 0.25f); }
        // Dirt collects against the joints.
        var edge = Math.Min(Math.Min(ix, 32 - ix), Math.Min(iy, 32 - iy));
        var packed = edge <= 2 ? 0.78f + edge * 0.06f : 1f;
        var chip = Noise(x / 2, y / 2, 6) > 0.985f;
        var scuff = Scuff(x, y);
        var crack = (tx == 1 && ty == 2 && Math.Abs(ix - (iy * 0.6f + 6)) < 0.8f) || (tx == 3 && ty == 0 && Math.Abs(iy - (20 - ix * 0.4f)) < 0.7f);
        var grime = 1f - Grime(x, y, 128, 7) * 0.28f;
        var c = Shade(tile, packed * grime * (0.97f + Noise(x, y) * 0.05f));
        if (chip) { c = light ? Shade(c, 0.6f) : Color.Lerp(c, Cream, 0.45f); }
        if (scuff > 0f) { c = Shade(c, 1f - 0.45f * scuff); }
        return crack ? Shade(c, 0.45f) : c;
    });

    /// <summary>The back room's worn red carpet: a faint diamond pattern, a bald patch, a dark stain.</summary>
    public static GeneratedTexture Carpet() => Painted("Carpet", 64, 64, (x, y) =>
    {
        var diamond = (Math.Abs((x % 16) - 8) + Math.Abs((y % 16) - 8)) < 3;
        var baseColor = diamond ? new Color(0.33f, 0.2f, 0.08f) : new Color(0.28f, 0.06f, 0.07f);
        var wear = Grime(x, y, 64, 11);
        var stain = Blotch(x, y, 16, 64, 12) > 0.78f ? 0.65f : 1f;
        return Shade(baseColor, (1f - wear * 0.35f) * stain * (0.9f + Noise(x, y) * 0.15f));
    });

    /// <summary>
    /// The clerk's mat behind the counter, one picture for the whole mat: ribbed rubber in the
    /// carpet's maroon inside a border of old mustard floor tape, the ribs worn flat and pale
    /// where the clerk stands, the tape scuffed and peeling at its corners.
    /// </summary>
    public static GeneratedTexture CounterMat() => Painted("CounterMat", 128, 56, (x, y) =>
    {
        var edge = Math.Min(Math.Min(x, 127 - x), Math.Min(y, 55 - y));
        var wear = Grime(x, y, 128, 41);
        if (edge < 4)
        {
            // The tape: gone at a few scuffs and at the corners, where the rubber shows through.
            var corner = (x < 8 || x > 119) && (y < 8 || y > 47);
            var lost = Noise(x / 3, y / 3, 42) > (corner ? 0.45f : 0.88f);
            if (!lost) { return Shade(new Color(0.5f, 0.4f, 0.17f), 0.7f + Noise(x, y, 43) * 0.2f - wear * 0.3f); }
        }
        var rib = x % 4 < 2 ? 1f : 0.72f;
        var (cx, cy) = ((x - 64f) / 52f, (y - 28f) / 22f);
        var trodden = MathF.Min(1f, MathF.Max(0f, 1.2f - (cx * cx + cy * cy)) * (0.5f + wear * 0.7f));
        var rubber = Color.Lerp(new Color(0.24f, 0.06f, 0.07f), new Color(0.3f, 0.22f, 0.19f), trodden * 0.85f);
        return Shade(rubber, MathF.Max(rib, trodden) * (0.88f + Noise(x, y, 44) * 0.12f));
    });

    /// <summary>
    /// A dropped ceiling of sixty-centimetre tiles on a dull metal grid: pitted fibre board,
    /// yellowed unevenly, two tiles ringed with old water stains and one sagging dark.
    /// </summary>
    public static GeneratedTexture Ceiling() => Painted("Ceiling", 128, 128, (x, y) =>
    {
        var (tx, ty) = (x / 32, y / 32);
        var (ix, iy) = (x % 32, y % 32);
        if (ix == 0 || iy == 0) { return new Color(0.34f, 0.33f, 0.31f); }
        if (ix == 1 || iy == 1) { return new Color(0.2f, 0.2f, 0.19f); }
        var board = Color.Lerp(new Color(0.5f, 0.49f, 0.45f), new Color(0.48f, 0.43f, 0.32f), Grime(x, y, 128, 21) * 0.8f);
        var pit = Noise(x, y, 22) > 0.9f ? 0.8f : 1f;
        var c = Shade(board, pit * (0.95f + Noise(x / 2, y / 2, 23) * 0.08f));
        var stained = (tx, ty) is (1, 2) or (3, 1);
        if (stained)
        {
            var d = MathF.Sqrt((ix - 16f) * (ix - 16f) + (iy - 15f) * (iy - 15f)) + Blotch(x, y, 4, 128, 24) * 4f;
            if (d < 12f) { c = Color.Lerp(c, new Color(0.36f, 0.29f, 0.17f), d > 10f ? 0.75f : 0.35f); }
        }
        if ((tx, ty) == (0, 3)) { c = Shade(c, 0.55f + iy * 0.01f); }
        return c;
    });

    /// <summary>Varnished planks: grain along the length, a darker seam between boards, knots.</summary>
    public static GeneratedTexture Wood() => Painted("Wood", 32, 32, (x, y) =>
    {
        if (y % 16 == 0) { return new Color(0.12f, 0.07f, 0.04f); }
        var grain = 0.5f + 0.5f * MathF.Sin(y * 0.9f + MathF.Sin(x * 0.3f + (y / 16) * 2f) * 2f);
        var knot = Noise(x / 4, y / 4, 31) > 0.94f ? 0.75f : 1f;
        return Shade(new Color(0.34f, 0.2f, 0.1f), (0.72f + grain * 0.25f - Noise(x, y) * 0.05f) * knot);
    });

    /// <summary>Shelf steel, painted a dull blue-grey: dusty, scratched to the metal here and there.</summary>
    public static GeneratedTexture ShelfMetal() => Painted("ShelfMetal", 32, 32, (x, y) =>
    {
        var paint = new Color(0.24f, 0.26f, 0.29f);
        var dust = Grime(x, y, 32, 41) * 0.25f;
        var c = Color.Lerp(paint, new Color(0.4f, 0.39f, 0.36f), dust);
        if (Noise(x, y / 8, 42) > 0.985f) { c = new Color(0.46f, 0.46f, 0.48f); }
        return Shade(c, 0.97f + Noise(x, y) * 0.04f);
    });

    /// <summary>The television's snow: grey noise with a few rolling bands.</summary>
    public static GeneratedTexture TvStatic(int frame) => new GeneratedTexture($"TvStatic{frame}", 64, 48).Fill((x, y) =>
    {
        var band = ((y + frame * 7) % 24) < 3 ? 0.25f : 0f;
        var v = 0.25f + Noise(x, y, frame) * 0.6f + band;
        return new Color(v, v, v * 1.08f);
    });

    /// <summary>A black heel mark dragged across the tiles: a short dark arc here and there, turned every way.</summary>
    private static float Scuff(int x, int y)
    {
        var (gx, gy) = (x / 32, y / 32);
        if (Noise(gx, gy, 50) < 0.6f) { return 0f; }
        var cx = gx * 32 + 16f + (Noise(gx, gy, 51) - 0.5f) * 16f;
        var cy = gy * 32 + 16f + (Noise(gx, gy, 52) - 0.5f) * 16f;
        var r = 4f + Noise(gx, gy, 53) * 7f;
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        var start = Noise(gx, gy, 55) * MathF.Tau;
        var along = Wrapped(MathF.Atan2(y - cy, x - cx) - start);
        var onArc = MathF.Abs(d - r) < 0.6f && along < 1.1f;
        return onArc ? 0.5f + Noise(x, y, 54) * 0.4f : 0f;
    }

    private static float Wrapped(float angle) => angle - MathF.Tau * MathF.Floor(angle / MathF.Tau);
}
