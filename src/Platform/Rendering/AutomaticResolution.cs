namespace Platform;

/// <summary>
/// The automatic resolution: while <see cref="Enabled"/>, the scene's render scale steps down from
/// the one the settings ask for (to 0.75, then 0.5) when frames stay slower than
/// <see cref="SlowFrameSeconds"/>, and back up when they leave room; while off, the settings'
/// scale holds exactly. The window's host reports each frame's real duration with
/// <see cref="Observe"/>; <see cref="RenderSettings.EffectiveRenderScale"/> gives the result.
/// Frames are judged over windows of <see cref="WindowSeconds"/>; a step up that proves too slow
/// is not tried again for a while, longer each time, so the scale does not seesaw.
/// </summary>
public sealed class AutomaticResolution
{
    /// <summary>A frame slower than this (30 frames per second) is too slow.</summary>
    public const float SlowFrameSeconds = 1f / 30f;

    /// <summary>The seconds of frames one decision is made over.</summary>
    public const double WindowSeconds = 1.0;

    /// <summary>The steps below the settings' scale.</summary>
    public static readonly float[] Steps = [0.75f, 0.5f];

    private const double FirstBackOffSeconds = 8.0;
    private const double LongestBackOffSeconds = 64.0;

    /// <summary>Frames faster than this share of the slow limit leave room for a larger scale.</summary>
    private const float RoomShare = 0.6f;

    private bool enabled;
    private int level;
    private double windowTime;
    private int windowFrames;
    private int slowFrames;
    private int roomyFrames;
    private double clock;
    private double lastStep;
    private double backOff = FirstBackOffSeconds;
    private bool lastStepWasUp;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            level = 0;
            ResetWindow();
        }
    }

    /// <summary>How many steps below the settings' scale the scene is drawn now; 0 while off.</summary>
    public int Level => enabled ? level : 0;

    /// <summary>The scale to draw at, given the one the settings ask for.</summary>
    public float Apply(float settingsScale)
    {
        var steps = enabled ? Math.Min(level, Levels(settingsScale)) : 0;
        var scale = settingsScale;
        foreach (var step in Steps)
        {
            if (steps == 0) { break; }
            if (step < settingsScale - 1e-4f)
            {
                scale = step;
                steps--;
            }
        }
        return scale;
    }

    /// <summary>
    /// One drawn frame of this many real seconds; <paramref name="capSeconds"/> is the frame-rate
    /// cap's interval (0 uncapped), since a capped frame waits out its interval and is not slow for it.
    /// </summary>
    public void Observe(float frameSeconds, float capSeconds, float settingsScale)
    {
        if (!enabled) { return; }
        clock += frameSeconds;
        windowTime += frameSeconds;
        windowFrames++;
        if (frameSeconds > MathF.Max(SlowFrameSeconds, capSeconds * 1.1f)) { slowFrames++; }
        // Under a cap a frame cannot show its room except by keeping to the cap.
        if (frameSeconds < MathF.Max(SlowFrameSeconds * RoomShare, capSeconds * 1.05f)) { roomyFrames++; }
        if (windowTime < WindowSeconds) { return; }

        level = Math.Min(level, Levels(settingsScale));
        if (slowFrames * 2 > windowFrames && level < Levels(settingsScale))
        {
            // A larger scale that proved too slow soon after it was tried waits longer each time.
            var failedTry = lastStepWasUp && clock - lastStep < backOff;
            backOff = failedTry ? Math.Min(backOff * 2, LongestBackOffSeconds) : FirstBackOffSeconds;
            Step(+1);
        }
        else if (roomyFrames * 10 >= windowFrames * 9 && level > 0 && (lastStepWasUp || clock - lastStep >= backOff))
        {
            Step(-1);
        }
        ResetWindow();
    }

    /// <summary>How many steps lie below the settings' scale.</summary>
    private static int Levels(float settingsScale)
    {
        var count = 0;
        foreach (var step in Steps)
        {
            if (step < settingsScale - 1e-4f) { count++; }
        }
        return count;
    }

    private void Step(int down)
    {
        level += down;
        lastStepWasUp = down < 0;
        lastStep = clock;
    }

    private void ResetWindow()
    {
        windowTime = 0;
        windowFrames = slowFrames = roomyFrames = 0;
    }
}
