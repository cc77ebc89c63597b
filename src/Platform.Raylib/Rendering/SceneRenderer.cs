using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;

namespace Platform.Raylib;

/// <summary>
/// The 3D pass: every active renderer through the lit shader from the scene's camera. What stands
/// still is drawn from static chunks already on the GPU, near to far; what moves is gathered each
/// frame into one batch a material and shadow caster (big meshes are drawn as uploaded); the
/// shadows of the casters on the ground and the transparent surfaces follow from far to near,
/// then particles and world texts. Each draw is shaded only with the lights whose range reaches
/// its bounds, and what is under a caster only with the share of each light that reaches it.
/// Owns the shader, the chunks, the batches, the uploaded meshes and textures, and the one Raylib
/// material it draws with.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    // rlgl's cull modes; the mirrored world turns outward faces into what GL calls back faces.
    private const int CullFront = 0, CullBack = 1;
    private const double DefaultNear = 0.01, DefaultFar = 1000.0;

    // The material maps after the albedo, which the lit shader reads as texture1 to texture5: the lightmaps, then the way.
    private const int FirstLightmapMap = 1;

    private IDrawState gpu;
    private readonly LitShader shader;
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly StaticScene still = new();
    private readonly LightSelection lights = new();
    private readonly int[] drawLights = new int[LightModel.MaxDrawLights];
    private readonly float[] drawReach = new float[LightModel.MaxDrawLights];
    private readonly int[] bakedSlots = new int[LightModel.BakedSlots];
    private readonly List<(StaticChunk Chunk, float Distance)> chunks = [];
    private readonly MovingScene moving = new();
    private readonly GroundShadows shadows = new();
    private readonly Texture2D white;
    private NativeMaterial material;
    private Scene? scene;
    private double syncedAt = double.NaN;

    public SceneRenderer()
    {
        gpu = Direct;
        shader = new LitShader(gpu);
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The draw state that sends straight to the GPU.</summary>
    public DrawState Direct { get; } = new();

    /// <summary>What the pass and its shader send through: <see cref="Direct"/>, or what a benchmark puts in front of it.</summary>
    public IDrawState State
    {
        get => gpu;
        set
        {
            gpu = value;
            shader.State = value;
        }
    }

    /// <summary>Where the still geometry's GPU meshes and textures go once rebuilt or dropped.</summary>
    public GpuReleases Releases => still.Releases;

    /// <summary>Whether the still geometry is built and its bake has landed, so frames from now on are what a player gets.</summary>
    public bool Settled => still.Settled;

    /// <summary>Draws the scene into the current target, which the caller has cleared.</summary>
    public void Draw(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        var rendering = engine.Rendering;
        var now = engine.Time.RealTime;
        if (engine.Scenes.Active != scene)
        {
            still.Reset();
            scene = engine.Scenes.Active;
            syncedAt = double.NaN;
        }
        // A camera drawing into a texture draws first in the frame: the still geometry is brought in step once for every view.
        if (syncedAt != now)
        {
            still.Bake = rendering.BakedLighting;
            still.Sync(rendering, now, engine.Log);
            syncedAt = now;
        }
        lights.ChooseFrame(rendering.ActiveLights, view.Position);
        shader.SetScene(rendering, view.Position, lights.Frame);

        gpu.Begin3D(view.Camera, view.Near, view.Far);
        Rlgl.SetCullFace(CullFront);
        DrawChunks(view, now);
        moving.Gather(rendering, still, view, now);
        moving.Casters.Update(lights.Frame, still.Occluders, now);
        DrawBatches(now);
        foreach (var renderer in moving.Large) { DrawOne(renderer, view, now, rendering.RenderersVersion); }
        DrawTransparent(view, now, rendering.RenderersVersion);
        gpu.Release();
        DrawLive(engine, view, interfaceDrawer);
        RL.EndMode3D();
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);

        meshes.Sweep(now);
        textures.Sweep(now);
        moving.Sweep(now);
    }

    /// <summary>
    /// Compiles the lit programs by drawing a cube with each off screen (the driver finishes a
    /// program only at its first draw): the first frame's two always, the rest, which the bake's
    /// landing calls for, until <paramref name="enough"/> says stop. It is asked before each
    /// program, outside any drawing, so it may show a frame of its own. Meant for while the engine
    /// is still being made, so neither the first frame nor the bake's landing waits on the compiler.
    /// </summary>
    public unsafe void Warm(Func<bool> enough)
    {
        const int FirstFrameNeeds = 2;
        var target = RL.LoadRenderTexture(4, 4);
        var cube = RL.GenMeshCube(1f, 1f, 1f);
        for (var i = 0; i < Lightmaps.MaxTextures; i++) { material.Maps[FirstLightmapMap + i].Texture = white; }
        var made = 0;
        foreach (var program in shader.Programs())
        {
            var stop = enough();
            if (made++ >= FirstFrameNeeds && stop) { break; }
            RL.BeginTextureMode(target);
            RL.BeginMode3D(new Camera3D(new Vector3(0f, 0f, 3f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
            Rlgl.SetCullFace(CullFront);
            material.Shader = program;
            RL.DrawMesh(cube, material, Matrix4x4.Identity);
            RL.EndMode3D();
            RL.EndTextureMode();
            // What is drawn next may be only the interface, which the 3D pass's culling would hide.
            Rlgl.SetCullFace(CullBack);
        }
        RL.UnloadMesh(cube);
        RL.UnloadRenderTexture(target);
        material.Shader = shader.Shader;
    }

    /// <summary>Sends a recorded frame again, with the live particles and world texts drawn as the pass draws them.</summary>
    public void Replay(DrawRecording recording, int frame, Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        recording.Replay(frame, material, gpu, () => DrawLive(engine, view, interfaceDrawer));
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);
    }

    public void Dispose()
    {
        targets.Dispose();
        moving.Dispose();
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
            SetSurface(chunk.Material, chunk.Min, chunk.Max, now, chunk);
            Submit(chunk.Mesh, Matrix4x4.Identity, null);
        }
    }

    private void DrawBatches(double now)
    {
        foreach (var (key, batch) in moving.Batches)
        {
            var triangles = batch.Triangles;
            if (triangles.VertexCount == 0) { continue; }
            SetSurface(key.Material, triangles.Min, triangles.Max, now, caster: key.Caster);
            Submit(batch.Upload(), Matrix4x4.Identity, triangles);
        }
    }

    /// <summary>
    /// The material's maps and uniforms, and the lights that reach a world box, for the next draw;
    /// the lights a chunk's lightmaps hold are taken from them instead of per pixel, and each light
    /// is shaded with the share of it that reaches a caster.
    /// </summary>
    private unsafe void SetSurface(Platform.Material surface, Vector3 min, Vector3 max, double now, StaticChunk? chunk = null, ShadowCaster? caster = null)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = NativeColor.ToBytes(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = AlbedoOf(surface, now);
        var baked = surface.Unlit ? null : chunk?.Lightmaps;
        var slots = baked is null ? 0 : chunk!.BakedLights.Length;
        var count = surface.Unlit ? 0 : lights.ForBounds(min, max, drawLights);
        for (var s = 0; s < slots; s++) { bakedSlots[s] = lights.IndexOf(chunk!.BakedLights[s]); }
        count = LightSelection.Without(drawLights, count, bakedSlots.AsSpan(0, slots));
        shader.Use(surface, slots, count > 0);
        material.Shader = shader.Shader;
        var lightTextures = baked?.LightTextureCount ?? 0;
        for (var i = 0; i < Lightmaps.MaxLightTextures; i++)
        {
            material.Maps[FirstLightmapMap + i].Texture = i < lightTextures ? baked!.Textures[i] : white;
        }
        material.Maps[FirstLightmapMap + Lightmaps.MaxLightTextures].Texture = baked?.Way ?? white;
        for (var n = 0; n < count; n++) { drawReach[n] = caster is null ? 1f : moving.Casters.Reach(caster, lights.Frame[drawLights[n]]); }
        shader.SetDrawLights(drawLights, drawReach, count);
        shader.SetBakedLights(bakedSlots, slots);
    }

    /// <summary>A camera's picture where the surface shows one and it is drawn, else the surface's own texture, else white.</summary>
    private Texture2D AlbedoOf(Platform.Material surface, double now) =>
        surface.RenderTexture is { } shown && targets.Shown(shown, now) is { } picture ? picture
        : surface.Texture is null ? white : textures.Get(surface.Texture, now);

    /// <summary>The casters' shadows on the ground, then the transparent surfaces far to near.</summary>
    private void DrawTransparent(SceneView view, double now, int renderersVersion)
    {
        if (moving.Transparent.Count == 0 && moving.Casters.Shadows.Count == 0) { return; }
        // Blended surfaces test depth but do not write it, so those behind them still show.
        gpu.DepthMask(false);
        DrawShadows(view, now);
        foreach (var (renderer, _) in moving.Transparent) { DrawOne(renderer, view, now, renderersVersion); }
        gpu.DepthMask(true);
    }

    private void DrawShadows(SceneView view, double now)
    {
        if (moving.Casters.Shadows.Count == 0 || meshes.Get(Mesh.Plane, now) is not { } plane) { return; }
        foreach (var (ground, radius, darkness) in moving.Casters.Shadows)
        {
            var (min, max) = GroundShadows.Bounds(ground, radius);
            if (!view.MayShow(min, max, Matrix4x4.Identity)) { continue; }
            SetSurface(shadows.Material(darkness), min, max, now);
            Submit(plane, RaylibSpace.ModelMatrix(GroundShadows.World(ground, radius)), null);
        }
    }

    private void DrawOne(MeshRenderer renderer, SceneView view, double now, int renderersVersion)
    {
        var world = renderer.Transform.LocalToWorld;
        var (min, max) = renderer.Mesh.Bounds();
        if (!view.MayShow(min, max, world)) { return; }
        if (meshes.Get(renderer.Mesh, now) is not { } native) { return; }
        var (worldMin, worldMax) = Occluders.WorldBox(min, max, world);
        SetSurface(renderer.Material, worldMin, worldMax, now, caster: moving.Casters.CasterOf(renderer, renderersVersion));
        Submit(native, RaylibSpace.ModelMatrix(world), null);
    }

    private void Submit(Raylib_cs.Mesh mesh, Matrix4x4 model, TriangleBuffer? rewritten)
    {
        gpu.Draw(mesh, material, model, rewritten);
    }

    /// <summary>What the pass draws without the lit shader: particles and world texts.</summary>
    private void DrawLive(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        ParticleDrawer.Draw(engine.Rendering, view, textures, engine.Time.RealTime);
        Rlgl.SetCullFace(CullBack);
        interfaceDrawer.DrawWorldTexts(engine, view.Camera);
    }
}
