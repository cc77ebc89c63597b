using System.Numerics;

namespace LateReturn.Building.Bodies;

/// <summary>
/// A rectangle of texels in a figure's texture, where one part of the body is painted. Texture
/// coordinates (u, v) in [0, 1] across the region map into the whole texture's coordinates,
/// kept a hair inside the edges so that no part samples its neighbour's texels.
/// </summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height)
{
    private const float Inset = 0.02f;

    public Vector2 Uv(float u, float v) => new(
        (X + Inset + Math.Clamp(u, 0f, 1f) * (Width - 2 * Inset)) / BodyAtlas.Width,
        (Y + Inset + Math.Clamp(v, 0f, 1f) * (Height - 2 * Inset)) / BodyAtlas.Height);

    /// <summary>The texel at (u, v) of the region, in the whole texture.</summary>
    public (float X, float Y) Texel(float u, float v) => (X + u * Width, Y + v * Height);
}
