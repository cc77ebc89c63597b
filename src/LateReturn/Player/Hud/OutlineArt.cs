using System.Numerics;
using Platform;

namespace LateReturn.Player.Hud;

/// <summary>
/// Paints thin white line art into textures from distance functions: each shape says how far a
/// pixel lies from its edge (negative inside), and the painter keeps the band around the edge, or
/// the inside for filled strokes, with a one-pixel soft edge. Sizes are in pixels of the texture, y down.
/// </summary>
public static class OutlineArt
{
    /// <summary>A texture whose pixels are white, covered where the distance is below zero.</summary>
    public static GeneratedTexture Paint(string name, int size, Func<Vector2, float> distance)
    {
        ArgumentNullException.ThrowIfNull(distance);
        return new GeneratedTexture(name, size, size).Fill((x, y) =>
        {
            var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            return new Color(1f, 1f, 1f, coverage);
        });
    }

    /// <summary>Distance from a segment, widened into a capsule of a radius.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var k = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * k) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A line of a width along the edge of a shape.</summary>
    public static float Edge(float distance, float width) => MathF.Abs(distance) - width * 0.5f;

    /// <summary>The shape made of several: the nearest edge of their union.</summary>
    public static float Union(params ReadOnlySpan<float> distances)
    {
        var d = float.PositiveInfinity;
        foreach (var each in distances) { d = MathF.Min(d, each); }
        return d;
    }
}
