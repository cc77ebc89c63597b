using System.Numerics;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Every opaque triangle drawn with one material this frame, already in Raylib's space, in one
/// dynamic GPU mesh: one draw call a material instead of one a renderer, which is what keeps a
/// software renderer fast. Owns its GPU mesh, which grows as needed and is rewritten each frame.
/// </summary>
internal sealed class SurfaceBatch : IDisposable
{
    private const int StartCapacity = 1024;

    private Vector3[] positions = new Vector3[StartCapacity];
    private Vector3[] normals = new Vector3[StartCapacity];
    private Vector2[] uvs = new Vector2[StartCapacity];
    private NativeMesh native;
    private int nativeCapacity;

    public int VertexCount { get; private set; }

    /// <summary>Real time of the last frame that drew with this batch.</summary>
    public double LastUsed { get; set; }

    public void Clear() => VertexCount = 0;

    /// <summary>Adds a renderer's triangles, moved into the world and mirrored into Raylib's space.</summary>
    public void Add(Geometry geometry, Matrix4x4 localToWorld)
    {
        EnsureCapacity(VertexCount + geometry.Indices.Length);
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        var v = VertexCount;
        foreach (var index in geometry.Indices)
        {
            positions[v] = RaylibSpace.FromWorld(Vector3.Transform(geometry.Positions[index], localToWorld));
            var normal = index < geometry.Normals.Length ? Vector3.TransformNormal(geometry.Normals[index], normalMatrix) : Vector3.UnitY;
            normals[v] = RaylibSpace.FromWorld(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
            uvs[v] = index < geometry.UVs.Length ? geometry.UVs[index] : default;
            v++;
        }
        VertexCount = v;
    }

    /// <summary>Sends this frame's triangles to the GPU and returns the mesh to draw them with.</summary>
    public unsafe NativeMesh Upload()
    {
        if (nativeCapacity < positions.Length)
        {
            if (nativeCapacity > 0) { RL.UnloadMesh(native); }
            native = new NativeMesh(positions.Length, positions.Length / 3);
            native.AllocVertices();
            native.AllocNormals();
            native.AllocTexCoords();
            RL.UploadMesh(ref native, true);
            nativeCapacity = positions.Length;
        }
        fixed (Vector3* p = positions) { RL.UpdateMeshBuffer(native, 0, p, VertexCount * sizeof(Vector3), 0); }
        fixed (Vector2* t = uvs) { RL.UpdateMeshBuffer(native, 1, t, VertexCount * sizeof(Vector2), 0); }
        fixed (Vector3* n = normals) { RL.UpdateMeshBuffer(native, 2, n, VertexCount * sizeof(Vector3), 0); }
        // Drawn without an index list, so the vertex count alone says how much to draw.
        var draw = native;
        draw.VertexCount = VertexCount;
        draw.TriangleCount = VertexCount / 3;
        return draw;
    }

    /// <summary>A copy of this frame's triangles, for a recording that outlives the frame.</summary>
    public Geometry Snapshot() => new(positions[..VertexCount], normals[..VertexCount], uvs[..VertexCount], [.. Enumerable.Range(0, VertexCount)]);

    public void Dispose()
    {
        if (nativeCapacity > 0) { RL.UnloadMesh(native); }
        nativeCapacity = 0;
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= positions.Length) { return; }
        var size = positions.Length;
        while (size < needed) { size *= 2; }
        Array.Resize(ref positions, size);
        Array.Resize(ref normals, size);
        Array.Resize(ref uvs, size);
    }
}
