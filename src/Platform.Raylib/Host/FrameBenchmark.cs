using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Times the frame on a fixed camera path in the window. A first, untimed lap of the path records
/// the 3D pass's draw list; then laps alternate between the real frame (engine step, 3D pass,
/// interface) and the raw replay of the recorded list for the same frame of the path, so both
/// figures come from the same minutes of a shared machine. A frame is timed from one hand-over to
/// the screen to the next, drawn uncapped. The recording lap can save screenshots of the path, the
/// same frames at the same game time in every build, to compare how a change looks.
/// </summary>
public static class FrameBenchmark
{
    /// <summary>Runs the laps; throws <see cref="WindowUnavailableException"/> where no window opens.</summary>
    public static FrameBenchmarkReport Run(Engine engine, FrameBenchmarkOptions options)
    {
        using var window = DesktopWindow.Open("Late Return: measure", options.Width, options.Height);
        using var interfaceDrawer = InterfaceDrawer.Create(engine.Log);
        using var renderer = new SceneRenderer();
        using var compositor = new FrameCompositor();
        using var recording = new DrawRecording();
        var real = new List<double>();
        var replay = new List<double>();
        var clock = Stopwatch.StartNew();

        renderer.Recording = recording;
        for (var frame = 0; frame < options.FramesPerLap; frame++)
        {
            var shot = options.ShotsFolder is { } folder && frame % options.ShotEveryFrames == 0 ? Path.Combine(folder, $"{frame:000}.png") : null;
            RealFrame(engine, options, renderer, compositor, interfaceDrawer, frame, shot);
        }
        renderer.Recording = null;

        for (var lap = 0; lap < options.Laps && !DesktopWindow.CloseRequested; lap++)
        {
            Lap(real, options, clock, frame => RealFrame(engine, options, renderer, compositor, interfaceDrawer, frame, null));
            if (options.Replay)
            {
                Lap(replay, options, clock, frame => ReplayFrame(engine, options, renderer, compositor, interfaceDrawer, recording, frame));
            }
        }
        return new FrameBenchmarkReport(FrameStatistics.Of(real), options.Replay ? FrameStatistics.Of(replay) : null);
    }

    private static void Lap(List<double> times, FrameBenchmarkOptions options, Stopwatch clock, Action<int> frame)
    {
        var last = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < options.FramesPerLap; i++)
        {
            frame(i);
            var now = clock.Elapsed.TotalMilliseconds;
            times.Add(now - last);
            last = now;
        }
    }

    private static void RealFrame(Engine engine, FrameBenchmarkOptions options, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer, int frame, string? shot)
    {
        engine.Step(options.StepSeconds);
        var camera = PlaceCamera(engine, options, frame);
        RL.BeginDrawing();
        compositor.BeginScene(DesktopWindow.Width, DesktopWindow.Height, engine.Rendering, camera?.Background ?? Color.Black);
        if (camera is not null) { renderer.Draw(engine, SceneView.Of(camera, compositor.Aspect), interfaceDrawer); }
        compositor.EndScene(engine.Rendering, engine.Time.RealTime, DesktopWindow.Width, DesktopWindow.Height);
        interfaceDrawer.Draw(engine);
        if (shot is not null) { Screenshot.Write(shot); }
        RL.EndDrawing();
    }

    private static void ReplayFrame(Engine engine, FrameBenchmarkOptions options, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer, DrawRecording recording, int frame)
    {
        var camera = PlaceCamera(engine, options, frame);
        RL.BeginDrawing();
        compositor.BeginScene(DesktopWindow.Width, DesktopWindow.Height, engine.Rendering, camera?.Background ?? Color.Black);
        if (camera is not null) { renderer.Replay(recording, frame, engine, SceneView.Of(camera, compositor.Aspect), interfaceDrawer); }
        compositor.EndScene(engine.Rendering, engine.Time.RealTime, DesktopWindow.Width, DesktopWindow.Height);
        interfaceDrawer.Draw(engine);
        RL.EndDrawing();
    }

    /// <summary>Puts the scene's camera where the path is at this frame, after the step so nothing moves it before the draw.</summary>
    private static Camera? PlaceCamera(Engine engine, FrameBenchmarkOptions options, int frame)
    {
        var camera = engine.Rendering.MainCamera;
        if (camera is null) { return null; }
        var (position, rotation) = options.CameraPath((float)frame / options.FramesPerLap);
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera;
    }
}
