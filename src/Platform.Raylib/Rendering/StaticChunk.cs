using System.Numerics;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// The still renderers of one material in one cell of the world, as one GPU mesh built when its
/// members change and drawn as it is every frame. Owns its GPU mesh; the CPU copy is freed once
/// it is uploaded.
/// </summary>
internal sealed class StaticChunk(Platform.Material material) : IDisposable
{
    private readonly List<MeshRenderer> renderers = [];
    private NativeMesh native;
    private bool uploaded;

    public Platform.Material Material { get; } = material;

    public int Count => renderers.Count;

    /// <summary>Whether the members changed since the mesh was built.</summary>
    public bool Dirty { get; private set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    /// <summary>The mesh to draw; valid while <see cref="HasTriangles"/>.</summary>
    public NativeMesh Mesh => native;

    public bool HasTriangles => uploaded;

    public void Add(MeshRenderer renderer)
    {
        renderers.Add(renderer);
        Dirty = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        renderers.Remove(renderer);
        Dirty = true;
    }

    /// <summary>Rebuilds the GPU mesh from the members' triangles; the old one goes to <paramref name="release"/>.</summary>
    public void Rebuild(TriangleBuffer scratch, Action<NativeMesh> release)
    {
        scratch.Clear();
        foreach (var renderer in renderers) { scratch.Add(Geometry.Of(renderer.Mesh), renderer.Transform.LocalToWorld); }
        if (uploaded) { release(native); }
        uploaded = scratch.VertexCount > 0;
        Min = scratch.Min;
        Max = scratch.Max;
        if (uploaded) { native = Upload(scratch); }
        Dirty = false;
    }

    public void Dispose()
    {
        if (uploaded) { RL.UnloadMesh(native); }
        uploaded = false;
    }

    private static unsafe NativeMesh Upload(TriangleBuffer triangles)
    {
        var count = triangles.VertexCount;
        var mesh = new NativeMesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        triangles.Positions.AsSpan(0, count).CopyTo(mesh.VerticesAs<Vector3>());
        triangles.Normals.AsSpan(0, count).CopyTo(mesh.NormalsAs<Vector3>());
        triangles.UVs.AsSpan(0, count).CopyTo(mesh.TexCoordsAs<Vector2>());
        RL.UploadMesh(ref mesh, false);
        // The GPU has it now; keeping the CPU copy would only double the memory.
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.Normals);
        RL.MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        return mesh;
    }
}
