namespace Platform.Raylib;

/// <summary>
/// Draws the live particles of the active emitters inside the 3D pass. The engine's emitter does
/// not expose its particles yet; once it does, each becomes a small camera-facing quad here.
/// </summary>
internal sealed class ParticleDrawer
{
    public void Draw(RenderSettings rendering, SceneView view)
    {
        if (rendering.ActiveEmitters.Count == 0) { return; }
        _ = view;
    }
}
