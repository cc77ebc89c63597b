using LateReturn.App;
using LateReturn.App.Recording;
using LateReturn.Drivers;
using LateReturn.Drivers.Chaos;
using LateReturn.Tests.Recording;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>
/// In the real window: a headless recording replays to the same digest with the host stepping the
/// engine; and runs recorded in the window replay headless to the same digest, one driven at a
/// fixed frame, one played through the real devices at the window's own pace. What the window
/// does beside the game (the renderer and its bakes, the sound device) changes what is drawn,
/// never the state.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class ReplayWindowTests : IDisposable
{
    private const int Seed = 1;
    private const double Minutes = 0.5;
    private readonly ScratchPreferences prefs = new("late-return-replay-window-");

    public void Dispose() => prefs.Dispose();

    [WindowFact]
    public void A_headless_chaos_recording_replays_in_the_window_to_the_same_state()
    {
        var recording = RecordedRun.Chaos(prefs.Folder, Seed, Minutes);

        var replay = RecordedReplay.Play(recording, inWindow: RecordedReplay.InWindow(640, 360));

        Assert.True(replay.Same, replay.Report);
        Assert.EndsWith("the same state at all 15 marks over 900 frames", replay.Report, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_chaos_run_recorded_in_the_window_replays_headless_to_the_same_state()
    {
        var start = RecordedStart.Store("chaos", Seed, preferences: null);
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var recorder = new InputRecorder(start, RunStateDigest.Of).Attach(engine);
        var run = new ChaosRun(engine, Seed, Minutes);
        var options = new HostOptions { Title = "recorded", Width = 640, Height = 360, Hooks = [new InputDriver(run.Advance, ChaosRun.FrameSeconds)] };
        Assert.Equal(WindowRun.Ok, WindowRun.Run(engine, options, _ => { }));
        Assert.True(run.Outcome().Clean, run.Outcome().Report);

        var replay = RecordedReplay.Play(RecordedRun.ReadBack(recorder, engine));

        Assert.True(replay.Same, replay.Report);
        Assert.Contains("the same state at all ", replay.Report, StringComparison.Ordinal);
    }

    /// <summary>A player at the real devices: the pointer over the window, then Enter and Esc tapped now and then, until frame 240.</summary>
    private sealed class PlayerAtTheKeys(FakeInput fake) : IFrameHook
    {
        private const uint Enter = 0xFF0D;
        private const uint Escape = 0xFF1B;

        public void BeforeStep(HostFrame frame)
        {
            ArgumentNullException.ThrowIfNull(frame);
            if (frame.Index == 10)
            {
                var at = Raylib_cs.Raylib.GetWindowPosition();
                fake.MoveTo((int)at.X + 320, (int)at.Y + 200);
            }
            if (frame.Index is 60 or 150) { fake.Tap(Enter); }
            if (frame.Index == 200) { fake.Tap(Escape); }
            if (frame.Index == 240) { frame.Stop(); }
        }
    }

    [WindowFact]
    public void A_played_run_through_the_real_devices_at_the_window_s_own_pace_replays_headless_to_the_same_state()
    {
        using var fake = new FakeInput();
        var start = RecordedStart.Store("play", Seed, preferences: null);
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var recorder = new InputRecorder(start, RunStateDigest.Of).Attach(engine);
        RecordedStart.SetUp(engine, start);
        var options = new HostOptions { Title = "played", Width = 640, Height = 360, Hooks = [new PlayerAtTheKeys(fake)] };
        Assert.Equal(WindowRun.Ok, WindowRun.Run(engine, options, _ => { }));
        var recording = RecordedRun.ReadBack(recorder, engine);
        var frames = recording.FramesFor(engine.Input);
        Assert.Contains(frames, f => f.Actions.Any(a => a.Edges.HasFlag(ActionEdges.Pressed)));
        Assert.True(frames.Select(f => f.Seconds).Distinct().Count() > 1, "the window's frames took their own time");

        var replay = RecordedReplay.Play(recording);

        Assert.True(replay.Same, replay.Report);
        Assert.EndsWith("the same state at all 4 marks over 240 frames", replay.Report, StringComparison.Ordinal);
    }
}
