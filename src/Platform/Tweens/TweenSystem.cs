using System.Numerics;

namespace Platform;

/// <summary>
/// Value animations over time. Each frame, after the timed routines and delayed calls, every tween
/// that existed at the start of the step advances; tweens made during the step (in a completion
/// callback, say) start on the next frame. Start values are read when a tween is made. A new
/// look-at tween of a transform, or field-of-view tween of a camera, replaces the one running on it,
/// so a tween started every frame chases its target smoothly instead of piling up.
/// </summary>
public sealed class TweenSystem
{
    private readonly Engine engine;
    private readonly List<Tween> tweens = [];

    internal TweenSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    /// <summary>Tweens running now.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens) { count += t.IsActive ? 1 : 0; }
            return count;
        }
    }

    /// <summary>Turns a transform about the vertical axis only until it faces the point as it is now.</summary>
    public Tween LookAtAroundUp(Transform transform, Vector3 point, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Replace<LookAtAroundUpTween>(transform);
        return Add(new LookAtAroundUpTween(transform, point, duration, ease));
    }

    /// <summary>Takes a camera's field of view to a value in degrees.</summary>
    public Tween FieldOfView(Camera camera, float degrees, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Replace<FieldOfViewTween>(camera);
        return Add(new FieldOfViewTween(camera, degrees, duration, ease));
    }

    /// <summary>Takes any float from the getter's value now to a target; the target object is for killing.</summary>
    public Tween Float(Func<float> getter, Action<float> setter, float to, float duration, Ease ease = Ease.OutQuad, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new ValueTween(getter, setter, to, duration, ease, target));
    }

    /// <summary>Kills every running tween of a target; with complete they jump to their ends first. Returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        // Indexed: completing a tween may start others, which are left alone.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) { continue; }
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Step()
    {
        if (tweens.Count == 0) { return; }
        var scaled = engine.Time.DeltaTime;
        var real = engine.Time.UnscaledDeltaTime;
        var count = tweens.Count;
        for (var i = 0; i < count; i++) { tweens[i].Advance(scaled, real, engine.Log); }
        tweens.RemoveAll(static t => !t.IsActive);
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private void Replace<T>(object target) where T : Tween
    {
        foreach (var t in tweens)
        {
            if (t is T && t.IsActive && ReferenceEquals(t.Target, target)) { t.Kill(); }
        }
    }
}
