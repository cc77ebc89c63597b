using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;

namespace Platform.Raylib;

/// <summary>
/// The 3D pass: every active renderer through the lit shader from the scene's camera. What stands
/// still is drawn from static chunks already on the GPU, near to far; what moves is gathered each
/// frame into one batch a material (big meshes are drawn as uploaded); transparent surfaces follow
/// one by one from far to near, then particles and world texts. Each draw is shaded only with the
/// lights whose range reaches its bounds. Owns the shader, the chunks, the batches, the uploaded
/// meshes and textures, and the one Raylib material it draws with.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's cull modes; the mirrored world turns outward faces into what GL calls back faces.
    private const int CullFront = 0, CullBack = 1;
    private const double DefaultNear = 0.01, DefaultFar = 1000.0;
    private const double KeepUnusedBatch = 5.0;
    private const int MaxBatchedIndices = 3072;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly StaticScene still = new();
    private readonly LightSelection lights = new();
    private readonly int[] drawLights = new int[LightSelection.MaxDrawLights];
    private readonly int[] bakedSlots = new int[LightBaker.Slots];
    private readonly Dictionary<Platform.Material, SurfaceBatch> batches = [];
    private readonly List<Platform.Material> staleBatches = [];
    private readonly List<(StaticChunk Chunk, float Distance)> chunks = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    private readonly List<MeshRenderer> large = [];
    private readonly List<(Platform.Material Surface, SurfaceBatch Batch)> drawOrder = [];
    private readonly Texture2D white;
    private NativeMaterial material;
    private Scene? scene;

    public SceneRenderer()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>While set, every frame's uniforms and draws are kept in it as well (for the raw replay).</summary>
    public DrawRecording? Recording
    {
        get => shader.Recording;
        set
        {
            shader.Recording = value;
            still.Releasing = value is null ? null : value.Keep;
        }
    }

    /// <summary>Draws the scene into the current target, which the caller has cleared.</summary>
    public void Draw(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        var rendering = engine.Rendering;
        var now = engine.Time.RealTime;
        Recording?.BeginFrame(view.Camera, view.Near, view.Far);
        if (engine.Scenes.Active != scene)
        {
            still.Reset();
            scene = engine.Scenes.Active;
        }
        still.Bake = rendering.BakedLighting;
        still.Sync(rendering, now);
        lights.ChooseFrame(rendering.ActiveLights, view.Position);
        shader.SetScene(rendering, view.Position, lights.Frame);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        RL.BeginMode3D(view.Camera);
        Rlgl.SetCullFace(CullFront);
        DrawChunks(view, now);
        Gather(rendering, view, now);
        DrawBatches(now);
        foreach (var renderer in large) { DrawOne(renderer, view, now); }
        DrawTransparent(view, now);
        DrawLive(engine, view, interfaceDrawer);
        RL.EndMode3D();
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);

        meshes.Sweep(now);
        textures.Sweep(now);
        SweepBatches(now);
    }

    /// <summary>Sends a recorded frame again, with the live particles and world texts drawn as the pass draws them.</summary>
    public void Replay(DrawRecording recording, int frame, Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        recording.Replay(frame, shader.Shader, material, () => DrawLive(engine, view, interfaceDrawer));
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) { batch.Dispose(); }
        still.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        // The material's shader and textures have their own owners: free only its map array.
        unsafe { RL.MemFree(material.Maps); }
    }

    /// <summary>The static chunks in view, near to far so the depth test spares the shading of what is hidden behind.</summary>
    private void DrawChunks(SceneView view, double now)
    {
        chunks.Clear();
        foreach (var chunk in still.Chunks)
        {
            if (!chunk.HasTriangles || !view.MayShow(chunk.Min, chunk.Max, Matrix4x4.Identity)) { continue; }
            var nearest = Vector3.Clamp(view.Position, chunk.Min, chunk.Max);
            chunks.Add((chunk, Vector3.DistanceSquared(nearest, view.Position)));
        }
        chunks.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (chunk, _) in chunks)
        {
            SetSurface(chunk.Material, chunk.Min, chunk.Max, now, chunk.BakedLights);
            Submit(chunk.Mesh, Matrix4x4.Identity, null);
        }
    }

    /// <summary>Sorts what moves this frame: small opaque meshes into their material's batch, big ones and transparent ones to be drawn alone.</summary>
    private void Gather(RenderSettings rendering, SceneView view, double now)
    {
        transparent.Clear();
        large.Clear();
        drawOrder.Clear();
        foreach (var renderer in rendering.ActiveRenderers)
        {
            if (still.IsStatic(renderer)) { continue; }
            if (renderer.Material.Transparent)
            {
                transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, view.Position)));
                continue;
            }
            var world = renderer.Transform.LocalToWorld;
            var (min, max) = renderer.Mesh.Bounds();
            if (!view.MayShow(min, max, world)) { continue; }
            var geometry = Geometry.Of(renderer.Mesh);
            if (geometry.Indices.Length > MaxBatchedIndices)
            {
                // Big meshes stay on the GPU as uploaded; copying them every frame would cost more than a draw call.
                large.Add(renderer);
                continue;
            }
            if (!batches.TryGetValue(renderer.Material, out var batch))
            {
                batch = new SurfaceBatch();
                batches[renderer.Material] = batch;
            }
            if (batch.LastUsed != now)
            {
                batch.Triangles.Clear();
                batch.LastUsed = now;
                drawOrder.Add((renderer.Material, batch));
            }
            batch.Triangles.Add(geometry, world);
        }
    }

    private void DrawBatches(double now)
    {
        foreach (var (surface, batch) in drawOrder)
        {
            var triangles = batch.Triangles;
            if (triangles.VertexCount == 0) { continue; }
            SetSurface(surface, triangles.Min, triangles.Max, now);
            Submit(batch.Upload(), Matrix4x4.Identity, Recording is null ? null : triangles.Snapshot());
        }
    }

    /// <summary>Frees the batches of materials nothing has drawn with for a while.</summary>
    private void SweepBatches(double now)
    {
        staleBatches.Clear();
        foreach (var (surface, batch) in batches)
        {
            if (now - batch.LastUsed > KeepUnusedBatch) { staleBatches.Add(surface); }
        }
        foreach (var surface in staleBatches)
        {
            batches[surface].Dispose();
            batches.Remove(surface);
        }
    }

    /// <summary>
    /// The material's maps and uniforms, and the lights that reach a world box, for the next draw;
    /// the lights baked into its vertices are taken from the baked slots instead of per pixel.
    /// </summary>
    private unsafe void SetSurface(Platform.Material surface, Vector3 min, Vector3 max, double now, Light[]? baked = null)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = NativeColor.ToBytes(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture is null ? white : textures.Get(surface.Texture, now);
        shader.SetSurface(surface);
        var count = surface.Unlit ? 0 : lights.ForBounds(min, max, drawLights);
        bakedSlots.AsSpan().Fill(-1);
        if (baked is { Length: > 0 } && !surface.Unlit)
        {
            for (var s = 0; s < baked.Length; s++) { bakedSlots[s] = lights.IndexOf(baked[s]); }
            count = LightSelection.Without(drawLights, count, bakedSlots);
        }
        shader.SetDrawLights(drawLights, count);
        shader.SetBakedLights(bakedSlots);
    }

    private void DrawTransparent(SceneView view, double now)
    {
        if (transparent.Count == 0) { return; }
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // Blended surfaces test depth but do not write it, so those behind them still show.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Recording?.DepthMask(false);
        foreach (var (renderer, _) in transparent) { DrawOne(renderer, view, now); }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Recording?.DepthMask(true);
    }

    private void DrawOne(MeshRenderer renderer, SceneView view, double now)
    {
        var world = renderer.Transform.LocalToWorld;
        var (min, max) = renderer.Mesh.Bounds();
        if (!view.MayShow(min, max, world)) { return; }
        if (meshes.Get(renderer.Mesh, now) is not { } native) { return; }
        var (worldMin, worldMax) = WorldBox(min, max, world);
        SetSurface(renderer.Material, worldMin, worldMax, now);
        Submit(native, RaylibSpace.ModelMatrix(world), null);
    }

    private void Submit(Raylib_cs.Mesh mesh, Matrix4x4 model, Geometry? transient)
    {
        RL.DrawMesh(mesh, material, model);
        Recording?.Draw(mesh, material, model, transient);
    }

    /// <summary>What the pass draws without the lit shader: particles and world texts.</summary>
    private void DrawLive(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        ParticleDrawer.Draw(engine.Rendering, view, textures, engine.Time.RealTime);
        Rlgl.SetCullFace(CullBack);
        interfaceDrawer.DrawWorldTexts(engine, view.Camera);
    }

    /// <summary>The world box around a local box under a matrix.</summary>
    private static (Vector3 Min, Vector3 Max) WorldBox(Vector3 min, Vector3 max, Matrix4x4 world)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var half = (max - min) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return (centre - extent, centre + extent);
    }
}
