namespace Platform.Raylib;

/// <summary>
/// The host's hooks called as one, in order. What a hook throws is carried out of the host in a
/// <see cref="PassedThrough"/>, so the host never takes it for the game's fault.
/// </summary>
internal sealed class FrameHooks(IReadOnlyList<IFrameHook> hooks)
{
    /// <summary>The first driver's fixed frame, if a hook drives.</summary>
    public float? DrivenFrameSeconds { get; } = hooks.Select(h => h.DrivenFrameSeconds).FirstOrDefault(s => s is not null);

    /// <summary>Whether frames are drawn without the cap: for a driver, or a hook that measures.</summary>
    public bool Uncapped => DrivenFrameSeconds is not null || hooks.Any(h => h.Uncapped);

    public void WindowShown() => Each(h => h.WindowShown());

    public void BeforeStep(HostFrame frame) => Each(h => h.BeforeStep(frame));

    public void BeforeDraw(HostFrame frame) => Each(h => h.BeforeDraw(frame));

    public void AfterDraw(HostFrame frame)
    {
        frame.Drawn = true;
        try
        {
            Each(h => h.AfterDraw(frame));
        }
        finally
        {
            frame.Drawn = false;
        }
    }

    public void AfterShown(HostFrame frame) => Each(h => h.AfterShown(frame));

    private void Each(Action<IFrameHook> call)
    {
        foreach (var hook in hooks)
        {
            try
            {
                call(hook);
            }
            catch (Exception e)
            {
                throw new PassedThrough(e);
            }
        }
    }
}
