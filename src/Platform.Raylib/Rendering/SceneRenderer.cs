using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;

namespace Platform.Raylib;

/// <summary>
/// The 3D pass: every active renderer through the lit shader from the scene's camera, opaque
/// surfaces first and then transparent ones from far to near, then particles and world texts.
/// Owns the shader, the uploaded meshes and textures, and the one Raylib material it draws with.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's cull modes; the mirrored world turns outward faces into what GL calls back faces.
    private const int CullFront = 0, CullBack = 1;
    private const double DefaultNear = 0.01, DefaultFar = 1000.0;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly ParticleDrawer particles = new();
    private readonly List<Light> lights = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> transparent = [];
    private readonly Texture2D white;
    private NativeMaterial material;

    public SceneRenderer()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws the scene into the current target, which the caller has cleared.</summary>
    public void Draw(Engine engine, SceneView view, InterfaceDrawer interfaceDrawer)
    {
        var rendering = engine.Rendering;
        var now = engine.Time.RealTime;
        LightSelection.Choose(rendering.ActiveLights, view.Position, lights);
        shader.SetScene(rendering, view.Position, lights);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        RL.BeginMode3D(view.Camera);
        Rlgl.SetCullFace(CullFront);
        transparent.Clear();
        foreach (var renderer in rendering.ActiveRenderers)
        {
            if (renderer.Material.Transparent)
            {
                transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, view.Position)));
                continue;
            }
            DrawOne(renderer, view, now);
        }
        DrawTransparent(view, now);
        particles.Draw(rendering, view);
        Rlgl.SetCullFace(CullBack);
        interfaceDrawer.DrawWorldTexts(engine, view.Camera);
        RL.EndMode3D();
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);

        meshes.Sweep(now);
        textures.Sweep(now);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        // The material's shader and textures have their own owners: free only its map array.
        unsafe { RL.MemFree(material.Maps); }
    }

    private void DrawTransparent(SceneView view, double now)
    {
        if (transparent.Count == 0) { return; }
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // Blended surfaces test depth but do not write it, so those behind them still show.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in transparent) { DrawOne(renderer, view, now); }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawOne(MeshRenderer renderer, SceneView view, double now)
    {
        var world = renderer.Transform.LocalToWorld;
        var (min, max) = renderer.Mesh.Bounds();
        if (!view.MayShow(min, max, world)) { return; }
        if (meshes.Get(renderer.Mesh, now) is not { } native) { return; }
        var surface = renderer.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = NativeColor.ToBytes(surface.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture is null ? white : textures.Get(surface.Texture, now);
        shader.SetSurface(surface);
        RL.DrawMesh(native, material, RaylibSpace.ModelMatrix(world));
    }
}
