using System.Numerics;
using Platform;

/// <summary>A flat five-pointed star, one unit across, facing +z, for the endings' marks on the wall.</summary>
public static class StarMesh
{
    public static Mesh Create()
    {
        const int Points = 5;
        var vertices = new Vector3[Points * 2 + 1];
        vertices[0] = Vector3.Zero;
        for (var i = 0; i < Points * 2; i++)
        {
            var radius = i % 2 == 0 ? 0.5f : 0.2f;
            var angle = MathF.PI / 2 + i * MathF.PI / Points;
            vertices[i + 1] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);
        }
        var indices = new List<int>();
        for (var i = 0; i < Points * 2; i++)
        {
            var a = i + 1;
            var c = (i + 1) % (Points * 2) + 1;
            // Both windings, so the star shows from the front and the back.
            indices.AddRange([0, c, a, 0, a, c]);
        }
        return Mesh.Custom(vertices, [.. indices]);
    }
}
