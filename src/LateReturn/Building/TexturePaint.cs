using Platform;

namespace LateReturn.Building;

/// <summary>Small painting helpers shared by the generated pictures: a fixed noise, shading, rectangles.</summary>
public static class TexturePaint
{
    /// <summary>
    /// A surface texture painted pixel by pixel, then dithered, sampled nearest-texel as the
    /// genre's textures are.
    /// </summary>
    public static GeneratedTexture Painted(string name, int width, int height, Func<int, int, Color> paint) =>
        Dither.Texture(new GeneratedTexture(name, width, height) { PointFilter = true }.Fill(paint));

    /// <summary>
    /// A smooth noise in [0, 1): cells of a size, blended between their corners; it repeats every
    /// <paramref name="period"/> pixels, so a texture painted with it tiles without a seam.
    /// </summary>
    public static float Blotch(int x, int y, int cell, int period, int seed = 0)
    {
        var cells = Math.Max(1, period / cell);
        var (fx, fy) = ((float)x / cell, (float)y / cell);
        var (x0, y0) = ((int)MathF.Floor(fx), (int)MathF.Floor(fy));
        var (tx, ty) = (Ease(fx - x0), Ease(fy - y0));
        float At(int cx, int cy) => Noise(Wrap(cx, cells), Wrap(cy, cells), seed);
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Several octaves of <see cref="Blotch"/>, for stains and grime with ragged edges.</summary>
    public static float Grime(int x, int y, int period, int seed = 0) =>
        Blotch(x, y, Math.Max(1, period / 4), period, seed) * 0.55f + Blotch(x, y, Math.Max(1, period / 8), period, seed + 1) * 0.3f + Blotch(x, y, Math.Max(1, period / 16), period, seed + 2) * 0.15f;

    public static int Wrap(int a, int n) => ((a % n) + n) % n;

    private static float Ease(float t) => t * t * (3f - 2f * t);

    /// <summary>A fixed hash of a pixel in [0, 1): the same picture every run.</summary>
    public static float Noise(int x, int y, int seed = 0)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) % 1000 / 1000f;
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static void FillRect(GeneratedTexture texture, int x, int y, int width, int height, Color color)
    {
        for (var py = Math.Max(0, y); py < Math.Min(texture.Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(texture.Width, x + width); px++) { texture.SetPixel(px, py, color); }
        }
        texture.MarkChanged();
    }

    /// <summary>A saturated colour from a hue in [0, 1), for covers and spines.</summary>
    public static Color Hue(float hue, float saturation = 0.75f, float value = 0.8f)
    {
        var h = (hue - MathF.Floor(hue)) * 6f;
        var i = (int)h;
        var f = h - i;
        var p = value * (1 - saturation);
        var q = value * (1 - saturation * f);
        var t = value * (1 - saturation * (1 - f));
        return i switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
