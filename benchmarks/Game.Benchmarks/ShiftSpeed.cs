using System.Diagnostics;
using System.Globalization;
using LateReturn.App;
using LateReturn.Drivers.Autoplay;

namespace Game.Benchmarks;

/// <summary>
/// Plays the night shift headless in this process, as autoplay does, and times every engine step:
/// how many times real speed the whole shift ran, and the steps' median, 99th percentile and
/// longest (with the game time of the longest, where a hitch shows).
/// </summary>
public static class ShiftSpeed
{
    public static void Run(int seed, int runs)
    {
        for (var run = 0; run < runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("late-return-bench-").FullName;
            try
            {
                Console.WriteLine(Measure(folder, seed));
            }
            finally
            {
                // The shift's settings are still being written off the frame: removing the folder under them fails.
                Platform.Preferences.WaitForWrites();
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static string Measure(string folder, int seed)
    {
        var whole = Stopwatch.StartNew();
        var engine = GameSetup.CreateEngine(folder);
        var driver = new AutoplayRun(engine, seed);
        var steps = new List<double>(16384);
        var longestAt = 0.0;
        var longest = 0.0;
        var clock = new Stopwatch();
        while (driver.Advance())
        {
            clock.Restart();
            engine.Step(AutoplayRun.FrameSeconds);
            var milliseconds = clock.Elapsed.TotalMilliseconds;
            steps.Add(milliseconds);
            if (milliseconds > longest) { (longest, longestAt) = (milliseconds, engine.Time.Time); }
        }
        var wall = whole.Elapsed.TotalSeconds;
        var outcome = driver.Outcome();
        steps.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"shift seed {seed}: {(outcome.Reached ? "reached" : "STUCK")}, {engine.Time.Time:0} s of game time in {wall:0.00} s ({engine.Time.Time / wall:0}x real time); " +
            $"{steps.Count} steps: median {Percentile(steps, 0.5):0.000} ms, p99 {Percentile(steps, 0.99):0.000} ms, longest {longest:0.0} ms at {longestAt:0.0} s");
    }

    private static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
}
