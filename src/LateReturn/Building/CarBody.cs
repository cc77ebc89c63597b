using System.Numerics;
using LateReturn.Building.Bodies;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// A saloon car's shape: a lofted lower body and a lofted cabin with sloped windows, on four
/// wheels that stand on the ground at the group's origin. The car faces +z. The two lofts are
/// painted by their own textures, which run around each cross-section (u: 0 underneath, 0.25 the
/// right side, 0.5 the top, 0.75 the left side) and along the car (v: 0 the front, 1 the back).
/// </summary>
public static class CarBody
{
    public const float Length = 4.6f;
    public const float BeltHeight = 0.9f;
    public const float RoofHeight = 1.45f;
    public const float WheelRadius = 0.33f;

    /// <summary>The front and back axles, along z.</summary>
    public static readonly float[] Axles = [1.38f, -1.42f];

    private static readonly Color Glass = new(0.06f, 0.07f, 0.09f);

    private static readonly AtlasRegion Whole = new(0, 0, BodyAtlas.Width, BodyAtlas.Height);

    // The loft's axis (y) runs backwards along the car and its depth (z) points up.
    private static readonly Matrix4x4 AlongTheCar = new(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    // The lower body, front to back: the bumper, the wings, the doors, the boot.
    private static readonly Ring[] Lower =
    [
        Section(2.3f, 0.22f, 0.62f, 0.8f, 0f),
        Section(2.18f, 0.22f, 0.8f, 0.9f, 0.03f),
        Section(1.1f, 0.22f, 0.9f, 0.93f, 0.26f),
        Section(-1.7f, 0.22f, 0.9f, 0.93f, 0.87f),
        Section(-2.2f, 0.24f, 0.86f, 0.9f, 0.98f),
        Section(-2.3f, 0.26f, 0.7f, 0.8f, 1f),
    ];

    // The cabin: the windscreen slopes up from the bonnet to the roof, the rear window down to the boot.
    private static readonly Ring[] Cabin =
    [
        Section(0.9f, BeltHeight - 0.02f, BeltHeight + 0.04f, 0.8f, 0f),
        Section(0.15f, BeltHeight - 0.02f, RoofHeight, 0.74f, 0.3f),
        Section(-0.95f, BeltHeight - 0.02f, RoofHeight, 0.74f, 0.8f),
        Section(-1.55f, BeltHeight - 0.02f, BeltHeight + 0.04f, 0.8f, 1f),
    ];

    /// <summary>Builds the car's shape under the group; returns the body's and the cabin's objects.</summary>
    public static (SceneObject Body, SceneObject Cabin) Build(PieceBuilder b, SceneObject car, Material body, Material cabin, Material tyre, int layer)
    {
        var lower = Loft(b, "Carroceria", Lower, body, car, layer);
        var upper = Loft(b, "Cabina", Cabin, cabin, car, layer);
        foreach (var z in Axles)
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.84f, 0.84f])
            {
                var wheel = b.Cylinder("Rueda", tyre, new Vector3(x, WheelRadius, z), 2 * WheelRadius, 0.24f, car, layer);
                wheel.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(0, 0, 90));
            }
        }
        return (lower, upper);
    }

    /// <summary>Builds the two head lamps at the front corners; returns their centres, left then right.</summary>
    public static Vector3[] Headlamps(PieceBuilder b, SceneObject car, Material lamp, int layer)
    {
        Vector3[] centres = [new(-0.62f, 0.68f, 2.28f), new(0.62f, 0.68f, 2.28f)];
        foreach (var centre in centres) { b.Box("Faro", lamp, centre, new Vector3(0.32f, 0.12f, 0.05f), car, layer); }
        return centres;
    }

    private static SceneObject Loft(PieceBuilder b, string name, ReadOnlySpan<Ring> rings, Material material, SceneObject car, int layer)
    {
        var wrap = new Wrap(Whole, Sides: 20, Squareness: 5f, CloseTop: true, CloseBottom: true);
        var mesh = new MeshSculptor().Loft(rings, wrap, AlongTheCar).ToMesh();
        return b.Shape(name, mesh, material, Vector3.Zero, Vector3.One, car, layer);
    }

    /// <summary>
    /// The cabin's picture: the windscreen and the rear window all round, the side windows split
    /// by the pillars, and the roof and pillars in the car's paint.
    /// </summary>
    public static GeneratedTexture Windows(string name, Color paint) => TexturePaint.Painted(name, 64, 64, (x, y) =>
    {
        var (u, v) = ((x + 0.5f) / 64f, (y + 0.5f) / 64f);
        var glass = TexturePaint.Shade(Glass, 0.8f + 0.5f * v);
        if (v is < 0.28f or > 0.82f) { return u is > 0.1f and < 0.9f ? glass : paint; }
        var pillar = MathF.Abs(v - 0.55f) < 0.03f || v is < 0.31f or > 0.79f;
        return pillar || u is < 0.12f or > 0.88f or (> 0.39f and < 0.61f) ? paint : glass;
    });

    /// <summary>A cross-section at a place along the car, from a bottom to a top height, of a half-width.</summary>
    private static Ring Section(float z, float bottom, float top, float halfWidth, float v) =>
        new(-z, halfWidth, (top - bottom) / 2, v, Forward: (top + bottom) / 2);
}
