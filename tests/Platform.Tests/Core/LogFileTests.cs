/*
 * Tests the log file and the folder of run logs against real files in a temporary folder, which
 * Dispose deletes after each test. LogFile.Attach connects a log to a path and must cope with one
 * that cannot be written. RunLogFolder.NewRun picks the path for a new run, thins out earlier
 * logs, and returns null when the folder cannot be made.
 */
using Platform;

namespace Platform.Tests.Core;

/// <summary>A run's log in a file: every line with its level, those said before the file was attached too, and the logs folder keeping the last few runs.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("late-return-log-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_line_reaches_the_file_after_its_heading_those_said_before_it_was_attached_included()
    {
        var log = new Log();
        log.Warning("said early");
        var path = Path.Combine(folder.FullName, "run.log");

        LogFile.Attach(log, path, "The game 1.0");
        log.Info("a step");
        log.Error("a fault");

        var lines = File.ReadAllLines(path);
        Assert.Equal("The game 1.0", lines[0]);
        // Cuts each line after its first space, so the comparison starts at the level and does not
        // depend on what stands before it.
        Assert.Equal(["[warning] said early", "[info] a step", "[error] a fault"], lines.Skip(1).Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_log_working()
    {
        var log = new Log();
        // Nothing creates the "missing" folder, so the file cannot be opened, and Attach has to
        // return without throwing.
        var path = Path.Combine(folder.FullName, "missing", "run.log");

        LogFile.Attach(log, path, "heading");
        log.Error("still said");

        Assert.True(log.Contains(LogLevel.Error, "still said"));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The expected count is the smaller of earlier + 1 and keep: 3 earlier runs with keep 5 leave
    /// 4 files, while 9 leave 5, the new one included.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 5, 5)]
    [InlineData(9, 5, 5)]
    [InlineData(9, 1, 1)]
    public void A_new_run_leaves_the_newest_logs_and_itself_only(int earlier, int keep, int expected)
    {
        var logs = Path.Combine(folder.FullName, "logs");
        Directory.CreateDirectory(logs);
        var now = DateTime.UtcNow;
        for (var i = 0; i < earlier; i++)
        {
            var old = Path.Combine(logs, $"run{i}.log");
            File.WriteAllText(old, "");
            // Sets the ages by hand, since files made in one loop have nearly equal times. With 3
            // earlier runs, run0 is three hours old and run2 one hour.
            File.SetLastWriteTimeUtc(old, now.AddHours(i - earlier));
        }
        File.WriteAllText(Path.Combine(logs, "notes.txt"), "not a log");

        var path = RunLogFolder.NewRun(logs, keep, new DateTime(2027, 1, 5, 6, 7, 8));
        File.WriteAllText(path!, "");

        // With 9 earlier runs and keep 5, run5 to run8 must remain beside the new file.
        var left = Directory.GetFiles(logs, "*.log").Select(Path.GetFileName).ToHashSet();
        Assert.Equal(expected, left.Count);
        Assert.Contains("2027-01-05_06-07-08.log", left);
        // The newest earlier runs are the ones kept.
        Assert.All(Enumerable.Range(earlier - (expected - 1), expected - 1), i => Assert.Contains($"run{i}.log", left));
        Assert.True(File.Exists(Path.Combine(logs, "notes.txt")));
    }

    [Fact]
    public void Two_runs_started_in_the_same_second_get_a_file_each()
    {
        var started = new DateTime(2027, 1, 5, 6, 7, 8);
        var first = RunLogFolder.NewRun(folder.FullName, 5, started)!;
        // The file has to exist before the second call, which finds the name taken and adds "-2".
        File.WriteAllText(first, "");

        var second = RunLogFolder.NewRun(folder.FullName, 5, started);

        Assert.NotEqual(first, second);
        Assert.EndsWith("2027-01-05_06-07-08-2.log", second, StringComparison.Ordinal);
    }

    [Fact]
    public void A_logs_folder_that_cannot_be_made_gives_no_log()
    {
        var file = Path.Combine(folder.FullName, "file");
        File.WriteAllText(file, "");

        // A path below a regular file can never become a folder, so this fails for any user.
        Assert.Null(RunLogFolder.NewRun(Path.Combine(file, "logs"), 5, DateTime.Now));
    }
}
