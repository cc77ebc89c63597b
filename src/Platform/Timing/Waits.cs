namespace Platform;

/// <summary>Something a routine can yield to wait on. The scheduler asks it each frame.</summary>
public abstract class Wait
{
    /// <summary>Advances by one frame; true once the wait is over.</summary>
    internal abstract bool Tick(GameTime time);
}

/// <summary>Waits a number of scaled seconds; halts while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private float left = seconds;

    internal override bool Tick(GameTime time)
    {
        left -= time.DeltaTime;
        return left <= 0f;
    }
}

/// <summary>Waits a number of real seconds; runs on while the game is paused.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private float left = seconds;

    internal override bool Tick(GameTime time)
    {
        left -= time.UnscaledDeltaTime;
        return left <= 0f;
    }
}

/// <summary>Waits until a condition holds, asked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Tick(GameTime time) => condition();
}
