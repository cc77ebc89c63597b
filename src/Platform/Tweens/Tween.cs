namespace Platform;

/// <summary>
/// A running value animation, made by <see cref="TweenSystem"/>. It advances once a frame, after the
/// timed routines and delayed calls, by the scaled frame time (so time scale 0 holds it) unless
/// <see cref="UnscaledTime"/> is set. On its last step it sets the end value exactly, then calls its
/// completion callback and stops being active. A killed tween stays where it is and never completes.
/// A tween whose target object is destroyed ends silently.
/// </summary>
public abstract class Tween
{
    private Action? completed;
    private float elapsed;

    private protected Tween(object? target, float duration, Ease ease)
    {
        Target = target;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
    }

    /// <summary>What the tween animates, as passed to <see cref="TweenSystem.KillTweensOf"/>; may be null.</summary>
    public object? Target { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; }

    public Ease Ease { get; }

    /// <summary>Running: neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Advance by real rather than game time, so the tween runs during the pause.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Progress from 0 to 1, before easing.</summary>
    public float Progress => Duration > 0f ? Math.Min(1f, elapsed / Duration) : IsActive ? 0f : 1f;

    /// <summary>Sets what to call once the tween reaches its end; returns the tween for chaining.</summary>
    public Tween OnComplete(Action callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete it first jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) { return; }
        if (complete)
        {
            Apply(1f);
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Whether the animated object is gone, which ends the tween without completing it.</summary>
    internal virtual bool TargetGone => Target switch
    {
        Component c => !c.IsAlive,
        Transform t => t.Owner.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    /// <summary>Sets the value for an eased progress from 0 to 1.</summary>
    private protected abstract void Apply(float eased);

    internal void Advance(float scaledSeconds, float realSeconds, Log log)
    {
        if (!IsActive) { return; }
        if (TargetGone)
        {
            IsActive = false;
            return;
        }
        elapsed += UnscaledTime ? realSeconds : scaledSeconds;
        var done = elapsed >= Duration;
        Apply(done ? 1f : Easing.Apply(Ease, elapsed / Duration));
        if (!done) { return; }
        try
        {
            Finish();
        }
        catch (Exception e)
        {
            log.Error($"Tween completion on {Target} failed: {e}");
        }
    }

    private void Finish()
    {
        IsActive = false;
        completed?.Invoke();
    }
}
