using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>The clock time and the process's processor time of each timed frame of one kind.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];
    private double processorMilliseconds;

    /// <summary>Runs one frame and keeps how long it took and how much processor time the process spent meanwhile.</summary>
    public void Time(Action frame)
    {
        var processor = Environment.CpuUsage.TotalTime;
        var start = Stopwatch.GetTimestamp();
        frame();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        processorMilliseconds += (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds;
    }

    public FrameStatistics Statistics() => FrameStatistics.Of(milliseconds, processorMilliseconds);
}
