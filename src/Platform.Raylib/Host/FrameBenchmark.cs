using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Times the frame on a fixed camera path in the window. First the renderer is left to settle at
/// the path's start (background work such as baking lands), then a first, untimed lap of the path
/// records the 3D pass's draw list; then each frame of the timed laps is drawn twice in a row, the
/// real frame (engine step, 3D pass, interface) and the raw replay of the recorded list for the
/// same frame of the path, so both figures come from the same seconds of a shared machine. A frame
/// is timed from one hand-over to the screen to the next, drawn uncapped, and the process's
/// processor time over it is kept beside it: on a loaded machine that moves far less than the
/// clock. The recording lap can save screenshots of the path, the same frames at the same game
/// time in every build, to compare how a change looks.
/// </summary>
public static class FrameBenchmark
{
    private static readonly TimeSpan SettleLimit = TimeSpan.FromMinutes(1);

    /// <summary>Runs the laps; throws <see cref="WindowUnavailableException"/> where no window opens.</summary>
    public static FrameBenchmarkReport Run(Engine engine, FrameBenchmarkOptions options)
    {
        using var window = DesktopWindow.Open(options.Title, options.Width, options.Height);
        // No input is read here, and the interface lays itself out for the screen input reports.
        engine.Input.ScreenSize = DesktopWindow.Size;
        using var interfaceDrawer = InterfaceDrawer.Create(engine.Log);
        using var renderer = new SceneRenderer();
        using var compositor = new FrameCompositor();
        using var recording = new DrawRecording();
        var real = new FrameTimes();
        var replay = new FrameTimes();

        var settled = Settle(engine, options, renderer, compositor, interfaceDrawer);
        // The recording lap sends through a recorder, which keeps what the still geometry lets go of too.
        renderer.State = new DrawRecorder(renderer.Direct, recording);
        renderer.Releases.KeptBy = recording;
        for (var frame = 0; frame < options.FramesPerLap; frame++)
        {
            var shot = options.ShotsFolder is { } folder && frame % options.ShotEveryFrames == 0 ? Path.Combine(folder, $"{frame:000}.png") : null;
            RealFrame(engine, options, renderer, compositor, interfaceDrawer, frame, shot);
        }
        renderer.State = renderer.Direct;
        renderer.Releases.KeptBy = null;
        if (options.DrawListPath is { } path) { DrawListFile.Write(path, recording, options.Width, options.Height); }

        for (var lap = 0; lap < options.Laps && !DesktopWindow.CloseRequested; lap++)
        {
            for (var frame = 0; frame < options.FramesPerLap; frame++)
            {
                real.Time(() => RealFrame(engine, options, renderer, compositor, interfaceDrawer, frame, null));
                if (options.Replay) { replay.Time(() => ReplayFrame(engine, options, renderer, compositor, interfaceDrawer, recording, frame)); }
            }
        }
        return new FrameBenchmarkReport(real.Statistics(), options.Replay ? replay.Statistics() : null, settled);
    }

    /// <summary>Draws the path's first view, the game standing still, until the renderer has nothing left in the background (or a minute has gone); returns how long that took.</summary>
    private static TimeSpan Settle(Engine engine, FrameBenchmarkOptions options, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            PlaceCamera(engine, options, 0);
            RL.BeginDrawing();
            Draw(engine, renderer, compositor, interfaceDrawer);
            RL.EndDrawing();
        }
        while (!renderer.Settled && clock.Elapsed < SettleLimit && !DesktopWindow.CloseRequested);
        return clock.Elapsed;
    }

    private static void RealFrame(Engine engine, FrameBenchmarkOptions options, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer, int frame, string? shot)
    {
        engine.Step(options.StepSeconds);
        PlaceCamera(engine, options, frame);
        RL.BeginDrawing();
        Draw(engine, renderer, compositor, interfaceDrawer);
        if (shot is not null) { Screenshot.Write(shot); }
        RL.EndDrawing();
    }

    private static void ReplayFrame(Engine engine, FrameBenchmarkOptions options, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer, DrawRecording recording, int frame)
    {
        PlaceCamera(engine, options, frame);
        RL.BeginDrawing();
        Draw(engine, renderer, compositor, interfaceDrawer, (recording, frame));
        RL.EndDrawing();
    }

    /// <summary>The scene through the compositor, from the pass or from a recorded frame, then the interface.</summary>
    private static void Draw(Engine engine, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer, (DrawRecording Recording, int Frame)? replay = null)
    {
        var camera = engine.Rendering.MainCamera;
        compositor.BeginScene(DesktopWindow.Width, DesktopWindow.Height, engine.Rendering, camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            var view = SceneView.Of(camera, compositor.Aspect);
            if (replay is var (recording, frame)) { renderer.Replay(recording, frame, engine, view, interfaceDrawer); }
            else { renderer.Draw(engine, view, interfaceDrawer); }
        }
        compositor.EndScene(engine.Rendering, engine.Time.RealTime, DesktopWindow.Width, DesktopWindow.Height);
        interfaceDrawer.Draw(engine);
    }

    /// <summary>Puts the scene's camera where the path is at this frame, after the step so nothing moves it before the draw.</summary>
    private static void PlaceCamera(Engine engine, FrameBenchmarkOptions options, int frame)
    {
        if (engine.Rendering.MainCamera is not { } camera) { return; }
        var (position, rotation) = options.CameraPath((float)frame / options.FramesPerLap);
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
    }
}
