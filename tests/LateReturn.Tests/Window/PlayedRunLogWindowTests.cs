/*
 * Starts the game's executable as a separate process with a changed environment, and looks at
 * which log files it leaves. Play polls a condition given by the test and kills the game once it
 * holds, since a game started without a command would go on running. The folders it is pointed at
 * lie in one scratch folder, removed after the test.
 */
using System.Diagnostics;

namespace LateReturn.Tests.Window;

/// <summary>
/// The game as a player starts it, with no command: its log goes to the logs folder of the
/// system (here a scratch XDG state home), the folder keeping the last five runs; without a home
/// no log is written anywhere.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class PlayedRunLogWindowTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("late-return-played-log-test-");

    public void Dispose() => scratch.Delete(recursive: true);

    [WindowFact]
    public void A_played_run_logs_into_the_logs_folder_and_the_oldest_runs_go()
    {
        var logs = Directory.CreateDirectory(Path.Combine(scratch.FullName, "state", "late-return", "logs"));
        // Six runs, last written 10 down to 5 days ago, so order by name and by time agree. With
        // the new log that makes seven, and keeping five drops the two oldest.
        for (var i = 0; i < 6; i++)
        {
            var old = Path.Combine(logs.FullName, $"2026-12-0{i + 1}_20-00-00.log");
            File.WriteAllText(old, "an earlier run");
            File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddDays(i - 10));
        }

        // The old files hold other text, so only a log written by this run can meet the condition.
        Play(start => start.Environment["XDG_STATE_HOME"] = Path.Combine(scratch.FullName, "state"),
            () => logs.GetFiles("*.log").Any(f => File.ReadAllText(f.FullName).StartsWith("Late Return ", StringComparison.Ordinal)));

        var left = logs.GetFiles("*.log").Select(f => f.Name).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(5, left.Count);
        Assert.Equal(["2026-12-03_20-00-00.log", "2026-12-04_20-00-00.log", "2026-12-05_20-00-00.log", "2026-12-06_20-00-00.log"], left.Take(4));
    }

    [WindowFact]
    public void Without_a_home_a_played_run_writes_no_log()
    {
        var state = Path.Combine(scratch.FullName, "state");
        var said = "";

        Play(start =>
        {
            start.Environment["HOME"] = "/nonexistent";
            // Points at a folder that does not exist yet, so a log written despite the missing
            // home would create it and be noticed.
            start.Environment["XDG_STATE_HOME"] = state;
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(scratch.FullName, "config");
        }, () => said.Contains("no home folder", StringComparison.Ordinal), line => said += line);

        Assert.False(Directory.Exists(state));
    }

    /// <summary>Starts the game with no command and stops it once <paramref name="done"/> holds.</summary>
    private void Play(Action<ProcessStartInfo> configure, Func<bool> done, Action<string>? error = null)
    {
        var start = new ProcessStartInfo(GameProcess.Executable(AppContext.BaseDirectory))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = scratch.FullName,
        };
        configure(start);
        using var process = new Process { StartInfo = start };
        // Data is null when the stream ends, which is passed on as an empty string.
        process.ErrorDataReceived += (_, e) => error?.Invoke(e.Data ?? "");
        process.Start();
        process.BeginErrorReadLine();
        // Output is read though nobody listens, because a full pipe would block the game.
        process.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        try
        {
            while (!done())
            {
                Assert.False(process.HasExited, "the game stopped by itself");
                Assert.True(clock.Elapsed < Limit, "the game did not get that far in time");
                Thread.Sleep(50);
            }
        }
        finally
        {
            // Also reached when an assertion above fails, so no game is left running. Waiting for
            // the exit keeps Dispose from deleting the folder under a live process.
            if (!process.HasExited) { process.Kill(entireProcessTree: true); }
            process.WaitForExit();
        }
    }
}
