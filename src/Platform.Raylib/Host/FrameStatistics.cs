namespace Platform.Raylib;

/// <summary>The median and 99th percentile of a run of frame times, in milliseconds.</summary>
public sealed record FrameStatistics(int Frames, double MedianMilliseconds, double P99Milliseconds)
{
    public static FrameStatistics Of(IReadOnlyCollection<double> milliseconds)
    {
        if (milliseconds.Count == 0) { return new FrameStatistics(0, 0, 0); }
        var sorted = milliseconds.Order().ToArray();
        return new FrameStatistics(sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.99));
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
