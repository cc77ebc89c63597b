using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Draws the live particles of the active emitters inside the 3D pass: each a small square facing
/// the camera in its own colour, showing its emitter's picture, blended (or added, for what glows),
/// unlit, tested against depth without writing it.
/// </summary>
internal static class ParticleDrawer
{
    private const int Quads = 7;

    public static void Draw(RenderSettings rendering, SceneView view, TextureCache textures, double now)
    {
        var emitters = rendering.ActiveEmitters;
        if (emitters.Count == 0) { return; }
        var right = RaylibSpace.FromWorld(view.Right);
        var up = RaylibSpace.FromWorld(view.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // What covers goes first, so that fire and sparks glow through the smoke in front of them.
        DrawAll(emitters, additive: false, right, up, textures, now);
        RL.BeginBlendMode(BlendMode.Additive);
        DrawAll(emitters, additive: true, right, up, textures, now);
        RL.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawAll(IReadOnlyList<ParticleEmitter> emitters, bool additive, Vector3 right, Vector3 up, TextureCache textures, double now)
    {
        foreach (var emitter in emitters)
        {
            if (emitter.Additive != additive || emitter.ParticleCount == 0) { continue; }
            var texture = emitter.Texture is { } picture ? textures.Get(picture, now).Id : Rlgl.GetTextureIdDefault();
            foreach (var particle in emitter.Particles) { Square(particle, right, up, texture); }
        }
    }

    private static void Square(in Particle particle, Vector3 right, Vector3 up, uint texture)
    {
        if (particle.Size <= 0f || particle.Color.A <= 0f) { return; }
        var centre = RaylibSpace.FromWorld(particle.Position);
        var r = right * (particle.Size * 0.5f);
        var u = up * (particle.Size * 0.5f);
        var color = NativeColor.ToBytes(particle.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - r - u, 0f, 1f);
        Corner(centre + r - u, 1f, 1f);
        Corner(centre + r + u, 1f, 0f);
        Corner(centre - r + u, 0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
