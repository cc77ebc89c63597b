using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

/// <summary>
/// Surfaces whose texture is laid on in metres rather than once a face: a tile is the same size
/// on a long wall and a short one, and the pattern runs on from one piece to the next. A marked
/// material's tiling counts repeats a metre; a box drawn with it gets its own mesh, the unit box
/// with texture coordinates taken from where each corner stands in the world: across a wall and
/// down from the top (so a picture's top row lies at the ceiling), or along x and z on a floor.
/// </summary>
public static class MetricSurface
{
    private static readonly ConditionalWeakTable<Material, object> Marked = [];

    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    public static Material Mark(Material material)
    {
        Marked.AddOrUpdate(material, material);
        return material;
    }

    public static bool Is(Material material) => Marked.TryGetValue(material, out _);

    /// <summary>The unit box, its texture placed by where it stands: <paramref name="localToWorld"/> puts it in the world.</summary>
    public static Mesh Box(Matrix4x4 localToWorld)
    {
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        var square = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) };
        for (var f = 0; f < Faces.Length; f++)
        {
            var (normal, up) = Faces[f];
            var right = Vector3.Cross(up, normal);
            var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, localToWorld));
            for (var k = 0; k < 4; k++)
            {
                var (sx, sy) = square[k];
                var corner = (normal + right * sx + up * sy) * 0.5f;
                var i = f * 4 + k;
                vertices[i] = corner;
                normals[i] = normal;
                uvs[i] = Place(Vector3.Transform(corner, localToWorld), worldNormal);
            }
            var first = f * 4;
            var facing = Vector3.Dot(Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]), normal) >= 0;
            int[] order = facing ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            for (var k = 0; k < 6; k++) { indices[f * 6 + k] = first + order[k]; }
        }
        return Mesh.Custom(vertices, indices, uvs, normals);
    }

    /// <summary>Where a point of a face falls on the texture, in metres: to a viewer's right and downward on a wall.</summary>
    private static Vector2 Place(Vector3 world, Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > 0.7f) { return new Vector2(world.X, world.Z); }
        var across = Vector3.Normalize(new Vector3(-normal.Z, 0f, normal.X));
        return new Vector2(Vector3.Dot(world, across), -world.Y);
    }
}
