using System.Collections.Concurrent;
using System.Numerics;
using Platform;

/// <summary>
/// The unit box for a long strip seen from the front: a row of tapes, a shelf edge of price tags.
/// Its front face (+z) shows the top share of its texture, repeated along its length as many times
/// as asked; every other face shows the rest (the tapes' tops, the edge's wood), so nothing on
/// the front is smeared over the top. Made once for each number of repeats and shared.
/// </summary>
public static class StripBox
{
    private static readonly ConcurrentDictionary<(float, float), Mesh> Made = new();

    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    /// <summary>The box for a strip whose front repeats its picture <paramref name="repeats"/> times, using the top <paramref name="frontShare"/> of it.</summary>
    public static Mesh For(float repeats, float frontShare) =>
        Made.GetOrAdd((MathF.Round(repeats, 2), frontShare), key => Build(key.Item1, key.Item2));

    private static Mesh Build(float repeats, float frontShare)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var square = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) };
        foreach (var (normal, up) in Faces)
        {
            var right = Vector3.Cross(up, normal);
            var front = normal == Vector3.UnitZ;
            var (top, bottom) = front ? (0f, frontShare) : (frontShare, 1f);
            var first = vertices.Count;
            foreach (var (sx, sy) in square)
            {
                var corner = (normal + right * sx + up * sy) * 0.5f;
                vertices.Add(corner);
                normals.Add(normal);
                // Along the strip u runs against x, so the front reads left to right to someone facing it.
                uvs.Add(new Vector2((0.5f - corner.X) * repeats, sy > 0 ? top : bottom));
            }
            var facing = Vector3.Dot(Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]), normal) >= 0;
            int[] order = facing ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            indices.AddRange(order.Select(k => first + k));
        }
        return Mesh.Custom([.. vertices], [.. indices], [.. uvs], [.. normals]);
    }
}
