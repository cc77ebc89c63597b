using LateReturn.Building;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The menu's neon sign, painted by code: the store's name in letters of light with a line under it,
/// inside a thin frame, each tube with its glow. White, so the sign's colour (pink neon, or golden)
/// tints it; one picture per interface language, because the line under the name is translated.
/// </summary>
public static class MenuSignArt
{
    public const int Width = 768;
    public const int Height = 256;

    private const string Title = "LATE RETURN";
    private const int TitleScale = 12;
    private const int LineScale = 4;
    private const int GlowRadius = 9;

    public static GeneratedTexture Paint(string name, string subtitle)
    {
        var tubes = new float[Width * Height];
        Letters(tubes, Title, 52, TitleScale, 1f);
        var lineScale = PixelFont.Measure(subtitle, LineScale) <= Width - 80 ? LineScale : LineScale - 1;
        Letters(tubes, subtitle, 52 + PixelFont.GlyphHeight * TitleScale + 26, lineScale, 0.85f);
        Frame(tubes, 14, 0.55f);
        var glow = Blur(Blur(tubes));
        return new GeneratedTexture(name, Width, Height).Fill((x, y) =>
        {
            var i = y * Width + x;
            // The tube itself is opaque; around it the light falls off.
            var alpha = Math.Clamp(tubes[i] + glow[i] * 2.4f, 0f, 1f);
            var core = 0.55f + 0.45f * tubes[i];
            return new Color(core, core, core, alpha);
        });
    }

    /// <summary>Letters centred across the sign, each pixel of the font drawn as a cell of tube.</summary>
    private static void Letters(float[] tubes, string text, int top, int scale, float strength)
    {
        var left = (Width - PixelFont.Measure(text, scale)) / 2;
        var mask = new GeneratedTexture("signMask", Width, Height);
        PixelFont.Paint(mask, text, left, top, scale, Color.White);
        for (var i = 0; i < tubes.Length; i++)
        {
            if (mask.Pixels[i * 4 + 3] > 0) { tubes[i] = Math.Max(tubes[i], strength); }
        }
    }

    private static void Frame(float[] tubes, int inset, float strength)
    {
        for (var y = inset; y < Height - inset; y++)
        {
            for (var x = inset; x < Width - inset; x++)
            {
                var edge = Math.Min(Math.Min(x - inset, Width - inset - 1 - x), Math.Min(y - inset, Height - inset - 1 - y));
                if (edge < 3) { tubes[y * Width + x] = Math.Max(tubes[y * Width + x], strength); }
            }
        }
    }

    /// <summary>A separable box blur with running sums; twice over it is close to a gaussian.</summary>
    private static float[] Blur(float[] source)
    {
        var across = new float[source.Length];
        var result = new float[source.Length];
        for (var y = 0; y < Height; y++) { Pass(source, across, y * Width, 1, Width); }
        for (var x = 0; x < Width; x++) { Pass(across, result, x, Width, Height); }
        return result;
    }

    /// <summary>One line of the blur: each value the mean of the window around it, the edge value repeated beyond the ends.</summary>
    private static void Pass(float[] from, float[] to, int start, int stride, int count)
    {
        const float Norm = 1f / (2 * GlowRadius + 1);
        float At(int i) => from[start + Math.Clamp(i, 0, count - 1) * stride];
        var sum = 0f;
        for (var k = -GlowRadius; k <= GlowRadius; k++) { sum += At(k); }
        for (var i = 0; i < count; i++)
        {
            to[start + i * stride] = sum * Norm;
            sum += At(i + GlowRadius + 1) - At(i - GlowRadius);
        }
    }
}
