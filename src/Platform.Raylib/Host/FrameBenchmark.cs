using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Times the frame on a fixed camera path in the window, as a hook on the desktop host that drives
/// it at a fixed step with no input. First the renderer is left to settle at the path's start
/// (background work such as baking lands), drawn with the game standing still; then a first,
/// untimed lap of the path records the 3D pass's draw list; then each frame of the timed laps is
/// drawn twice in a row, the host's real frame (engine step, 3D pass, interface) and the raw
/// replay of the recorded list for the same frame of the path, so both figures come from the same
/// seconds of a shared machine. A frame is timed from one hand-over to the screen to the next,
/// drawn uncapped, and the process's processor time over it is kept beside it: on a loaded machine
/// that moves far less than the clock. The recording lap can save screenshots of the path, the
/// same frames at the same game time in every build, to compare how a change looks.
/// </summary>
public sealed class FrameBenchmark : IFrameHook
{
    private static readonly TimeSpan SettleLimit = TimeSpan.FromMinutes(1);

    private readonly FrameBenchmarkOptions options;
    private readonly DrawRecording recording = new();
    private readonly FrameTimes real = new();
    private readonly FrameTimes replay = new();
    private TimeSpan settled;
    private bool recorded;
    private int lap;
    private int frameOfLap;

    private FrameBenchmark(FrameBenchmarkOptions options) => this.options = options;

    /// <summary>Runs the laps; throws <see cref="WindowUnavailableException"/> where no window opens.</summary>
    public static FrameBenchmarkReport Run(Engine engine, FrameBenchmarkOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var benchmark = new FrameBenchmark(options);
        using (benchmark.recording)
        {
            DesktopHost.Run(engine, new HostOptions { Title = options.Title, Width = options.Width, Height = options.Height, Hooks = [benchmark] });
        }
        return new FrameBenchmarkReport(benchmark.real.Statistics(), options.Replay ? benchmark.replay.Statistics() : null, benchmark.settled);
    }

    public float? DrivenFrameSeconds => options.StepSeconds;

    public void BeforeStep(HostFrame frame)
    {
        if (frame.Index > 0) { return; }
        settled = Settle(frame.Engine, frame.Drawer);
        frame.Drawer.Record(recording);
    }

    /// <summary>After the step, so nothing moves the camera before the draw.</summary>
    public void BeforeDraw(HostFrame frame) => PlaceCamera(frame.Engine, frameOfLap);

    public void AfterDraw(HostFrame frame)
    {
        if (!recorded && options.ShotsFolder is { } folder && frameOfLap % options.ShotEveryFrames == 0)
        {
            frame.Screenshot(Path.Combine(folder, $"{frameOfLap:000}.png"));
        }
    }

    public void AfterShown(HostFrame frame)
    {
        if (recorded)
        {
            real.End();
            if (options.Replay) { replay.Time(() => ReplayFrame(frame.Engine, frame.Drawer)); }
        }
        if (++frameOfLap == options.FramesPerLap)
        {
            frameOfLap = 0;
            if (recorded) { lap++; }
            else { EndRecording(frame.Drawer); }
        }
        if (lap >= options.Laps || DesktopWindow.CloseRequested)
        {
            frame.Stop();
            return;
        }
        if (recorded) { real.Begin(); }
    }

    private void EndRecording(FrameDrawer drawer)
    {
        drawer.Record(null);
        recorded = true;
        if (options.DrawListPath is { } path) { DrawListFile.Write(path, recording, options.Width, options.Height); }
    }

    /// <summary>Draws the path's first view, the game standing still, until the renderer has nothing left in the background (or a minute has gone); returns how long that took.</summary>
    private TimeSpan Settle(Engine engine, FrameDrawer drawer)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            PlaceCamera(engine, 0);
            RL.BeginDrawing();
            drawer.Draw(engine);
            RL.EndDrawing();
        }
        while (!drawer.Settled && clock.Elapsed < SettleLimit && !DesktopWindow.CloseRequested);
        return clock.Elapsed;
    }

    private void ReplayFrame(Engine engine, FrameDrawer drawer)
    {
        PlaceCamera(engine, frameOfLap);
        RL.BeginDrawing();
        drawer.DrawReplay(engine, recording, frameOfLap);
        RL.EndDrawing();
    }

    /// <summary>Puts the scene's camera where the path is at this frame.</summary>
    private void PlaceCamera(Engine engine, int frame)
    {
        if (engine.Rendering.MainCamera is not { } camera) { return; }
        var (position, rotation) = options.CameraPath((float)frame / options.FramesPerLap);
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
    }
}
