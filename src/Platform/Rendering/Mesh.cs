using System.Numerics;

namespace Platform;

public enum PrimitiveShape { Box, Plane, Cylinder, Sphere, Custom }

/// <summary>
/// What a renderer draws. Primitives are unit-sized about the origin (box 1x1x1, plane 1x1 facing
/// up, cylinder of diameter 1 and height 1, sphere of diameter 1) and take their size from the
/// object's scale. A custom mesh lists triangles; bump <see cref="Version"/> after changing it.
/// </summary>
public sealed class Mesh
{
    private Mesh(PrimitiveShape shape) => Shape = shape;

    public static readonly Mesh Box = new(PrimitiveShape.Box);
    public static readonly Mesh Plane = new(PrimitiveShape.Plane);
    public static readonly Mesh Cylinder = new(PrimitiveShape.Cylinder);
    public static readonly Mesh Sphere = new(PrimitiveShape.Sphere);

    public PrimitiveShape Shape { get; }

    public Vector3[] Vertices { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] UVs { get; private set; } = [];

    /// <summary>Three indices per triangle (a, b, c), ordered so that its outward normal is (b - a) x (c - a).</summary>
    public int[] Indices { get; private set; } = [];

    public int Version { get; private set; }

    /// <summary>A generated mesh; normals are derived from the triangles when not given.</summary>
    public static Mesh Custom(Vector3[] vertices, int[] indices, Vector2[]? uvs = null, Vector3[]? normals = null)
    {
        var mesh = new Mesh(PrimitiveShape.Custom);
        mesh.Set(vertices, indices, uvs, normals);
        return mesh;
    }

    public void Set(Vector3[] vertices, int[] indices, Vector2[]? uvs = null, Vector3[]? normals = null)
    {
        if (Shape != PrimitiveShape.Custom) { throw new InvalidOperationException("Primitive meshes are shared and cannot change."); }
        if (indices.Length % 3 != 0) { throw new ArgumentException("Indices must come in threes.", nameof(indices)); }
        Vertices = vertices;
        Indices = indices;
        UVs = uvs ?? new Vector2[vertices.Length];
        Normals = normals ?? DeriveNormals(vertices, indices);
        Version++;
    }

    /// <summary>The mesh's extent in its own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Shape != PrimitiveShape.Custom)
        {
            return Shape == PrimitiveShape.Plane ? (new(-0.5f, 0, -0.5f), new(0.5f, 0, 0.5f)) : (new(-0.5f), new(0.5f));
        }
        if (Vertices.Length == 0) { return (Vector3.Zero, Vector3.Zero); }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    private static Vector3[] DeriveNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            normals[indices[i]] += n;
            normals[indices[i + 1]] += n;
            normals[indices[i + 2]] += n;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        return normals;
    }
}
