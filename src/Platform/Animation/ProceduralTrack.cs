namespace Platform;

/// <summary>A pose computed by code from the clip time, such as a body's walk cycle.</summary>
public sealed class ProceduralTrack : AnimationTrack
{
    public ProceduralTrack(string path, Action<SceneObject, float> pose) : base(path)
    {
        ArgumentNullException.ThrowIfNull(pose);
        Pose = pose;
    }

    /// <summary>Called once per frame while the clip plays, with the target object and the clip time in seconds.</summary>
    public Action<SceneObject, float> Pose { get; }

    internal override void Apply(SceneObject target, float time) => Pose(target, time);
}
