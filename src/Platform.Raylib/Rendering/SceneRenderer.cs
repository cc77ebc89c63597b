using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;

namespace Platform.Raylib;

/// <summary>
/// The 3D pass: every active renderer through the lit shader from the scene's camera. Opaque
/// surfaces of small meshes are gathered into one batch a material, big meshes are drawn as
/// uploaded; transparent ones follow one by one from far to near, then particles and world texts. Owns the shader, the batches, the uploaded meshes and
/// textures, and the one Raylib material it draws with.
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
    private readonly Dictionary<Platform.Material, SurfaceBatch> batches = [];
    private readonly List<Platform.Material> staleBatches = [];
    private readonly List<Light> lights = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> opaque = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    private readonly List<MeshRenderer> large = [];
    private readonly List<(Platform.Material Surface, SurfaceBatch Batch)> drawOrder = [];
    private readonly Texture2D white;
    private NativeMaterial material;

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
        set => shader.Recording = value;
    }

    /// <summary>Draws the scene into the current target, which the caller has cleared.</summary>
    public void Draw(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        var rendering = engine.Rendering;
        var now = engine.Time.RealTime;
        Recording?.BeginFrame(view.Camera, view.Near, view.Far);
        LightSelection.Choose(rendering.ActiveLights, view.Position, lights);
        shader.SetScene(rendering, view.Position, lights);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        RL.BeginMode3D(view.Camera);
        Rlgl.SetCullFace(CullFront);
        opaque.Clear();
        transparent.Clear();
        foreach (var renderer in rendering.ActiveRenderers)
        {
            var distance = Vector3.DistanceSquared(renderer.Transform.Position, view.Position);
            (renderer.Material.Transparent ? transparent : opaque).Add((renderer, distance));
        }
        // Near to far, so the depth test spares the shading of what is hidden behind.
        opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        drawOrder.Clear();
        large.Clear();
        foreach (var (renderer, _) in opaque) { Gather(renderer, view, now); }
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
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        // The material's shader and textures have their own owners: free only its map array.
        unsafe { RL.MemFree(material.Maps); }
    }

    private void Gather(MeshRenderer renderer, SceneView view, double now)
    {
        var world = renderer.Transform.LocalToWorld;
        var (min, max) = renderer.Mesh.Bounds();
        if (!view.MayShow(min, max, world)) { return; }
        var geometry = Geometry.Of(renderer.Mesh);
        if (geometry.Indices.Length > MaxBatchedIndices)
        {
            // Big meshes stay on the GPU as uploaded; copying them every frame would cost more than a draw call.
            large.Add(renderer);
            return;
        }
        if (!batches.TryGetValue(renderer.Material, out var batch))
        {
            batch = new SurfaceBatch();
            batches[renderer.Material] = batch;
        }
        if (batch.LastUsed != now)
        {
            batch.Clear();
            batch.LastUsed = now;
            drawOrder.Add((renderer.Material, batch));
        }
        batch.Add(geometry, world);
    }

    private void DrawBatches(double now)
    {
        foreach (var (surface, batch) in drawOrder)
        {
            if (batch.VertexCount == 0) { continue; }
            SetSurface(surface, now);
            Submit(batch.Upload(), Matrix4x4.Identity, Recording is null ? null : batch.Snapshot());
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

    private unsafe void SetSurface(Platform.Material surface, double now)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = NativeColor.ToBytes(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture is null ? white : textures.Get(surface.Texture, now);
        shader.SetSurface(surface);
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
        SetSurface(renderer.Material, now);
        Submit(native, RaylibSpace.ModelMatrix(world), null);
    }

    private void Submit(Raylib_cs.Mesh mesh, Matrix4x4 model, Geometry? transient)
    {
        RL.DrawMesh(mesh, material, model);
        Recording?.Draw(mesh, material, model, transient);
    }

    /// <summary>What the pass draws without the lit shader: particles and world texts.</summary>
    private static void DrawLive(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        ParticleDrawer.Draw(engine.Rendering, view);
        Rlgl.SetCullFace(CullBack);
        interfaceDrawer.DrawWorldTexts(engine, view.Camera);
    }
}
