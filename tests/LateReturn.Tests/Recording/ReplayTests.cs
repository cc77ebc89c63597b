/*
 * Proves that a recorded run can be played again from its recording alone, and that a difference
 * is found and named. Most of the flow is RecordedRun.Chaos or an attached InputRecorder making
 * the recording, then RecordedReplay.Play running it and comparing state digests at regular marks.
 * The Meddler sits between engine and recorder to make a run differ from what was recorded. The
 * content test compares digests without playing, and the command test goes through files and exit
 * codes.
 */
using System.Numerics;
using LateReturn.App;
using LateReturn.App.Crashes;
using LateReturn.App.Recording;
using LateReturn.Shift;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Recording;

/// <summary>
/// A recorded chaos run replays headless to the same state at every mark and at the end, from a
/// store restored from the recording; a run changed behind the recorder's back is caught at the
/// first mark after the change, naming the part; other content is named as such; and the commands
/// record and replay through their files.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private const int Seed = 1;
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so no two cases
    /// share this folder.
    /// </summary>
    private readonly ScratchPreferences prefs = new("late-return-replay-test-");

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void A_recorded_chaos_run_replays_to_the_same_state_at_every_mark_and_at_the_end()
    {
        var recording = RecordedRun.Chaos(prefs.Folder, Seed, minutes: 1);

        var replay = RecordedReplay.Play(recording);

        Assert.True(replay.Same, replay.Report);
        Assert.Equal($"chaos seed {Seed}, 1800 frames: the same state at all 30 marks over 1800 frames", replay.Report);
        // Marks are looked up by frame number, and the last frame, 1800, falls on a mark. The
        // checks below keep the comparison from passing on empty digests: the stored preference,
        // the player and the customers must all be in it.
        var end = recording.Marks[recording.FrameCount].Parts.ToDictionary(p => p.Key, p => p.Value);
        Assert.Contains("RecordedBefore=7", end["preferences"], StringComparison.Ordinal);
        Assert.NotEqual("none", end["player"]);
        Assert.NotEmpty(end["customers"]);
    }

    /// <summary>Passes the frames to the recorder, then at one frame changes the run in a way the recording cannot know of.</summary>
    private sealed class Meddler(InputRecorder recorder, int frame, Meddling meddling) : IFrameTap
    {
        private int frames;

        public float BeforeFrame(Engine engine, float realSeconds)
        {
            // The recorder goes first, so it notes the frame's real length and the change below
            // stays out of the recording.
            var seconds = recorder.BeforeFrame(engine, realSeconds);
            // The count starts at zero, so frame 1000 is the 1001st to pass; the other frames go
            // through untouched.
            if (frames++ != frame) { return seconds; }
            switch (meddling)
            {
                // Only the engine gets the fourfold length; the recorder has already kept the
                // plain one.
                case Meddling.LongerFrame: return seconds * 4;
                case Meddling.StoredSetting: engine.Preferences.SetInt("Meddled", 1); break;
                default: IRunView.Current!.Movement!.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
            }
            return seconds;
        }

        /// <summary>
        /// The Meddler takes the recorder's place as the engine's frame tap, so it has to pass this
        /// call on too, or the recorder would not see frames end.
        /// </summary>
        public void AfterFrame(Engine engine) => recorder.AfterFrame(engine);
    }

    public enum Meddling { LongerFrame, StoredSetting, PlayerMoved }

    [Theory]
    [InlineData(Meddling.LongerFrame, 1000, "time")]
    [InlineData(Meddling.StoredSetting, 1234, "preferences")]
    [InlineData(Meddling.PlayerMoved, 1500, "player")]
    public void A_run_changed_behind_the_recording_s_back_is_reported_at_the_first_mark_after_the_change(Meddling meddling, int frame, string part)
    {
        var recording = RecordedRun.Chaos(prefs.Folder, Seed, minutes: 1, recorder => new Meddler(recorder, frame, meddling));

        var replay = RecordedReplay.Play(recording);

        Assert.False(replay.Same, replay.Report);
        // The division rounds down to the last mark before the change. With 60 frames to a mark,
        // as 30 marks in 1800 frames imply, frame 1000 gives (16 + 1) * 60 = 1020 with 16 marks
        // agreed. Frame 1500 gives 1560 and not 1500, because the mark after 1500 frames is taken
        // before that zero-based frame runs.
        var mark = (frame / InputRecorder.DefaultMarkEvery + 1) * InputRecorder.DefaultMarkEvery;
        Assert.Contains($"the state differs after frame {mark} (the first {mark / InputRecorder.DefaultMarkEvery - 1} marks agreed), first in \"{part}\"", replay.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_made_with_other_content_says_so_and_the_same_content_elsewhere_does_not()
    {
        var start = RecordedStart.Store("chaos", Seed, preferences: null);
        var copy = Directory.CreateTempSubdirectory("late-return-content-").FullName;
        try
        {
            CopyFolder(Varlo.Content.ContentFolders.Default, copy);
            Assert.Empty(RecordedReplay.Mismatches(start, copy));

            var graph = Directory.EnumerateFiles(copy, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).First();
            // A trailing space leaves the JSON's meaning as it was, so the digest must cover the
            // file's text and not only its parsed values. The ordinal sort above picks the same
            // file under any culture.
            File.AppendAllText(graph, " ");
            var said = Assert.Single(RecordedReplay.Mismatches(start, copy));

            Assert.StartsWith($"The recording was made with other content (digest {start.ContentDigest[..12]}, this game's is ", said, StringComparison.Ordinal);
            Assert.EndsWith("the replay may not reach the same state.", said, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void The_commands_record_a_run_to_a_file_and_replay_it_from_there()
    {
        var file = Path.Combine(prefs.Folder, "run" + CommandRecording.Extension);
        var runPrefs = Directory.CreateDirectory(Path.Combine(prefs.Folder, "run")).FullName;

        Assert.Equal(0, CommandLine.Run(["chaos", "--seed", "2", "--minutes", "0.5", "--prefs", runPrefs, "--record-input", file]));
        Assert.True(File.Exists(file));
        Assert.Equal(0, CommandLine.Run(["replay-input", file]));

        // An unreadable file must end in exit code 1, not in an exception out of Run.
        File.WriteAllText(file, "not a recording");
        Assert.Equal(1, CommandLine.Run(["replay-input", file]));
    }

    [Fact]
    public void A_crash_folder_carries_the_run_s_recording_which_replays_to_where_it_stopped()
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var crashes = new CrashReports(Path.Combine(prefs.Folder, "logs"));
        var start = RecordedStart.Store("play", Seed, preferences: null);
        // The recorder is attached before the set-up and the first frame, so the recording covers
        // the run from its start.
        crashes.Recording = new InputRecorder(start, RunStateDigest.Of).Attach(engine);
        RecordedStart.SetUp(engine, start);
        engine.Run(150);

        var said = crashes.Faulted(new HostFault(new InvalidOperationException("broke"), "a driver", []));

        var crash = Assert.Single(Directory.GetDirectories(Path.Combine(prefs.Folder, "logs")));
        Assert.EndsWith(crash, said, StringComparison.Ordinal);
        var recording = InputRecording.Read(Path.Combine(crash, CrashReports.RecordingFile));
        Assert.Equal(150, recording.FrameCount);
        var replay = RecordedReplay.Play(recording);
        Assert.True(replay.Same, replay.Report);
        // 150 frames pass the marks at 60 and 120 and stop between marks, as a crash may.
        Assert.EndsWith("the same state at all 2 marks over 150 frames", replay.Report, StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies files at every depth under the same relative paths. Empty folders are left out, and a
    /// file already present in the target makes the copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
    }
}
