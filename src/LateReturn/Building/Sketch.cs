using System.Buffers;
using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// A painting surface finer than the texture it ends in. Shapes are drawn at several samples a
/// texel, blended over what is there, then averaged down and dithered into a
/// <see cref="GeneratedTexture"/> by <see cref="Resolve"/>. Coordinates are texels of the target,
/// so a shape lands where it will be seen; the clip keeps each region of an atlas from spilling
/// into the next. Colours are kept premultiplied so that soft edges over a clear background
/// average without dark fringes. The samples are borrowed from a shared pool and given back on
/// <see cref="Dispose"/>, so painting many pictures in a row does not grow the heap.
/// </summary>
public sealed class Sketch : IDisposable
{
    private readonly Color[] samples;
    private readonly int stride;
    private readonly Stack<(float X0, float Y0, float X1, float Y1)> clips = new();
    private (float X0, float Y0, float X1, float Y1) clip;

    public Sketch(int width, int height, int samplesPerTexel = 2)
    {
        Width = width;
        Height = height;
        Fineness = Math.Max(1, samplesPerTexel);
        stride = width * Fineness;
        var count = stride * height * Fineness;
        samples = ArrayPool<Color>.Shared.Rent(count);
        Array.Clear(samples, 0, count);
        clip = (0, 0, width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Samples along each side of a texel.</summary>
    public int Fineness { get; }

    /// <summary>Limits every later shape to a rectangle of texels, inside the clip already in force, until <see cref="Unclip"/>.</summary>
    public void Clip(float x, float y, float width, float height)
    {
        clips.Push(clip);
        clip = (MathF.Max(clip.X0, x), MathF.Max(clip.Y0, y), MathF.Min(clip.X1, x + width), MathF.Min(clip.Y1, y + height));
    }

    /// <summary>Goes back to the clip before the last <see cref="Clip"/>.</summary>
    public void Unclip()
    {
        if (clips.Count > 0) { clip = clips.Pop(); }
    }

    /// <summary>Covers the clip rectangle with one colour.</summary>
    public void Fill(Color color) => Rect(clip.X0, clip.Y0, clip.X1 - clip.X0, clip.Y1 - clip.Y0, color);

    /// <summary>Recolours every sample in the clip: the function gets the texel position and the colour there.</summary>
    public void Paint(Func<float, float, Color, Color> shade)
    {
        ForEachSample(clip.X0, clip.Y0, clip.X1, clip.Y1, (x, y, i) =>
        {
            var straight = Straight(samples[i]);
            samples[i] = Premultiply(shade(x, y, straight));
        });
    }

    /// <summary>
    /// Like <see cref="Paint"/>, but the function runs once a texel, at its centre, and its colour
    /// covers the texel's samples: for cloth, hair and other fills that need no soft edge, at a
    /// fraction of the cost. A texel whose colour the function returns unchanged keeps its samples.
    /// </summary>
    public void PaintTexels(Func<float, float, Color, Color> shade)
    {
        var f = Fineness;
        var x0 = (int)MathF.Floor(clip.X0);
        var y0 = (int)MathF.Floor(clip.Y0);
        var x1 = (int)MathF.Ceiling(clip.X1);
        var y1 = (int)MathF.Ceiling(clip.Y1);
        for (var ty = y0; ty < y1; ty++)
        {
            for (var tx = x0; tx < x1; tx++)
            {
                var first = ty * f * stride + tx * f;
                var before = Straight(samples[first]);
                var colour = shade(tx + 0.5f, ty + 0.5f, before);
                if (colour == before) { continue; }
                var premultiplied = Premultiply(colour);
                for (var sy = 0; sy < f; sy++)
                {
                    Array.Fill(samples, premultiplied, first + sy * stride, f);
                }
            }
        }
    }

    public void Rect(float x, float y, float width, float height, Color color) =>
        ForEachSample(x, y, x + width, y + height, (_, _, i) => Over(i, color));

    /// <summary>An ellipse, turned by an angle in degrees about its centre.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color, float degrees = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * Angles.Deg2Rad);
        var reach = MathF.Max(rx, ry);
        ForEachSample(cx - reach, cy - reach, cx + reach, cy + reach, (x, y, i) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var u = (dx * cos + dy * sin) / rx;
            var v = (-dx * sin + dy * cos) / ry;
            if (u * u + v * v <= 1f) { Over(i, color); }
        });
    }

