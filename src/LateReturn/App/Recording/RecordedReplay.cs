using LateReturn.Drivers;
using LateReturn.Drivers.Autoplay;
using Platform;
using Platform.Raylib;
using Varlo.Content;

namespace LateReturn.App.Recording;

/// <summary>
/// Plays an input recording back from its start: the preference file restored from the recording
/// into a scratch folder (deleted afterwards), the run set up as it began, and the recorded
/// frames replayed, headless or in the window, to the same digest at every mark and at the end.
/// </summary>
public static class RecordedReplay
{
    public sealed record Outcome(bool Same, string Report);

    /// <summary>What differs between the recording's game and this one (version, content), a sentence each.</summary>
    public static IEnumerable<string> Mismatches(RecordingStart start, string? contentFolder = null)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (start.GameVersion != RecordedStart.GameVersion)
        {
            yield return $"The recording was made by version {start.GameVersion} of the game, and this is {RecordedStart.GameVersion}.";
        }
        var content = ContentDigest.Of(contentFolder ?? ContentFolders.Default);
        if (start.ContentDigest != content)
        {
            yield return $"The recording was made with other content (digest {Short(start.ContentDigest)}, this game's is {Short(content)}): the replay may not reach the same state.";
        }
    }

    /// <summary>Replays a recording; with <paramref name="inWindow"/> the window steps the engine (see <see cref="InWindow"/>), headless otherwise.</summary>
    public static Outcome Play(InputRecording recording, string? logFile = null, Func<Engine, InputReplayer, int>? inWindow = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var scratch = Directory.CreateTempSubdirectory("late-return-replay-").FullName;
        try
        {
            if (recording.Start.Preferences is { } bytes) { File.WriteAllBytes(Path.Combine(scratch, Preferences.FileName), bytes); }
            var engine = GameSetup.CreateEngine(scratch, logFile: logFile);
            if (RecordedStart.SetUp(engine, recording.Start) is { } problem) { return new Outcome(false, problem); }
            var replayer = new InputReplayer(recording, engine, RunStateDigest.Of);
            var what = $"{RecordedStart.Describe(recording.Start)}, {recording.FrameCount} frames";
            try
            {
                var code = inWindow?.Invoke(engine, replayer) ?? PlayHeadless(engine, replayer);
                if (code != WindowRun.Ok) { return new Outcome(false, $"{what}: the window run ended with code {code} after frame {replayer.Frames}"); }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return new Outcome(false, $"{what}: a fault left frame {replayer.Frames + 1} of the replay: {e}");
            }
            return new Outcome(replayer.Same, $"{what}: {replayer.Report()}");
        }
        finally
        {
            Preferences.WaitForWrites();
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>The window replay: the host steps the engine, the replayer sets each frame's input and time step in place of the devices.</summary>
    public static Func<Engine, InputReplayer, int> InWindow(int width, int height) => (engine, replayer) =>
        WindowRun.Run(engine, new HostOptions
        {
            Title = $"{GameIdentity.Title}: replay",
            Width = width,
            Height = height,
            Hooks = [new InputDriver(() => !replayer.Finished, AutoplayRun.FrameSeconds)],
        }, _ => { });

    private static int PlayHeadless(Engine engine, InputReplayer replayer)
    {
        replayer.PlayHeadless(engine);
        return WindowRun.Ok;
    }

    private static string Short(string digest) => digest.Length > 12 ? digest[..12] : digest;
}
