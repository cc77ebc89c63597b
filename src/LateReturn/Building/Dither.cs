using Platform;

namespace LateReturn.Building;

/// <summary>
/// Ordered dithering to a few levels a channel, the low-colour look of the genre's textures: a
/// smooth gradient becomes bands with a fine cross-hatch between them instead of a clean ramp.
/// </summary>
public static class Dither
{
    /// <summary>Levels a channel after dithering: 32, the depth of the old consoles' textures.</summary>
    public const int Levels = 32;

    // The 4x4 Bayer matrix, read as thresholds in sixteenths.
    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>A colour rounded to the levels, up or down by the pattern's threshold at the texel.</summary>
    public static Color Apply(Color c, int x, int y)
    {
        var threshold = (Bayer[((y & 3) << 2) | (x & 3)] + 0.5f) / 16f;
        return new Color(Quantize(c.R, threshold), Quantize(c.G, threshold), Quantize(c.B, threshold), c.A);
    }

    /// <summary>Dithers every texel of a texture in place.</summary>
    public static GeneratedTexture Texture(GeneratedTexture texture)
    {
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++) { texture.SetPixel(x, y, Apply(texture.GetPixel(x, y), x, y)); }
        }
        texture.MarkChanged();
        return texture;
    }

    private static float Quantize(float value, float threshold)
    {
        var scaled = Math.Clamp(value, 0f, 1f) * (Levels - 1);
        var low = MathF.Floor(scaled);
        return (scaled - low > threshold ? low + 1 : low) / (Levels - 1);
    }
}