    /// <summary>A stroke of a width between two points, with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        var lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        var half = width / 2f;
        ForEachSample(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half, (x, y, i) =>
        {
            var p = new Vector2(x, y) - a;
            var t = Math.Clamp(Vector2.Dot(p, ab) / lengthSquared, 0f, 1f);
            if ((p - ab * t).LengthSquared() <= half * half) { Over(i, color); }
        });
    }

    /// <summary>Strokes through a row of points.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (var k = 1; k < points.Length; k++) { Line(points[k - 1].X, points[k - 1].Y, points[k].X, points[k].Y, width, color); }
    }

    /// <summary>A filled polygon (even-odd rule).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) { return; }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        var corners = points.ToArray();
        ForEachSample(minX, minY, maxX, maxY, (x, y, i) =>
        {
            if (Inside(corners, x, y)) { Over(i, color); }
        });
    }

    /// <summary>Block letters of the pixel font, each font pixel a square of the given size.</summary>
    public void Text(string text, float x, float y, float pixel, Color color)
    {
        var penX = x;
        foreach (var ch in text.ToUpperInvariant())
        {
            var rows = PixelFont.Rows(ch);
            for (var row = 0; row < rows.Length; row++)
            {
                for (var col = 0; col < PixelFont.GlyphWidth; col++)
                {
                    if ((rows[row] & (1 << (PixelFont.GlyphWidth - 1 - col))) != 0) { Rect(penX + col * pixel, y + row * pixel, pixel, pixel, color); }
                }
            }
            penX += (PixelFont.GlyphWidth + 1) * pixel;
        }
    }

    /// <summary>The width of a text drawn by <see cref="Text"/>.</summary>
    public static float MeasureText(string text, float pixel) => PixelFont.Measure(text, 1) * pixel;

    /// <summary>
    /// Averages the samples of each texel and writes them into a texture at an offset, dithered
    /// to 32 levels a channel with a 4x4 ordered pattern: the banding and the fine cross-hatch of
    /// the low-colour pictures this game imitates.
    /// </summary>
    public void Resolve(GeneratedTexture target, int atX = 0, int atY = 0, bool dither = true)
    {
        var count = Fineness * Fineness;
        for (var ty = 0; ty < Height; ty++)
        {
            for (var tx = 0; tx < Width; tx++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < Fineness; sy++)
                {
                    var row = (ty * Fineness + sy) * stride + tx * Fineness;
                    for (var sx = 0; sx < Fineness; sx++)
                    {
                        var c = samples[row + sx];
                        r += c.R;
                        g += c.G;
                        b += c.B;
                        a += c.A;
                    }
                }
                var px = atX + tx;
                var py = atY + ty;
                if (px < 0 || py < 0 || px >= target.Width || py >= target.Height) { continue; }
                var texel = Straight(new Color(r / count, g / count, b / count, a / count));
                target.SetPixel(px, py, dither ? Dither.Apply(texel, px, py) : texel);
            }
        }
        target.MarkChanged();
    }

    public void Dispose() => ArrayPool<Color>.Shared.Return(samples);

    /// <summary>The sketch as a new texture of its size, dithered and sampled nearest-texel.</summary>
    public GeneratedTexture ToTexture(string name)
    {
        var texture = new GeneratedTexture(name, Width, Height) { PointFilter = true };
        Resolve(texture);
        return texture;
    }

    private void Over(int i, Color color)
    {
        var d = samples[i];
        var k = 1f - color.A;
        samples[i] = new Color(color.R * color.A + d.R * k, color.G * color.A + d.G * k, color.B * color.A + d.B * k, color.A + d.A * k);
    }

    private void ForEachSample(float x0, float y0, float x1, float y1, Action<float, float, int> visit)
    {
        var f = Fineness;
        var sx0 = Math.Max((int)MathF.Floor(MathF.Max(x0, clip.X0) * f), 0);
        var sy0 = Math.Max((int)MathF.Floor(MathF.Max(y0, clip.Y0) * f), 0);
        var sx1 = Math.Min((int)MathF.Ceiling(MathF.Min(x1, clip.X1) * f), stride);
        var sy1 = Math.Min((int)MathF.Ceiling(MathF.Min(y1, clip.Y1) * f), Height * f);
        for (var sy = sy0; sy < sy1; sy++)
        {
            var y = (sy + 0.5f) / f;
            for (var sx = sx0; sx < sx1; sx++) { visit((sx + 0.5f) / f, y, sy * stride + sx); }
        }
    }

    private static bool Inside(Vector2[] corners, float x, float y)
    {
        var inside = false;
        for (int k = 0, j = corners.Length - 1; k < corners.Length; j = k++)
        {
            var (a, b) = (corners[k], corners[j]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) { inside = !inside; }
        }
        return inside;
    }

    private static Color Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static Color Straight(Color c) => c.A <= 1e-5f ? Color.Clear : new Color(c.R / c.A, c.G / c.A, c.B / c.A, c.A);
}
