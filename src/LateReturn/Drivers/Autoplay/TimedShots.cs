using Platform.Raylib;

namespace LateReturn.Drivers.Autoplay;

/// <summary>A numbered PNG into a folder every so many seconds of play, paused or not (the engine's real time, which the pause does not stop).</summary>
public sealed class TimedShots(string folder, double everySeconds) : IFrameHook
{
    private int shots;
    private double? next;

    public void AfterDraw(HostFrame frame)
    {
        var now = frame.Engine.Time.RealTime;
        // The first shot is taken when the window first draws, whatever the clock says then: a
        // run that opens the window late (after a headless stretch) takes no shots to catch up.
        if (now < (next ??= now)) { return; }
        frame.Screenshot(Path.Combine(folder, $"{shots++:000}.png"));
        next = Math.Max(next.Value + everySeconds, now);
    }
}
