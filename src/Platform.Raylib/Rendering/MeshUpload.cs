/*
 * Turns a Geometry into one uploaded Raylib mesh, either sharing vertices through an index list
 * or, past the 16-bit limit, writing out a vertex for each index.
 */
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>Copies geometry into a Raylib mesh and uploads it to the GPU.</summary>
internal static class MeshUpload
{
    /// <summary>Raylib's indices are 16-bit; larger meshes are drawn without an index list.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    public static unsafe NativeMesh Upload(Geometry geometry)
    {
        var indexed = geometry.Positions.Length <= MaxIndexedVertices;
        // With 70,000 positions and 90,000 indices, this gives 90,000 vertices and 30,000
        // triangles.
        var vertexCount = indexed ? geometry.Positions.Length : geometry.Indices.Length;
        var mesh = new NativeMesh(vertexCount, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        for (var i = 0; i < vertexCount; i++)
        {
            var source = indexed ? i : geometry.Indices[i];
            positions[i] = geometry.Positions[source];
            // Normals and UVs may be shorter than the positions; missing ones become straight up
            // and (0, 0).
            normals[i] = source < geometry.Normals.Length ? geometry.Normals[source] : System.Numerics.Vector3.UnitY;
            uvs[i] = source < geometry.UVs.Length ? geometry.UVs[source] : default;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            // The cast keeps each index whole, since 65,536 positions end at index 65,535.
            for (var i = 0; i < geometry.Indices.Length; i++) { indices[i] = (ushort)geometry.Indices[i]; }
        }
        // Passed by ref because the upload writes the GPU buffer ids into the struct, which the
        // caller needs for drawing and unloading.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
