using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building;

/// <summary>
/// The walls, painted by code: the shop's wallpaper above a scuffed wainscot, the back's
/// stained plaster, the brick front, and the basement's damp concrete. A wall texture spans the
/// whole height of a storey from its top row at the ceiling to its bottom row at the floor.
/// </summary>
public static class WallTextures
{
    /// <summary>Metres one repeat covers across a wall, and the storey's height it spans down it.</summary>
    public const float WallpaperAcross = 0.8f;

    public const float PlasterAcross = 1f;
    public const float StoreyHeight = 3.2f;
    public const float BrickMetres = 1f;
    public const float ConcreteMetres = 2f;
    private const int ConcreteTexels = 256;

    private const int Tall = 128;

    /// <summary>Row of the chair rail: the wainscot below it is 95 cm of dark boards.</summary>
    private const int Rail = (int)(Tall * (1f - 0.95f / StoreyHeight));

    /// <summary>
    /// Faded green striped paper, water-stained from the ceiling with runs down it and dirtier
    /// towards the rail; below, dark grooved boards kicked and scraped by carts and shoes, and a
    /// black baseboard.
    /// </summary>
    public static GeneratedTexture Wallpaper() => Painted("Wallpaper", 64, Tall, (x, y) =>
    {
        if (y >= Tall - 5) { return Shade(new Color(0.07f, 0.06f, 0.05f), 1f - Noise(x, y) * 0.2f); }
        if (y >= Rail - 2 && y <= Rail) { return y == Rail - 2 ? new Color(0.3f, 0.2f, 0.12f) : new Color(0.2f, 0.13f, 0.08f); }
        if (y > Rail)
        {
            var groove = x % 16 == 0 ? 0.55f : 1f;
            var kicked = Grime(x, y, 64, 61) * MathF.Max(0f, (y - Rail) / (float)(Tall - Rail)) * 0.5f;
            var scrape = Noise(x / 3, y, 62) > 0.985f ? 1.6f : 1f;
            return Shade(new Color(0.3f, 0.2f, 0.13f), groove * (1f - kicked) * scrape * (0.9f + Noise(x, y / 4, 63) * 0.15f));
        }
        var stripe = (x / 8) % 2 == 0;
        var paper = stripe ? new Color(0.36f, 0.42f, 0.35f) : new Color(0.3f, 0.35f, 0.29f);
        var motif = x % 8 == 4 && y % 10 == 5 ? 1.2f : 1f;
        var dirt = MathF.Max(0f, (y - Rail * 0.6f) / (Rail * 0.4f)) * 0.2f;
        var c = Shade(paper, motif * (1f - dirt) * (0.96f + Noise(x, y) * 0.05f));
        return WaterStain(c, x, y, 64);
    });

    /// <summary>Yellowed plaster: hairline cracks, a grey band of handling at hip height, a baseboard, stains from above.</summary>
    public static GeneratedTexture Plaster() => Painted("Plaster", 64, Tall, (x, y) =>
    {
        if (y >= Tall - 4) { return new Color(0.12f, 0.1f, 0.08f); }
        var c = Color.Lerp(new Color(0.52f, 0.49f, 0.42f), new Color(0.45f, 0.4f, 0.31f), Grime(x, y, 64, 71));
        var handled = y > Tall * 0.6f && y < Tall * 0.78f ? Grime(x, y, 64, 72) * 0.3f : 0f;
        c = Shade(c, (1f - handled) * (0.96f + Noise(x, y) * 0.06f));
        var crack = Math.Abs(x - (20 + y * 0.3f + MathF.Sin(y * 0.4f) * 2f)) < 0.6f && y > 30 && y < 70;
        return WaterStain(crack ? Shade(c, 0.6f) : c, x, y, 64);
    });

    /// <summary>Dark red brick in running bond, soot-streaked and stained at the foot.</summary>
    public static GeneratedTexture Brick() => Painted("Brick", 64, 64, (x, y) =>
    {
        var row = y / 5;
        var shifted = x + (row % 2) * 8;
        if (y % 5 == 0 || shifted % 16 == 0) { return new Color(0.16f, 0.15f, 0.14f); }
        var brick = Shade(new Color(0.38f, 0.18f, 0.14f), 0.8f + Noise(shifted / 16, row, 81) * 0.35f);
        var soot = Grime(x, y, 64, 82) * 0.4f;
        return Shade(brick, (1f - soot) * (0.93f + Noise(x, y) * 0.1f));
    });

    /// <summary>
    /// The basement's concrete: cold grey, damp dark in blotches and down from the ceiling, white
    /// salt bloom where it dried, cracks, a green-black film of mould low down. Fine grained (under
    /// a centimetre a texel over <see cref="ConcreteMetres"/>), since the stairs are seen from a
    /// step away and the texels are drawn as hard squares.
    /// </summary>
    public static GeneratedTexture DampConcrete() => Painted("Concrete", ConcreteTexels, ConcreteTexels, (x, y) =>
    {
        const int n = ConcreteTexels, k = ConcreteTexels / 64;
        var c = Shade(new Color(0.34f, 0.34f, 0.32f), 0.85f + Blotch(x, y, 8 * k, n, 91) * 0.25f);
        var damp = Grime(x, y, n, 92);
        if (damp > 0.55f) { c = Shade(Color.Lerp(c, new Color(0.14f, 0.16f, 0.13f), (damp - 0.55f) * 2f), 0.8f); }
        if (damp > 0.45f && damp < 0.455f) { c = Color.Lerp(c, new Color(0.6f, 0.6f, 0.56f), 0.5f); }
        var run = Noise(x / k, 0, 93) > 0.8f ? Blotch(x, y, 4 * k, n, 94) * 0.3f : 0f;
        var crack = (x + y / 3) % (53 * k) < 2 && Noise(x / k, y / k, 95) > 0.3f;
        return Shade(c, (crack ? 0.55f : 1f) * (1f - run) * (0.92f + Noise(x, y) * 0.1f));
    });

    /// <summary>Brown tide marks below the ceiling where water came through, with runs down the wall.</summary>
    private static Color WaterStain(Color c, int x, int y, int period)
    {
        var reach = 10f + Blotch(x, 0, 8, period, 99) * 22f;
        var run = Noise(x / 2, 0, 98) > 0.88f ? 20f + Noise(x / 2, 1, 98) * 40f : 0f;
        var depth = MathF.Max(reach, run);
        if (y > depth) { return c; }
        var stain = Color.Lerp(c, new Color(0.3f, 0.25f, 0.15f), 0.45f);
        return y > depth - 1.5f ? Shade(stain, 0.75f) : stain;
    }
}
