using System.Numerics;

namespace Platform.Raylib;

/// <summary>Triangles ready to upload: positions, normals and texture coordinates by vertex, three indices a triangle.</summary>
public sealed record Geometry(Vector3[] Positions, Vector3[] Normals, Vector2[] UVs, int[] Indices)
{
    /// <summary>The geometry of any engine mesh: its own arrays for a custom mesh, generated ones for a primitive.</summary>
    public static Geometry Of(Mesh mesh) => mesh.Shape switch
    {
        PrimitiveShape.Custom => new Geometry(mesh.Vertices, mesh.Normals, mesh.UVs, mesh.Indices),
        _ => PrimitiveGeometry.For(mesh.Shape),
    };
}
