/*
 * Records the input of one headless engine, passes the recording through its saved form, and plays
 * it into a second engine to compare the two runs. Most tests build engines with Engine(), which
 * adds a Probe that writes each frame down as text, and get the recording from SavedAndRead, so
 * the file format is exercised along with the replay. A recorder has to be attached before the
 * frames it is to capture, and input is set before the Step that shows it to the game. The
 * remaining tests cover allocation while recording, damaged files, and an engine lacking a
 * recorded action.
 */
using System.Globalization;
using System.Numerics;

namespace Platform.Tests.Replay;

/// <summary>
/// A recording replays into another engine exactly what the game saw each frame (time step,
/// actions' edges in the order pressed, stick, look, pointer, screen, device), whatever that
/// engine's own input held; a file that is not a whole recording is refused with a reason.
/// </summary>
public sealed class InputRecordingTests
{
    /// <summary>Each frame, writes down everything of the input and the clock a game could read.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// One line per update, so comparing two probes' lists also catches a missing or an extra
        /// frame.
        /// </summary>
        public List<string> Seen { get; } = [];

        public override void OnUpdate()
        {
            var input = Engine.Input;
            // The letters after the colon are h for held, p for pressed and r for released this
            // frame: an action newly pressed and still held ends in ":hp", an idle one in a bare
            // colon.
            var actions = string.Join(" ", input.Actions.Select(a => $"{a}:{(input.IsHeld(a) ? "h" : "")}{(input.WasPressed(a) ? "p" : "")}{(input.WasReleased(a) ? "r" : "")}"));
            // The invariant culture and the round-trip format keep the time step exact, so even a
            // tiny difference between recorded and replayed steps changes the text.
            Seen.Add(string.Create(CultureInfo.InvariantCulture,
                $"dt {Engine.Time.UnscaledDeltaTime:R} move {input.Move} look {input.LookDelta} pointer {input.Pointer} screen {input.ScreenSize} touched {input.Touched} device {input.DeviceInUse} focused {input.Focused} raw [{string.Join(",", input.RawHeld)}] pressed [{string.Join(",", input.PressedThisFrame)}] {actions}"));
        }
    }

    /// <summary>What a device or a driver does before each scripted frame.</summary>
    private static readonly Action<InputState>[] Script =
    [
        _ => { },
        i => { i.Press(TestActions.Run); i.Press(TestActions.Interact); },
        i => { i.Move = new Vector2(0.25f, -1f); i.AddLook(new Vector2(3.5f, -0.125f)); },
        i => { i.Release(TestActions.Run); i.Pointer = new Vector2(640.5f, 12f); },
        i => { i.Pointer = null; i.ScreenSize = new Vector2(1920, 1080); i.DeviceInUse = PlayerDevice.Gamepad; },
        i => { i.Press(TestActions.Pause); i.Release(TestActions.Pause); i.Touched = true; },
        i => { i.Release(TestActions.Interact); i.Press(TestActions.Next); i.Press(TestActions.Skip); i.Focused = false; },
        i => { i.Focused = true; i.SetRawHeld([InputBinding.Key(KeyCode.F, "F"), InputBinding.Axis(PadAxis.LeftTrigger, -1f, "LT")]); },
        i => i.SetRawHeld([]),
    ];

    /// <summary>
    /// Paired by index with Script, nine of each: a frame added to Script needs a step here, or the
    /// recording loop runs past the end. The lengths vary so that a replay using a fixed step would
    /// show.
    /// </summary>
    private static readonly float[] Steps = [1f / 60f, 1f / 60f, 0.05f, 1f / 144f, 0.2f, 1f / 60f, 1f / 30f, 1f / 30f, 1f / 60f];

    [Fact]
    public void A_replay_shows_the_game_every_frame_s_input_and_time_step_as_recorded()
    {
        var (recorded, seenRecording) = Engine();
        var recorder = new InputRecorder(Start(), RunDigest.OfEngine, markEvery: 3).Attach(recorded);
        for (var f = 0; f < Script.Length; f++)
        {
            // Input goes in before the step, so the frame about to run is the one that sees it.
            Script[f](recorded.Input);
            recorded.Step(Steps[f]);
        }
        var recording = SavedAndRead(recorder, recorded);

        var (replayed, seenReplay) = Engine();
        var replayer = new InputReplayer(recording, replayed, RunDigest.OfEngine);
        while (!replayer.Finished)
        {
            // The replaying engine's own devices are pressed too: the recording replaces them.
            replayed.Input.Press(TestActions.Zoom);
            replayed.Input.AddLook(new Vector2(100, 100));
            // No recorded step is one second long, so the probes' dt values agree only if the
            // recording's step replaces this one.
            replayed.Step(1f);
        }

        Assert.Equal(seenRecording.Seen, seenReplay.Seen);
        // The probes compare what the game saw, the replayer compares the engine's state at the
        // marks; its report becomes the failure message.
        Assert.True(replayer.Same, replayer.Report());
        // Marks after frames 3, 6 and 9, the last the end's.
        Assert.Equal(3, replayer.MarksMatched);
    }

    [Fact]
    public void A_replay_that_goes_apart_names_the_first_mark_that_differs_and_the_part()
    {
        var (recorded, _) = Engine();
        // With a mark every second frame, a change made after frame 3 leaves the mark at 2
        // agreeing and shows first at 4.
        var recorder = new InputRecorder(Start(), RunDigest.OfEngine, markEvery: 2).Attach(recorded);
        recorded.Run(8);
        var recording = SavedAndRead(recorder, recorded);

        var (replayed, _) = Engine();
        var replayer = new InputReplayer(recording, replayed, RunDigest.OfEngine);
        replayed.Step(0f);
        replayed.Step(0f);
        replayed.Step(0f);
        // Something other than the input changes the run between marks.
        replayed.Preferences.SetInt("changed", 1);
        // Plays the rest of the recording from frame 4 on, past the mark that is to differ.
        replayer.PlayHeadless(replayed);

        Assert.Equal(4, replayer.Difference?.Frame);
        Assert.Equal("preferences", replayer.Difference?.Part.Part);
        Assert.Contains("the state differs after frame 4 (the first 1 marks agreed), first in \"preferences\"", replayer.Report(), StringComparison.Ordinal);
        Assert.Contains("replayed: changed=1", replayer.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Recording_a_played_frame_allocates_nothing_once_warm()
    {
        // Bound rather than Engine(), because a Probe builds strings every frame and its
        // allocations would be counted too.
        var engine = Bound();
        // The huge interval keeps periodic marks out of the 20,100 frames run here, so only the
        // per-frame recording is measured.
        new InputRecorder(Start(), RunDigest.OfEngine, markEvery: int.MaxValue).Attach(engine);
        void Frame(int f)
        {
            // A frame of a window run: its own time step, the mouse moving, a key going down and up.
            engine.Input.AddLook(new Vector2(f % 5, 1));
            engine.Input.Pointer = new Vector2(f % 640, 10);
            // Held for two frames and up for two: f = 0 and 1 hold the key, 2 and 3 let it go.
            engine.Input.SetHeld(TestActions.Run, f % 4 < 2);
            engine.Step(1f / 60f + f % 3 * 0.001f);
        }
        // The recording's memory grows by doubling: warm it past the frames measured.
        for (var f = 0; f < 20_000; f++) { Frame(f); }

        // The counter covers this thread alone, so tests running on others do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 100; f++) { Frame(f); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Each row is a label and a function from the whole file's bytes to the spoiled ones.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "another file", _ => "{\"int\": {}}"u8.ToArray() },
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "cut at three quarters", bytes => bytes[..(bytes.Length * 3 / 4)] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_that_is_not_a_whole_recording_is_refused_with_its_path(string damage, Func<byte[], byte[]> spoil)
    {
        var (engine, _) = Engine();
        var recorder = new InputRecorder(Start(), RunDigest.OfEngine).Attach(engine);
        for (var f = 0; f < 300; f++)
        {
            // Changing values give the recording real content, so the cut files still hold a good
            // part of it.
            engine.Input.Move = new Vector2(f % 7, f % 3);
            engine.Step(1f / 60f);
        }
        using var whole = new MemoryStream();
        recorder.Save(whole, engine);
        // A fresh name for each case keeps parallel runs apart; a real file is needed because the
        // refusal must begin with its path.
        var path = Path.Combine(Path.GetTempPath(), $"late-return-damaged-{Guid.NewGuid():N}.lrin");
        try
        {
            File.WriteAllBytes(path, spoil(whole.ToArray()));

            var refused = Assert.Throws<InvalidDataException>(() => InputRecording.Read(path));

            Assert.StartsWith($"{path} is not a whole input recording: ", refused.Message, StringComparison.Ordinal);
            // The label is there to tell the cases apart in the results; this only checks that it
            // is not blank.
            Assert.False(string.IsNullOrWhiteSpace(damage));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_recording_keeps_its_start_and_names_actions_so_an_engine_without_one_is_told()
    {
        var (engine, _) = Engine();
        var recorder = new InputRecorder(Start(), RunDigest.OfEngine).Attach(engine);
        engine.Input.Press(TestActions.Skip);
        engine.Step(1f / 60f);
        var recording = SavedAndRead(recorder, engine);

        Assert.Equal("1.2.3", recording.Start.GameVersion);
        Assert.Equal("abc", recording.Start.ContentDigest);
        Assert.Equal("{}"u8.ToArray(), recording.Start.Preferences);
        Assert.Equal("7", recording.Start["seed"]);
        // Nothing is bound on this engine, so the replayer's constructor must refuse the recorded
        // Skip by name before a frame is played.
        var bare = new Engine();
        var refused = Assert.Throws<InvalidDataException>(() => new InputReplayer(recording, bare, RunDigest.OfEngine));
        Assert.Equal("The recording presses \"Skip\", an action this game does not have.", refused.Message);
    }

    private static RecordingStart Start() => new("1.2.3", "abc", "{}"u8.ToArray(), new Dictionary<string, string> { ["seed"] = "7" });

    private static InputRecording SavedAndRead(InputRecorder recorder, Engine engine)
    {
        using var file = new MemoryStream();
        recorder.Save(file, engine);
        // Saving leaves the position at the end of what was written, so reading has to start again
        // from the front.
        file.Position = 0;
        return InputRecording.Read(file);
    }

    /// <summary>
    /// Shares its name with the engine type: Engine() calls this helper, new Engine() makes a bare
    /// engine.
    /// </summary>
    private static (Engine, Probe) Engine()
    {
        var engine = Bound();
        // Filled in by the build callback, so Open must run that callback before it returns, or
        // the caller would get null.
        Probe probe = null!;
        engine.Scenes.Open("fixture", scene => probe = scene.CreateObject("probe").AddComponent<Probe>());
        return (engine, probe);
    }

    /// <summary>An engine with the test's actions bound, as a game binds its own.</summary>
    private static Engine Bound()
    {
        // Recorded and replaying engines both come from here, so they hold the same actions and
        // their probe lines can be compared.
        var engine = new Engine();
        engine.Input.Bind(TestActions.Interact);
        engine.Input.Bind(TestActions.Run);
        engine.Input.Bind(TestActions.Zoom);
        engine.Input.Bind(TestActions.Next);
        engine.Input.Bind(TestActions.Skip);
        engine.Input.Bind(TestActions.Pause);
        return engine;
    }
}
