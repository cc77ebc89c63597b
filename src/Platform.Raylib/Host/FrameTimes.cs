using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>The clock time and the process's processor time of each timed frame of one kind.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];
    private double processorMilliseconds;
    private long start;
    private TimeSpan processorAtStart;

    /// <summary>Starts timing a frame: from now to <see cref="End"/>.</summary>
    public void Begin()
    {
        processorAtStart = Environment.CpuUsage.TotalTime;
        start = Stopwatch.GetTimestamp();
    }

    /// <summary>Keeps how long the frame took since <see cref="Begin"/> and how much processor time the process spent meanwhile.</summary>
    public void End()
    {
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        processorMilliseconds += (Environment.CpuUsage.TotalTime - processorAtStart).TotalMilliseconds;
    }

    /// <summary>Runs one frame and times it.</summary>
    public void Time(Action frame)
    {
        Begin();
        frame();
        End();
    }

    public FrameStatistics Statistics() => FrameStatistics.Of(milliseconds, processorMilliseconds);
}
