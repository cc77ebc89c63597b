using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>A flat five-pointed star, one unit across, facing +z, for the endings' marks on the wall.</summary>
public static class StarMesh
{
    private const int Points = 5;
    private const int Ring = Points * 2;

    public static Mesh Create()
    {
        // The front and the back each get their own vertices so each keeps its own normal.
        var vertices = new Vector3[(Ring + 1) * 2];
        for (var side = 0; side < 2; side++)
        {
            var first = side * (Ring + 1);
            vertices[first] = Vector3.Zero;
            for (var i = 0; i < Ring; i++)
            {
                var radius = i % 2 == 0 ? 0.5f : 0.2f;
                var angle = MathF.PI / 2 + i * MathF.PI / Points;
                vertices[first + i + 1] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
            }
        }
        var indices = new List<int>();
        for (var i = 0; i < Ring; i++)
        {
            var a = i + 1;
            var c = (i + 1) % Ring + 1;
            indices.AddRange([0, a, c]);
            indices.AddRange([Ring + 1, Ring + 1 + c, Ring + 1 + a]);
        }
        return Mesh.Custom(vertices, [.. indices]);
    }
}
