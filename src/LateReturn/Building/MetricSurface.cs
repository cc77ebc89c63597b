using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// Surfaces whose texture is laid on in metres rather than once per face: a tile is the same size
/// on a long wall and a short one, and the pattern runs on from one piece to the next. A marked
/// material's tiling counts repeats per metre; a box drawn with it gets its own mesh, the unit box
/// with texture coordinates taken from where each corner stands in the world: across a wall and
/// down from the top (so a picture's top row lies at the ceiling), or along x and z on a floor.
/// </summary>
public static class MetricSurface
{
    private static readonly ConditionalWeakTable<Material, object> Marked = [];

    public static Material Mark(Material material)
    {
        Marked.AddOrUpdate(material, material);
        return material;
    }

    public static bool Is(Material material) => Marked.TryGetValue(material, out _);

    /// <summary>The unit box, its texture placed by where it stands: <paramref name="localToWorld"/> puts it in the world.</summary>
    public static Mesh Box(Matrix4x4 localToWorld) => UnitBox.With((corner, normal) =>
        Place(Vector3.Transform(corner, localToWorld), Vector3.Normalize(Vector3.TransformNormal(normal, localToWorld))));

    /// <summary>Where a point of a face falls on the texture, in metres: to a viewer's right and downward on a wall.</summary>
    private static Vector2 Place(Vector3 world, Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > 0.7f) { return new Vector2(world.X, world.Z); }
        var across = Vector3.Normalize(new Vector3(-normal.Z, 0f, normal.X));
        return new Vector2(Vector3.Dot(world, across), -world.Y);
    }
}
