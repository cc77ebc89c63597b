using Platform.Raylib;

namespace LateReturn.Drivers.Autoplay;

/// <summary>A numbered PNG into a folder every so many seconds of play, paused or not (the engine's real time, which the pause does not stop).</summary>
public sealed class TimedShots(string folder, double everySeconds) : IFrameHook
{
    private int shots;
    private double next;

    public void AfterDraw(HostFrame frame)
    {
        if (frame.Engine.Time.RealTime < next) { return; }
        frame.Screenshot(Path.Combine(folder, $"{shots++:000}.png"));
        next += everySeconds;
    }
}
