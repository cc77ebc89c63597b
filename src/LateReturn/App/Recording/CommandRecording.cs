using System.Globalization;
using Platform;

namespace LateReturn.App.Recording;

/// <summary>
/// A command's recording of its run (see <see cref="InputRecorder"/>), from before its first
/// frame: kept in memory while the run lasts, then written where --record-input asked; a driven
/// run that fails without one is written to the logs folder all the same, so its report can name
/// a recording to replay.
/// </summary>
public sealed class CommandRecording
{
    /// <summary>The file name's ending for recordings the game names itself.</summary>
    public const string Extension = ".lrin";

    private readonly FileInfo? file;
    private readonly string? failures;

    private CommandRecording(Engine engine, InputRecorder recorder, FileInfo? file, string? failures)
    {
        Engine = engine;
        Recorder = recorder;
        this.file = file;
        this.failures = failures;
    }

    public Engine Engine { get; }

    public InputRecorder Recorder { get; }

    /// <summary>
    /// A fresh engine for a store run of <paramref name="command"/>, recorded from before its first
    /// frame: the preferences are read for the recording before the engine can change them, and a
    /// failed run asked for no file keeps its recording in the game's logs folder.
    /// </summary>
    public static CommandRecording ForStore(string command, int seed, string? preferencesFolder, string? logFile, FileInfo? file)
    {
        var start = RecordedStart.Store(command, seed, RecordingStart.ReadPreferences(preferencesFolder));
        return Begin(GameSetup.CreateEngine(preferencesFolder, logFile: logFile), start, file, GameIdentity.Folders.Logs);
    }

    /// <summary>
    /// Starts recording an engine set up as <paramref name="start"/> says, before its first frame;
    /// a failed run asked for no file keeps its recording in <paramref name="failures"/> (the
    /// system's logs folder; none where the system has none).
    /// </summary>
    public static CommandRecording Begin(Engine engine, RecordingStart start, FileInfo? file, string? failures)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new CommandRecording(engine, new InputRecorder(start, RunStateDigest.Of).Attach(engine), file, failures);
    }

    /// <summary>
    /// At the end of the run: writes the recording to the asked file, or, for a failed run, to the
    /// logs folder under a name of <paramref name="name"/> and the time; gives the sentence that
    /// says where it went, or null when it was not asked for and the run did not fail. A run a
    /// crash cut in the middle of a frame is not <paramref name="whole"/>: its recording ends
    /// without a digest of that state.
    /// </summary>
    public string? Keep(bool failed, string name, bool whole = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var path = file?.FullName ?? (failed ? InLogs(name) : null);
        if (path is null) { return failed ? "No recording of the run could be kept: this system has no folder for logs." : null; }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Recorder.Save(path, whole ? Engine : null);
            return $"The run's input recording is {path} (replay it with: replay-input {path})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The run's input recording could not be written: {e.Message}";
        }
    }

    private string? InLogs(string name) => failures is { } logs
        ? Path.Combine(logs, $"{name}-{DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture)}{Extension}")
        : null;
}
