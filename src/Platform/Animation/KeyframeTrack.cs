namespace Platform;

/// <summary>
/// Values at keyed times, blended between neighbours (floats, vectors and colours linearly, rotations
/// along the shortest arc, flags by steps) and held before the first and after the last key.
/// </summary>
public sealed class KeyframeTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] keys;

    public KeyframeTrack(string path, AnimationBinding<T> binding, IEnumerable<Keyframe<T>> keys) : base(path)
    {
        ArgumentNullException.ThrowIfNull(binding);
        Binding = binding;
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0) { throw new ArgumentException("A keyframed track needs at least one key.", nameof(keys)); }
    }

    public AnimationBinding<T> Binding { get; }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    /// <summary>The track's value at a time within the clip.</summary>
    public T Sample(float time)
    {
        if (time <= keys[0].Time) { return keys[0].Value; }
        var last = keys.Length - 1;
        if (time >= keys[last].Time) { return keys[last].Value; }
        var i = 1;
        while (keys[i].Time < time) { i++; }
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        var k = span > 0f ? (time - a.Time) / span : 1f;
        return Interpolation<T>.Blend(a.Value, b.Value, k);
    }

    internal override void Apply(SceneObject target, float time) => Binding.Set(target, Sample(time));
}
