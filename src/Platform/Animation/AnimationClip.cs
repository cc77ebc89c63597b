namespace Platform;

/// <summary>
/// A timeline of a given length: keyframed and procedural tracks that pose the animator's object and
/// its children, and callbacks at marked times. A clip is a data asset: build it once and share it
/// between animators; it holds no playback state.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationCallback> callbacks = [];

    /// <summary>A clip of a length in seconds (0 for a pose with no duration).</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether a state playing this clip starts over at its end (a state may override it).</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The callbacks in order of their times.</summary>
    public IReadOnlyList<AnimationCallback> Callbacks => callbacks;

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds a keyframed track on the object at a path, through a binding.</summary>
    public AnimationClip Add<T>(string path, AnimationBinding<T> binding, params Keyframe<T>[] keys) =>
        Add(new KeyframeTrack<T>(path, binding, keys));

    /// <summary>Adds a pose computed from the clip time for the object at a path.</summary>
    public AnimationClip AddPose(string path, Action<SceneObject, float> pose) => Add(new ProceduralTrack(path, pose));

    /// <summary>Calls a parameterless operation at a time.</summary>
    public AnimationClip AddCallback(float time, string operation) => Insert(time, operation, null);

    public AnimationClip AddCallback(float time, string operation, int argument) => Insert(time, operation, argument);

    public AnimationClip AddCallback(float time, string operation, float argument) => Insert(time, operation, argument);

    public AnimationClip AddCallback(float time, string operation, string argument) => Insert(time, operation, argument);

    private AnimationClip Insert(float time, string operation, object? argument)
    {
        var callback = new AnimationCallback(time, operation, argument);
        var at = callbacks.FindLastIndex(c => c.Time <= callback.Time) + 1;
        callbacks.Insert(at, callback);
        return this;
    }

    public override string ToString() => Name;
}
