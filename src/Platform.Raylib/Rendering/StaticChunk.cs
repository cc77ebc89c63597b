using System.Numerics;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// The still renderers of one material in one cell of the world, as one GPU mesh built when its
/// members change and drawn as it is every frame. A lit chunk is split finely and its still
/// lights, their shadows and its ambient occlusion are baked into its vertices in the background;
/// until that lands, and for the lights not baked, it is lit per pixel. Owns its GPU mesh; the
/// CPU copy is freed once uploaded.
/// </summary>
internal sealed class StaticChunk(Platform.Material material) : IDisposable
{
    /// <summary>The longest edge a baked triangle keeps: the spacing of the baked light.</summary>
    private const float BakedEdge = 0.8f;

    private readonly List<MeshRenderer> renderers = [];
    private NativeMesh native;
    private bool uploaded;
    private Task<BakeResult>? bake;
    private Light[] bakeLights = [];

    public Platform.Material Material { get; } = material;

    public int Count => renderers.Count;

    /// <summary>Whether the members changed since the mesh was built.</summary>
    public bool Dirty { get; private set; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    /// <summary>The mesh to draw; valid while <see cref="HasTriangles"/>.</summary>
    public NativeMesh Mesh => native;

    public bool HasTriangles => uploaded;

    /// <summary>The lights whose light the mesh's vertices hold, in their slots; empty until the bake lands.</summary>
    public Light[] BakedLights { get; private set; } = [];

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

    /// <summary>Rebuilds the GPU mesh from the members' triangles and starts its bake; the old mesh goes to <paramref name="release"/>.</summary>
    public void Rebuild(TriangleBuffer scratch, TriangleBuffer split, BakeContext? context, Action<NativeMesh> release)
    {
        scratch.Clear();
        foreach (var renderer in renderers) { scratch.Add(Geometry.Of(renderer.Mesh), renderer.Transform.LocalToWorld); }
        if (uploaded) { release(native); }
        Dirty = false;
        BakedLights = [];
        bake = null;
        uploaded = scratch.VertexCount > 0;
        Min = scratch.Min;
        Max = scratch.Max;
        if (!uploaded) { return; }
        var lights = context is null || Material.Unlit ? [] : context.LightsFor(Min, Max);
        if (lights.Length == 0)
        {
            native = Upload(scratch, baked: false);
            return;
        }
        var reach = lights.Select(l => (RaylibSpace.FromWorld(l.Transform.Position), l.Kind == LightKind.Directional ? float.PositiveInfinity : l.Range)).ToList();
        var triangles = Subdivision.Split(scratch, BakedEdge, reach, split);
        native = Upload(triangles, baked: true);
        var count = triangles.VertexCount;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            positions[i] = RaylibSpace.FromWorld(triangles.Positions[i]);
            normals[i] = RaylibSpace.FromWorld(triangles.Normals[i]);
        }
        bakeLights = lights;
        bake = context!.Bake(positions, normals, count, lights);
    }

    /// <summary>Puts a finished bake into the mesh; call once a frame on the drawing thread.</summary>
    public unsafe void Poll()
    {
        if (bake is not { IsCompleted: true } done) { return; }
        bake = null;
        if (!done.IsCompletedSuccessfully || !uploaded) { return; }
        var result = done.Result;
        var count = native.VertexCount;
        var slots = new Vector4[count];
        var more = new Vector2[count];
        var open = new byte[count * 4];
        for (var v = 0; v < count; v++)
        {
            var w = result.Weights.AsSpan(v * LightBaker.Slots, LightBaker.Slots);
            slots[v] = new Vector4(w[0], w[1], w[2], w[3]);
            more[v] = new Vector2(w[4], w[5]);
            open[v * 4] = open[v * 4 + 1] = open[v * 4 + 2] = (byte)Math.Clamp((int)MathF.Round(result.Openness[v] * 255f), 0, 255);
            open[v * 4 + 3] = 255;
        }
        fixed (byte* c = open) { RL.UpdateMeshBuffer(native, ColorBuffer, c, count * 4, 0); }
        fixed (Vector4* t = slots) { RL.UpdateMeshBuffer(native, TangentBuffer, t, count * sizeof(Vector4), 0); }
        fixed (Vector2* t2 = more) { RL.UpdateMeshBuffer(native, SecondUVBuffer, t2, count * sizeof(Vector2), 0); }
        BakedLights = bakeLights;
    }

    public void Dispose()
    {
        if (uploaded) { RL.UnloadMesh(native); }
        uploaded = false;
    }

    // Raylib's vertex buffers: colours, tangents and the second texture coordinates carry the bake.
    private const int ColorBuffer = 3, TangentBuffer = 4, SecondUVBuffer = 5;

    private static unsafe NativeMesh Upload(TriangleBuffer triangles, bool baked)
    {
        var count = triangles.VertexCount;
        var mesh = new NativeMesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        triangles.Positions.AsSpan(0, count).CopyTo(mesh.VerticesAs<Vector3>());
        triangles.Normals.AsSpan(0, count).CopyTo(mesh.NormalsAs<Vector3>());
        triangles.UVs.AsSpan(0, count).CopyTo(mesh.TexCoordsAs<Vector2>());
        if (baked)
        {
            // Room for the bake, filled when it lands: no light yet, fully open.
            mesh.AllocColors();
            mesh.AllocTangents();
            mesh.AllocTexCoords2();
            mesh.ColorsAs<byte>().Fill(255);
            mesh.TangentsAs<Vector4>().Clear();
            mesh.TexCoords2As<Vector2>().Clear();
        }
        RL.UploadMesh(ref mesh, false);
        // The GPU has it now; keeping the CPU copy would only double the memory.
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.Normals);
        RL.MemFree(mesh.TexCoords);
        RL.MemFree(mesh.Colors);
        RL.MemFree(mesh.Tangents);
        RL.MemFree(mesh.TexCoords2);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        mesh.TexCoords2 = null;
        return mesh;
    }
}
