using System.Numerics;
using Raylib_cs;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// The still renderers of one material in one cell of the world, as one GPU mesh built when its
/// members change and drawn as it is every frame. A lit chunk's faces are laid out on a small
/// lightmap, and its still lights, their shadows and its ambient occlusion are baked into it in
/// the background; until that lands, and for the lights not baked, it is lit per pixel. Owns its
/// GPU mesh and lightmaps; the CPU copy of the mesh is freed once uploaded.
/// </summary>
internal sealed class StaticChunk(Platform.Material material) : IDisposable
{
    // A member cut by cells brings only its pieces, each over one cell of the floor plan.
    private readonly List<(MeshRenderer Renderer, (Vector2 Min, Vector2 Max)? Cell)> renderers = [];
    private NativeMesh native;
    private bool uploaded;
    private Task<byte[]>? bake;
    private LightmapLayout? layout;
    private Light[] bakeLights = [];

    public Platform.Material Material { get; } = material;

    public int Count => renderers.Count;

    /// <summary>Whether the members changed since the mesh was built.</summary>
    public bool Dirty { get; private set; }

    /// <summary>Whether a bake is still being worked out in the background.</summary>
    public bool Baking => bake is not null;

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    /// <summary>The mesh to draw; valid while <see cref="HasTriangles"/>.</summary>
    public NativeMesh Mesh => native;

    public bool HasTriangles => uploaded;

    /// <summary>The lights whose light the lightmaps hold, in their slots; empty until the bake lands.</summary>
    public Light[] BakedLights { get; private set; } = [];

    /// <summary>The baked light; set while <see cref="BakedLights"/> is not empty.</summary>
    public Lightmaps? Lightmaps { get; private set; }

    /// <summary>Takes in a renderer, whole or only its part over a rectangle of the floor plan (world x and z).</summary>
    public void Add(MeshRenderer renderer, (Vector2 Min, Vector2 Max)? cell = null)
    {
        renderers.Add((renderer, cell));
        Dirty = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        renderers.RemoveAll(member => member.Renderer == renderer);
        Dirty = true;
    }

    /// <summary>
    /// Works out a new mesh from the members' triangles, its lightmap layout and its bake's input,
    /// touching neither the GPU nor anything in the scene: chunks prepare side by side while the
    /// drawing thread waits, their members' and lights' placements already read.
    /// </summary>
    public Rebuilt Prepare(BakeContext? context)
    {
        var triangles = new TriangleBuffer(renderers.Sum(member => Geometry.Of(member.Renderer.Mesh).Indices.Length));
        Gather(triangles);
        Light[] lights = triangles.VertexCount == 0 || context is null || Material.Unlit ? [] : context.LightsFor(triangles.Min, triangles.Max);
        var laid = Layout(triangles, lights);
        return new Rebuilt(triangles, lights, laid, laid is null ? null : context!.Plan(laid, lights));
    }

    /// <summary>Puts a prepared mesh on the GPU in place of the one before, which goes to <paramref name="releases"/>; on the drawing thread.</summary>
    public void Apply(Rebuilt rebuilt, GpuReleases releases)
    {
        Release(releases);
        Dirty = false;
        var triangles = rebuilt.Triangles;
        uploaded = triangles.VertexCount > 0;
        Min = triangles.Min;
        Max = triangles.Max;
        bakeLights = rebuilt.Lights;
        layout = rebuilt.Layout;
        bake = rebuilt.Bake?.Invoke();
        if (uploaded) { native = Upload(triangles, layout); }
    }

    /// <summary>
    /// Bakes the same mesh again against the occluders as they stand now; the light baked before
    /// shows until the new bake lands.
    /// </summary>
    public void Rebake(TriangleBuffer scratch, BakeContext context)
    {
        if (!uploaded || bakeLights.Length == 0) { return; }
        Gather(scratch);
        // The same members give the same layout: the mesh's lightmap coordinates still hold.
        layout = Layout(scratch, bakeLights);
        bake = context.Bake(layout!, bakeLights);
    }

    /// <summary>Whether the light baked here may change with an occluder's change about a world box.</summary>
    public bool Bakes((Vector3 Min, Vector3 Max) change) => bakeLights.Length > 0 && BakeContext.Touches(Min, Max, bakeLights, change);

    /// <summary>
    /// Puts a finished bake on the GPU in place of the one before; call once a frame on the drawing
    /// thread. A bake that failed is told to the log, and the chunk keeps the light it had (per
    /// pixel, if it had none baked).
    /// </summary>
    public void Poll(GpuReleases releases, Log log)
    {
        if (bake is not { IsCompleted: true } done) { return; }
        bake = null;
        if (done.Exception is { } failure)
        {
            log.Error($"The still light of a chunk of {Material.Name} could not be baked ({failure.GetBaseException().Message}); it keeps the light it had.");
            return;
        }
        if (!done.IsCompletedSuccessfully || !uploaded || layout is null) { return; }
        Lightmaps?.Release(releases);
        Lightmaps = Lightmaps.Upload(layout, bakeLights.Length, done.Result);
        BakedLights = bakeLights;
        layout = null;
    }

    /// <summary>Gives up the mesh and lightmaps, for good or before a rebuild.</summary>
    public void Release(GpuReleases releases)
    {
        if (uploaded) { releases.Mesh(native); }
        Lightmaps?.Release(releases);
        Lightmaps = null;
        uploaded = false;
        BakedLights = [];
    }

    public void Dispose() => Release(new GpuReleases());

    private void Gather(TriangleBuffer scratch)
    {
        scratch.Clear();
        foreach (var (renderer, cell) in renderers)
        {
            if (cell is var (min, max)) { scratch.Add(Geometry.Of(renderer.Mesh), renderer.Transform.LocalToWorld, min, max); }
            else { scratch.Add(Geometry.Of(renderer.Mesh), renderer.Transform.LocalToWorld); }
        }
    }

    private static LightmapLayout? Layout(TriangleBuffer scratch, Light[] bakeLights) => bakeLights.Length == 0
        ? null
        : LightmapLayout.For(scratch.Positions.AsSpan(0, scratch.VertexCount), scratch.Normals.AsSpan(0, scratch.VertexCount));

    /// <summary>A mesh prepared off the drawing thread, for <see cref="Apply"/>, and what starts its bake.</summary>
    internal sealed record Rebuilt(TriangleBuffer Triangles, Light[] Lights, LightmapLayout? Layout, Func<Task<byte[]>>? Bake);

    private static unsafe NativeMesh Upload(TriangleBuffer triangles, LightmapLayout? layout)
    {
        var count = triangles.VertexCount;
        var mesh = new NativeMesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        triangles.Positions.AsSpan(0, count).CopyTo(mesh.VerticesAs<Vector3>());
        triangles.Normals.AsSpan(0, count).CopyTo(mesh.NormalsAs<Vector3>());
        triangles.UVs.AsSpan(0, count).CopyTo(mesh.TexCoordsAs<Vector2>());
        if (layout is not null)
        {
            mesh.AllocTexCoords2();
            layout.Coordinates.AsSpan().CopyTo(mesh.TexCoords2As<Vector2>());
        }
        RL.UploadMesh(ref mesh, false);
        // The GPU has it now; keeping the CPU copy would only double the memory.
        RL.MemFree(mesh.Vertices);
        RL.MemFree(mesh.Normals);
        RL.MemFree(mesh.TexCoords);
        RL.MemFree(mesh.TexCoords2);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        return mesh;
    }
}
