namespace Platform.Raylib;

/// <summary>
/// What <see cref="FrameBenchmark"/> measured: the real frame and, when it ran, the raw replay;
/// and how long the renderer took to settle (its bake to land) from its first frame.
/// </summary>
public sealed record FrameBenchmarkReport(FrameStatistics Real, FrameStatistics? Replay, TimeSpan Settled)
{
    /// <summary>The real frame's median over the replay's: what the renderer costs beyond the GPU work itself.</summary>
    public double? Overhead => Replay is { MedianMilliseconds: > 0 } replay ? Real.MedianMilliseconds / replay.MedianMilliseconds : null;
}
