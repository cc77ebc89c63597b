using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// The soft dark patch a shadow caster leaves on the ground: a flat square just above the ground
/// point, black, its opacity falling off smoothly from the middle to nothing at the radius, blended
/// over the floor so it takes away a share of whatever light is there (nothing where it is dark).
/// </summary>
internal sealed class GroundShadows
{
    /// <summary>How far above the ground the patch lies: clear of the floor's depth, under a shoe's sole.</summary>
    private const float Lift = 0.01f;

    private const int TextureSize = 32;

    private readonly Platform.Material material = new("GroundShadow")
    {
        Unlit = true,
        Transparent = true,
        Texture = new GeneratedTexture("GroundShadow", TextureSize, TextureSize).Fill(Falloff),
    };

    /// <summary>The patch's material at a darkness (the opacity of its middle); valid until the next call.</summary>
    public Platform.Material Material(float darkness)
    {
        material.Color = new Color(0f, 0f, 0f, darkness);
        return material;
    }

    /// <summary>The world box of the patch.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Vector3 ground, float radius) =>
        (ground + new Vector3(-radius, 0f, -radius), ground + new Vector3(radius, 2f * Lift, radius));

    /// <summary>The world matrix that lays the engine's unit plane (facing up) over the patch.</summary>
    public static Matrix4x4 World(Vector3 ground, float radius) =>
        Matrix4x4.CreateScale(2f * radius, 1f, 2f * radius) * Matrix4x4.CreateTranslation(ground + new Vector3(0f, Lift, 0f));

    /// <summary>Full darkness out to a third of the radius, then a smooth fall to nothing at its edge.</summary>
    private static Color Falloff(int x, int y)
    {
        var u = (x + 0.5f) / TextureSize * 2f - 1f;
        var v = (y + 0.5f) / TextureSize * 2f - 1f;
        var t = Math.Clamp((1f - MathF.Sqrt(u * u + v * v)) / 0.65f, 0f, 1f);
        return new Color(1f, 1f, 1f, t * t * (3f - 2f * t));
    }
}
