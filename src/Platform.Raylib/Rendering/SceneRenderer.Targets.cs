namespace Platform.Raylib;

/// <summary>The cameras that draw into render textures, drawn before the window's pass.</summary>
internal sealed partial class SceneRenderer
{
    private readonly RenderTargets targets = new();

    /// <summary>
    /// Draws each camera with a target whose picture a surface in view showed last frame, at the
    /// target's frame rate at most (it keeps its last picture in between), straight
    /// to the GPU even while a benchmark records the window's pass. Call before the window's scene
    /// is begun.
    /// </summary>
    public void DrawTargets(Engine engine, InterfaceDrawer interfaceDrawer)
    {
        targets.BeginFrame();
        var now = engine.Time.RealTime;
        var sending = State;
        State = Direct;
        foreach (var camera in engine.Rendering.TargetCameras)
        {
            var target = camera.Target!;
            if (!targets.Due(target, now)) { continue; }
            targets.Begin(target, camera.Background, now);
            Draw(engine, SceneView.Of(camera, target.Aspect), interfaceDrawer);
            targets.End();
            targets.MarkDrawn(target, now);
        }
        State = sending;
        targets.Sweep(now);
    }
}
