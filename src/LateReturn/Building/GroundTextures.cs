using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>
/// Outside, after rain: the parking lot's wet asphalt with puddles catching the neon and the
/// street lamp, oil stains and its faded bay line; the street; the centre line; the sidewalk's
/// slabs. Laid on in metres like the inside (see <see cref="MetricSurface"/>).
/// </summary>
public static class GroundTextures
{
    /// <summary>One bay of the lot across (x), the lot's whole depth from the store front (z).</summary>
    public const float BayAcross = 3f;

    public const float LotDeep = 12f;
    public const float StreetMetres = 2f;
    public const float DashMetres = 6f;
    public const float SidewalkMetres = 1.5f;

    /// <summary>
    /// Wet asphalt, near black: aggregate glinting, puddles darker than the asphalt holding a faint
    /// smear of pink from the sign and orange from the lamp, oil, cracks, and the bay's line, worn
    /// and broken, running out from the kerb for five metres.
    /// </summary>
    public static GeneratedTexture ParkingLot() => Painted("ParkingLot", 128, 256, (x, y) =>
    {
        var c = Asphalt(x, y, 128, 1);
        var metresOut = y * LotDeep / 256f;
        if (x < 3 && metresOut > 0.6f && metresOut < 5.6f && Noise(x, y / 3, 101) > 0.2f) { c = Color.Lerp(c, new Color(0.62f, 0.62f, 0.58f), 0.7f); }
        // Puddles are darker than the asphalt round them, with ragged soft edges: standing water
        // mirrors the night sky, and the sign and the lamp show in it only as a faint smear.
        var wet = Blotch(x, y, 32, 128, 102) + 0.1f * (Noise(x, y, 104) - 0.5f);
        if (wet > 0.62f)
        {
            var depth = Math.Clamp((wet - 0.62f) / 0.1f, 0f, 1f);
            var smear = x > 64 ? new Color(0.16f, 0.09f, 0.05f) : new Color(0.13f, 0.05f, 0.09f);
            var glint = MathF.Max(0f, MathF.Sin(y * 0.05f + x * 0.02f)) * depth * 0.35f;
            var water = Color.Lerp(new Color(0.018f, 0.018f, 0.024f), smear, glint);
            c = Color.Lerp(c, water, depth);
        }
        if (Blotch(x, y, 16, 128, 103) > 0.84f) { c = Shade(c, 0.55f); }
        return c;
    });

    public static GeneratedTexture Street() => Painted("Street", 64, 64, (x, y) => Asphalt(x, y, 64, 2));

    /// <summary>The street's dashed centre line, three metres of paint and three of road, along the texture's width.</summary>
    public static GeneratedTexture StreetLine() => Painted("StreetLine", 64, 8, (x, y) =>
        x < 32 ? Shade(new Color(0.7f, 0.56f, 0.14f), 0.75f + Noise(x, y, 111) * 0.3f) : Asphalt(x, y, 64, 3));

    /// <summary>The sidewalk: concrete slabs with their joints, stains and the black spots of old gum.</summary>
    public static GeneratedTexture Sidewalk() => Painted("Sidewalk", 64, 64, (x, y) =>
    {
        if (x % 64 == 0 || y % 64 == 0) { return new Color(0.12f, 0.12f, 0.12f); }
        var c = Shade(new Color(0.36f, 0.36f, 0.34f), 0.85f + Grime(x, y, 64, 121) * 0.25f);
        return Noise(x, y, 122) > 0.992f ? new Color(0.1f, 0.1f, 0.1f) : c;
    });

    /// <summary>Dark wet asphalt: stone chips catching light in a near-black binder, and thin cracks.</summary>
    private static Color Asphalt(int x, int y, int period, int seed)
    {
        var binder = Shade(new Color(0.08f, 0.08f, 0.09f), 0.8f + Blotch(x, y, 8, period, seed * 7) * 0.35f);
        var chip = Noise(x, y, seed) > 0.86f ? 1.7f : 1f;
        var crack = Math.Abs(Blotch(x, y, 16, period, seed * 7 + 1) - 0.5f) < 0.012f;
        return Shade(binder, crack ? 0.5f : chip);
    }
}
