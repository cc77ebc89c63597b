using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The wet lot giving back its lights: under each street lamp and under the neon a broken streak
/// of their colour lies on the ground, running towards the store's door, where the clerk looks
/// out from. Drawn by themselves, see-through, a hair above the ground; they light nothing.
/// </summary>
public static class WetReflections
{
    private static readonly Vector3 Door = new(EntranceLeftX + EntranceWidth / 2, 0f, FrontZ + 1f);

    private static readonly Color Sodium = new(1f, 0.6f, 0.28f, 0.45f);
    private static readonly Color Pink = new(1f, 0.25f, 0.45f, 0.36f);

    /// <summary>A streak under each point given (lamp heads and the neon), in its colour.</summary>
    public static void Build(PieceBuilder b, SceneObject parent, IEnumerable<Vector3> lamps, Vector3 neon)
    {
        var streak = Streak();
        var sodium = new Material("ReflejoFarol") { Texture = streak, Color = Sodium, Unlit = true, Transparent = true };
        var pink = new Material("ReflejoNeon") { Texture = streak, Color = Pink, Unlit = true, Transparent = true };
        foreach (var lamp in lamps) { Lay(b, sodium, lamp, 5f, parent); }
        Lay(b, pink, neon, 2.2f, parent);
    }

    /// <summary>A streak starting under a light and running its length towards the door.</summary>
    private static void Lay(PieceBuilder b, Material material, Vector3 light, float length, SceneObject parent)
    {
        var foot = light with { Y = 0f };
        var toDoor = Door - foot;
        var way = toDoor.LengthSquared() > 0.01f ? Vector3.Normalize(toDoor) : Vector3.UnitZ;
        var center = foot + way * (length / 2 - 0.3f) + new Vector3(0f, 0.012f, 0f);
        var plane = b.Plane("Reflejo", material, center, new Vector2(0.8f, length), parent, Layers.Props);
        plane.Transform.LocalRotation = Angles.Yaw(Angles.YawOf(way));
    }

    /// <summary>Brightest under the light, fading along its length and to its sides, broken by ripples.</summary>
    private static GeneratedTexture Streak() => new GeneratedTexture("Reflejo", 16, 64).Fill((x, y) =>
    {
        var across = MathF.Abs((x + 0.5f) / 16f - 0.5f) * 2f;
        var along = (y + 0.5f) / 64f;
        var ripple = 0.6f + 0.4f * MathF.Sin(along * 47f + MathF.Sin(x * 1.7f) * 2f);
        var alpha = MathF.Pow(1f - across, 1.6f) * MathF.Pow(1f - along, 1.3f) * ripple;
        return new Color(1f, 1f, 1f, Math.Clamp(alpha, 0f, 1f));
    });
}
