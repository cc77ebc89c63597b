namespace Platform.Raylib;

/// <summary>
/// The median and 99th percentile of a run of frame times, in milliseconds, and the processor
/// time the process spent a frame on average over all its threads (the software rasterizer's
/// included), which a loaded machine disturbs far less than the clock.
/// </summary>
public sealed record FrameStatistics(int Frames, double MedianMilliseconds, double P99Milliseconds, double ProcessorMilliseconds)
{
    public static FrameStatistics Of(IReadOnlyCollection<double> milliseconds, double processorMilliseconds = 0)
    {
        if (milliseconds.Count == 0) { return new FrameStatistics(0, 0, 0, 0); }
        var sorted = milliseconds.Order().ToArray();
        return new FrameStatistics(sorted.Length, Percentile(sorted, 0.5), Percentile(sorted, 0.99), processorMilliseconds / sorted.Length);
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
