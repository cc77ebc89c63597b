namespace Platform;

/// <summary>A named state of a controller: the clip it plays, at what speed, and whether it loops.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip? clip, float speed, bool loop)
    {
        Name = name;
        Clip = clip;
        Speed = float.IsFinite(speed) ? Math.Max(0f, speed) : 1f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>The clip, or null for an empty state that poses nothing and ends at once.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplier of the clip's pace.</summary>
    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one pass; 0 for an empty state.</summary>
    public float Length => Clip?.Length ?? 0f;

    public override string ToString() => Name;
}
