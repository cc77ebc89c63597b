namespace Platform.Raylib;

/// <summary>
/// Saves one PNG of the window once the scene has settled, then stops the run: the first frame
/// drawn after <paramref name="settleSeconds"/> of real time, and never before the third, so the
/// first uploads and bakes have landed.
/// </summary>
public sealed class SettledScreenshot(string path, double settleSeconds = 1.0) : IFrameHook
{
    private const int FramesFirst = 2;

    public void AfterDraw(HostFrame frame)
    {
        if (frame.Index < FramesFirst || frame.Seconds < settleSeconds) { return; }
        frame.Screenshot(path);
        frame.Stop();
    }
}
