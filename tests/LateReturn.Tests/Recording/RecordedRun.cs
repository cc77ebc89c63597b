using LateReturn.App;
using LateReturn.App.Recording;
using LateReturn.Drivers.Chaos;
using Platform;

namespace LateReturn.Tests.Recording;

/// <summary>A chaos run recorded in-process from a preference folder, read back as from its file.</summary>
internal static class RecordedRun
{
    /// <summary>A preference the game never reads: the replay's digest holds it only if the store was restored from the recording.</summary>
    public const string StoredBefore = """{"int": {"RecordedBefore": 7}}""";

    /// <summary>Records chaos with a seed for some minutes; <paramref name="meddle"/> may change the run behind the recorder's back.</summary>
    public static InputRecording Chaos(string preferences, int seed, double minutes, Func<InputRecorder, IFrameTap>? meddle = null)
    {
        File.WriteAllText(Path.Combine(preferences, Preferences.FileName), StoredBefore);
        var start = RecordedStart.Store("chaos", seed, RecordingStart.ReadPreferences(preferences));
        var engine = GameSetup.CreateEngine(preferences);
        var recorder = new InputRecorder(start, RunStateDigest.Of).Attach(engine);
        if (meddle is not null) { engine.FrameTap = meddle(recorder); }
        var outcome = ChaosRun.Play(engine, seed, minutes);
        Assert.True(outcome.Clean, outcome.Report);
        return ReadBack(recorder, engine);
    }

    /// <summary>The recording so far, saved with the engine's state now and read back as from its file.</summary>
    public static InputRecording ReadBack(InputRecorder recorder, Engine engine)
    {
        using var file = new MemoryStream();
        recorder.Save(file, engine);
        file.Position = 0;
        return InputRecording.Read(file);
    }
}
