namespace Platform.Raylib;

/// <summary>Stops the run once a frame is shown after so many real seconds; with <paramref name="uncapped"/> the frames are drawn as fast as they can be (for measuring).</summary>
public sealed class RunLimit(double seconds, bool uncapped = false) : IFrameHook
{
    public bool Uncapped => uncapped;

    public void AfterShown(HostFrame frame)
    {
        if (frame.Seconds >= seconds) { frame.Stop(); }
    }
}
