using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Keeps the game's opening on screen while the host loads: a frame at once, then one whenever a
/// frame is due between loading steps or while the engine is still being made, and at last the
/// opening fading off the engine's first frames. Each frame polls the window's events, so a close
/// asked for meanwhile is seen. Without an opening it draws nothing and only waits.
/// </summary>
internal sealed class OpeningScreen(IOpening? painter)
{
    private const double FramePeriod = 1.0 / 60.0;

    private readonly Stopwatch clock = new();
    private double lastFrame;
    private double? handedOver;

    /// <summary>Shows the opening's first frame, then calls <paramref name="shown"/>; nothing without an opening.</summary>
    public void Show(Action? shown)
    {
        if (painter is null) { return; }
        clock.Start();
        Frame();
        shown?.Invoke();
    }

    /// <summary>Between two loading steps: shows a frame if one is due. False once the window has been asked to close.</summary>
    public bool Between()
    {
        if (painter is null) { return true; }
        if (clock.Elapsed.TotalSeconds - lastFrame >= FramePeriod) { Frame(); }
        return !DesktopWindow.CloseRequested;
    }

    /// <summary>Waits for <paramref name="task"/> to end, however it ends, showing frames meanwhile. False if the window was asked to close first.</summary>
    public bool Await(Task task)
    {
        var ended = ((IAsyncResult)task).AsyncWaitHandle;
        while (!task.IsCompleted)
        {
            var untilFrame = painter is null ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(Math.Max(0.0, lastFrame + FramePeriod - clock.Elapsed.TotalSeconds));
            ended.WaitOne(untilFrame);
            if (!Between()) { return false; }
        }
        return true;
    }

    /// <summary>Whether there is an opening to show.</summary>
    public bool Shows => painter is not null;

    /// <summary>Over each of the engine's frames, after its interface: the opening fading off, from the first such frame on.</summary>
    public void FadeOver()
    {
        if (painter is null) { return; }
        var now = clock.Elapsed.TotalSeconds;
        handedOver ??= now;
        var strength = 1.0 - (now - handedOver.Value) / painter.FadeSeconds;
        if (strength > 0.0) { painter.Paint(ScreenPainter.Window, now, over: true, (float)strength); }
    }

    private void Frame()
    {
        lastFrame = clock.Elapsed.TotalSeconds;
        RL.BeginDrawing();
        painter!.Paint(ScreenPainter.Window, lastFrame, over: false, 1f);
        RL.EndDrawing();
    }
}
