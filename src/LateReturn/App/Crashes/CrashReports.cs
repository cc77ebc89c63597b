using LateReturn.App.Recording;
using Platform;
using Platform.Raylib;

namespace LateReturn.App.Crashes;

/// <summary>
/// What a fault outside a component's own step leaves for the player to send: a folder of its own
/// in <paramref name="folder"/>, named by the time of the crash so that more files can join it,
/// holding the report; and the sentence the window shows, which says where it went. With no
/// folder, or one that cannot be written, the sentence says so instead.
/// </summary>
public sealed class CrashReports(string? folder)
{
    /// <summary>The report's file in a crash's folder.</summary>
    public const string ReportFile = "report.txt";

    /// <summary>The input recording's file in a crash's folder.</summary>
    public const string RecordingFile = "input" + CommandRecording.Extension;

    /// <summary>The run's recording, kept in memory while it plays; a crash writes it beside the report, for replay-input.</summary>
    public InputRecorder? Recording { get; set; }

    /// <summary>Saves the report and gives the sentence the window shows (for <see cref="HostOptions.Faulted"/>).</summary>
    public string Faulted(HostFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        var stopped = $"{GameIdentity.Title} stopped because of a fault";
        if (folder is null) { return $"{stopped}; no report could be saved, as this system has no folder for it."; }
        try
        {
            var crash = CrashFolder.Make(folder, DateTime.UtcNow);
            var report = Path.Combine(crash, ReportFile);
            File.WriteAllText(report, CrashReport.Text(fault, DateTime.UtcNow));
            KeepRecording(crash, report);
            return $"{stopped}; a report was saved to {crash}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{stopped}; the report could not be saved ({e.Message}).";
        }
    }

    /// <summary>Writes the run's recording beside the report; where it cannot be, the report says why.</summary>
    private void KeepRecording(string crash, string report)
    {
        try
        {
            // Cut in the middle of a frame, the state is not whole: the recording ends without a digest.
            Recording?.Save(Path.Combine(crash, RecordingFile), engine: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.AppendAllText(report, $"{Environment.NewLine}The run's input recording could not be saved: {e.Message}{Environment.NewLine}");
        }
    }
}
