using System.Diagnostics;
using System.Globalization;

namespace Game.Benchmarks;

/// <summary>
/// Runs two programs in turn (A B A B ...) and compares them pair by pair, so a machine that
/// drifts in speed affects both alike: the seconds from the start of each process to the line it
/// prints when its first frame shows, to the line the game prints when the store shows (where A
/// prints one; against B's first frame, or its own store line), and its peak resident memory.
/// </summary>
public static class ProcessRuns
{
    /// <summary>What one run measured; a figure the program did not print is NaN.</summary>
    public sealed record Figures(double FirstFrameSeconds, double StoreShownSeconds, double PeakMiB)
    {
        /// <summary>When the store showed: for a program with no opening before it, its first frame.</summary>
        public double StoreOrFirstFrameSeconds => double.IsNaN(StoreShownSeconds) ? FirstFrameSeconds : StoreShownSeconds;
    }

    public static void Compare(string label, ProcessStartInfo a, ProcessStartInfo b, int runs)
    {
        _ = Run(a);
        _ = Run(b);
        var pairs = new List<(Figures A, Figures B)>();
        for (var i = 0; i < runs; i++) { pairs.Add((Run(a), Run(b))); }
        // A run that only plays (the memory figures) prints no frame lines: no row of NaN for it.
        if (pairs.Exists(p => !double.IsNaN(p.A.FirstFrameSeconds)))
        {
            Print(label, "start to first frame (s)", pairs, f => f.FirstFrameSeconds);
        }
        if (pairs.Exists(p => !double.IsNaN(p.A.StoreShownSeconds)))
        {
            Print(label, "start to store shown (s; the other's first frame where it shows no opening)", pairs, f => f.StoreOrFirstFrameSeconds);
        }
        Print(label, "peak memory (MiB)", pairs, f => f.PeakMiB);
    }

    /// <summary>Runs a program until it exits; each figure is when it prints a line starting with its mark.</summary>
    public static Figures Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var firstFrame = double.NaN;
        var storeShown = double.NaN;
        var peak = 0.0;
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (double.IsNaN(firstFrame) && line.StartsWith(LateReturn.App.FirstFrame.Mark, StringComparison.Ordinal)) { firstFrame = clock.Elapsed.TotalSeconds; }
                if (double.IsNaN(storeShown) && line.StartsWith(LateReturn.App.FirstFrame.StoreMark, StringComparison.Ordinal)) { storeShown = clock.Elapsed.TotalSeconds; }
            }
        });
        while (!process.HasExited)
        {
            peak = Math.Max(peak, PeakMiB(process.Id));
            Thread.Sleep(20);
        }
        reader.Wait();
        return new Figures(firstFrame, storeShown, peak);
    }

    /// <summary>The highest resident memory of a live process so far, as the kernel counts it.</summary>
    private static double PeakMiB(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
            // The process ended between the check and the read.
        }
        return 0;
    }

    private static void Print(string label, string figure, List<(Figures A, Figures B)> pairs, Func<Figures, double> of)
    {
        var a = pairs.Select(p => of(p.A)).Order().ToList();
        var b = pairs.Select(p => of(p.B)).Order().ToList();
        var ratios = pairs.Select(p => of(p.A) / of(p.B)).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}, {figure}: median {Median(a):0.000} vs {Median(b):0.000}, ratio median {Median(ratios):0.00} (min {ratios[0]:0.00}, max {ratios[^1]:0.00}) over {pairs.Count} pairs"));
    }

    private static double Median(List<double> sorted) => sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
}
