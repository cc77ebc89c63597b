using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Every moving opaque triangle drawn with one material this frame, in one dynamic GPU mesh: one
/// draw call a material instead of one a renderer, which is what keeps a software renderer fast.
/// Owns its GPU mesh, which grows as needed and is rewritten each frame.
/// </summary>
internal sealed class SurfaceBatch : IDisposable
{
    private NativeMesh native;
    private int nativeCapacity;

    public TriangleBuffer Triangles { get; } = new();

    /// <summary>Real time of the last frame that drew with this batch.</summary>
    public double LastUsed { get; set; }

    /// <summary>The gathering that last filled it, so a second gathering in the same frame starts it afresh.</summary>
    public int Gathering { get; set; }

    /// <summary>Sends this frame's triangles to the GPU and returns the mesh to draw them with.</summary>
    public unsafe NativeMesh Upload()
    {
        var capacity = Triangles.Positions.Length;
        if (nativeCapacity < capacity)
        {
            if (nativeCapacity > 0) { RL.UnloadMesh(native); }
            native = new NativeMesh(capacity, capacity / 3);
            native.AllocVertices();
            native.AllocNormals();
            native.AllocTexCoords();
            RL.UploadMesh(ref native, true);
            nativeCapacity = capacity;
        }
        var count = Triangles.VertexCount;
        fixed (System.Numerics.Vector3* p = Triangles.Positions) { RL.UpdateMeshBuffer(native, 0, p, count * sizeof(System.Numerics.Vector3), 0); }
        fixed (System.Numerics.Vector2* t = Triangles.UVs) { RL.UpdateMeshBuffer(native, 1, t, count * sizeof(System.Numerics.Vector2), 0); }
        fixed (System.Numerics.Vector3* n = Triangles.Normals) { RL.UpdateMeshBuffer(native, 2, n, count * sizeof(System.Numerics.Vector3), 0); }
        // Drawn without an index list, so the vertex count alone says how much to draw.
        var draw = native;
        draw.VertexCount = count;
        draw.TriangleCount = count / 3;
        return draw;
    }

    public void Dispose()
    {
        if (nativeCapacity > 0) { RL.UnloadMesh(native); }
        nativeCapacity = 0;
    }
}
