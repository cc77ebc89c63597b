namespace Platform;

/// <summary>
/// One animated aspect of a clip, addressed by a path of child names below the animator's object
/// ("" is the object itself, "Arm/Hand" a grandchild).
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path ?? string.Empty;

    public string Path { get; }

    /// <summary>Sets the track's value at a time, in seconds within the clip, on the object the path named.</summary>
    internal abstract void Apply(SceneObject target, float time);
}
