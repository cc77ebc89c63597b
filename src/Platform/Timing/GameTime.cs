namespace Platform;

/// <summary>
/// The engine's clock. Each frame the loop hands it the real duration; the scaled duration is that
/// times <see cref="TimeScale"/>, so a time scale of 0 halts everything that waits in game time.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame longer than this is counted as this long, so a stall does not tunnel movement.</summary>
    public const float MaximumFrame = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Scaled duration of the current frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame, in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses, never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void Advance(float realSeconds)
    {
        var real = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, MaximumFrame);
        UnscaledDeltaTime = real;
        DeltaTime = real * timeScale;
        RealTime += real;
        Time += DeltaTime;
        FrameCount++;
    }
}
