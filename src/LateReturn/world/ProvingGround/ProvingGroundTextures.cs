/*
 * Paints each texture pixel by pixel from a formula, using Noise for wear and Shade to darken a
 * base colour.
 */
using Platform;

/// <summary>Pictures for the proving ground, painted by code: worn floor tiles, striped wallpaper, dark wood.</summary>
public static class ProvingGroundTextures
{
    public static GeneratedTexture FloorTiles() => new GeneratedTexture("ProvingFloor", 64, 64).Fill((x, y) =>
    {
        var checker = ((x / 32) + (y / 32)) % 2 == 0;
        var grout = x % 32 == 0 || y % 32 == 0;
        var wear = Noise(x, y) * 0.08f;
        var tile = checker ? new Color(0.42f, 0.1f, 0.09f) : new Color(0.12f, 0.11f, 0.1f);
        return grout ? new Color(0.05f, 0.05f, 0.05f) : Shade(tile, 1f - wear);
    });

    public static GeneratedTexture Wallpaper() => new GeneratedTexture("ProvingWallpaper", 64, 64).Fill((x, y) =>
    {
        var stripe = (x / 8) % 2 == 0;
        // The stain starts above y 40 and deepens to about a third at y 63; at y 52 it takes off
        // 0.175.
        var stain = MathF.Max(0f, (y - 40) / 24f) * 0.35f;
        var paper = stripe ? new Color(0.2f, 0.3f, 0.22f) : new Color(0.15f, 0.22f, 0.17f);
        return Shade(paper, 1f - stain - Noise(x, y) * 0.06f);
    });

    public static GeneratedTexture Wood() => new GeneratedTexture("ProvingWood", 32, 32).Fill((x, y) =>
    {
        // The inner sine bends the grain lines along x; the result stays between 0 and 1.
        var grain = 0.5f + 0.5f * MathF.Sin(y * 0.9f + MathF.Sin(x * 0.3f) * 2f);
        return Shade(new Color(0.3f, 0.18f, 0.1f), 0.75f + grain * 0.25f - Noise(x, y) * 0.05f);
    });

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A fixed hash of a pixel in [0, 1): the same picture every run.</summary>
    private static float Noise(int x, int y)
    {
        // The products overflow int from x 6 or y 4 on, and the hash relies on them wrapping, so
        // keep this unchecked.
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) % 1000 / 1000f;
    }
}
