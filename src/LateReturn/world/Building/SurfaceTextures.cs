using Platform;
using static TexturePaint;

/// <summary>The store's surfaces, painted by code: tiles, carpet, wallpaper, wood, concrete, asphalt, static.</summary>
public static class SurfaceTextures
{
    /// <summary>Worn black and white linoleum tiles, two tiles to a repeat.</summary>
    public static GeneratedTexture FloorTiles() => new GeneratedTexture("FloorTiles", 64, 64).Fill((x, y) =>
    {
        var light = ((x / 32) + (y / 32)) % 2 == 0;
        if (x % 32 == 0 || y % 32 == 0) { return new Color(0.08f, 0.08f, 0.07f); }
        var tile = light ? new Color(0.62f, 0.6f, 0.54f) : new Color(0.1f, 0.1f, 0.11f);
        var scuff = Noise(x / 3, y / 3) > 0.9f ? 0.8f : 1f;
        return Shade(tile, scuff - Noise(x, y) * 0.07f);
    });

    /// <summary>A worn red carpet with a faint diamond pattern and a bald patch.</summary>
    public static GeneratedTexture Carpet() => new GeneratedTexture("Carpet", 64, 64).Fill((x, y) =>
    {
        var diamond = (Math.Abs((x % 16) - 8) + Math.Abs((y % 16) - 8)) < 3;
        var baseColor = diamond ? new Color(0.35f, 0.22f, 0.08f) : new Color(0.3f, 0.06f, 0.07f);
        var dx = x - 40f;
        var dy = y - 24f;
        var bald = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / 18f) * 0.35f;
        return Shade(baseColor, 1f - bald - Noise(x, y) * 0.15f);
    });

    /// <summary>Faded striped wallpaper, stained towards the floor.</summary>
    public static GeneratedTexture Wallpaper() => new GeneratedTexture("Wallpaper", 64, 64).Fill((x, y) =>
    {
        var stripe = (x / 8) % 2 == 0;
        var fleck = (x % 8 == 4 && y % 12 == 6) ? 1.25f : 1f;
        var stain = MathF.Max(0f, (y - 44) / 20f) * 0.3f;
        var paper = stripe ? new Color(0.24f, 0.3f, 0.26f) : new Color(0.19f, 0.24f, 0.2f);
        return Shade(paper, fleck - stain - Noise(x, y) * 0.05f);
    });

    /// <summary>Dark varnished wood grain.</summary>
    public static GeneratedTexture Wood() => new GeneratedTexture("Wood", 32, 32).Fill((x, y) =>
    {
        var grain = 0.5f + 0.5f * MathF.Sin(y * 0.9f + MathF.Sin(x * 0.3f) * 2f);
        return Shade(new Color(0.32f, 0.19f, 0.1f), 0.75f + grain * 0.25f - Noise(x, y) * 0.05f);
    });

    /// <summary>Bare damp concrete for the basement.</summary>
    public static GeneratedTexture Concrete() => new GeneratedTexture("Concrete", 64, 64).Fill((x, y) =>
    {
        var blotch = Noise(x / 8, y / 8, 3) * 0.12f;
        var crack = (x + y / 3) % 53 == 0 && Noise(x, y, 5) > 0.3f ? 0.6f : 1f;
        return Shade(new Color(0.33f, 0.33f, 0.31f), (crack - blotch) * (0.9f + Noise(x, y) * 0.1f));
    });

    /// <summary>Asphalt; with lines, one parking bay's width of white markings at the left edge.</summary>
    public static GeneratedTexture Asphalt(bool parkingLines) => new GeneratedTexture(parkingLines ? "ParkingLot" : "Street", 64, 64).Fill((x, y) =>
    {
        if (parkingLines && x < 2 && y > 8) { return new Color(0.75f, 0.74f, 0.68f); }
        var grit = Noise(x, y) * 0.1f + Noise(x / 4, y / 4, 9) * 0.06f;
        return Shade(new Color(0.15f, 0.15f, 0.16f), 0.9f - grit);
    });

    /// <summary>A dashed centre line for the street, along the texture's width.</summary>
    public static GeneratedTexture StreetLine() => new GeneratedTexture("StreetLine", 64, 8).Fill((x, y) =>
        x % 32 < 18 ? new Color(0.8f, 0.65f, 0.15f) : new Color(0.14f, 0.14f, 0.15f));

    /// <summary>The television's snow: grey noise with a few rolling bands.</summary>
    public static GeneratedTexture TvStatic(int frame) => new GeneratedTexture($"TvStatic{frame}", 64, 48).Fill((x, y) =>
    {
        var band = ((y + frame * 7) % 24) < 3 ? 0.25f : 0f;
        var v = 0.25f + Noise(x, y, frame) * 0.6f + band;
        return new Color(v, v, v * 1.08f);
    });
}
