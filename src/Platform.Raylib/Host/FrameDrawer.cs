namespace Platform.Raylib;

/// <summary>
/// Draws one frame of the engine into the window, between BeginDrawing and EndDrawing: the scene
/// through the compositor (from the 3D pass, or from a recorded frame of it), then the interface.
/// The host draws every frame with it; a benchmark also draws frames of its own between the host's.
/// </summary>
internal sealed class FrameDrawer(SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer)
{
    /// <summary>Whether the renderer has nothing left in the background (see <see cref="SceneRenderer.Settled"/>).</summary>
    public bool Settled => renderer.Settled;

    public void Draw(Engine engine) => Draw(engine, null);

    /// <summary>The same frame, with the scene sent again from a recording of the 3D pass instead of drawn.</summary>
    public void DrawReplay(Engine engine, DrawRecording recording, int frame) => Draw(engine, (recording, frame));

    /// <summary>While <paramref name="recording"/> is set, the 3D pass sends through a recorder into it, which keeps what the still geometry lets go of too.</summary>
    public void Record(DrawRecording? recording)
    {
        renderer.State = recording is null ? renderer.Direct : new DrawRecorder(renderer.Direct, recording);
        renderer.Releases.KeptBy = recording;
    }

    private void Draw(Engine engine, (DrawRecording Recording, int Frame)? replay)
    {
        var rendering = engine.Rendering;
        var camera = rendering.MainCamera;
        int width = DesktopWindow.Width, height = DesktopWindow.Height;
        renderer.DrawTargets(engine, interfaceDrawer);
        compositor.BeginScene(width, height, rendering, camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            var view = SceneView.Of(camera, compositor.Aspect);
            if (replay is var (recording, frame)) { renderer.Replay(recording, frame, engine, view, interfaceDrawer); }
            else { renderer.Draw(engine, view, interfaceDrawer); }
        }
        compositor.EndScene(rendering, engine.Time.RealTime, width, height);
        interfaceDrawer.Draw(engine);
    }
}
