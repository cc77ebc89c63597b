using LateReturn.App.Recording;
using Platform;

namespace LateReturn.Tests.Recording;

/// <summary>
/// Where a command's recording goes at the end of its run: the asked file; for a failed run asked
/// for none, the logs folder under the run's name, which the sentence gives; for a clean
/// run asked for none, nowhere.
/// </summary>
public sealed class KeptRecordingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_recording_goes_to_the_asked_file_or_for_a_failure_to_the_logs_folder(bool failed, bool asked)
    {
        var file = asked ? new FileInfo(Path.Combine(folder, "asked.lrin")) : null;
        var engine = new Engine();
        var logs = Path.Combine(folder, "logs");
        var recording = CommandRecording.Begin(engine, new RecordingStart("1", "c", null, new Dictionary<string, string>()), file, logs);
        engine.Run(3);

        var said = recording.Keep(failed, "chaos-seed-4");

        var kept = Directory.Exists(logs) ? Directory.GetFiles(logs) : [];
        if (asked)
        {
            Assert.Empty(kept);
            Assert.Equal(3, InputRecording.Read(file!.FullName).FrameCount);
            Assert.Equal($"The run's input recording is {file.FullName} (replay it with: replay-input {file.FullName})", said);
        }
        else if (failed)
        {
            var path = Assert.Single(kept);
            Assert.Matches(@"^chaos-seed-4-\d{4}-\d\d-\d\dT\d\d-\d\d-\d\dZ\.lrin$", Path.GetFileName(path));
            Assert.Contains(path, said, StringComparison.Ordinal);
            Assert.Equal(3, InputRecording.Read(path).FrameCount);
        }
        else
        {
            Assert.Empty(kept);
            Assert.Null(said);
        }
    }
}
