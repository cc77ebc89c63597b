using Platform;

/// <summary>Clips that pose a body from a pose function, on the joints its animator's object provides.</summary>
public static class BodyClips
{
    /// <summary>A clip of a length posing the animator's own object, which offers <see cref="IBodyJoints"/>; a figure without joints is left alone.</summary>
    public static AnimationClip Posed(string name, float length, Func<float, BodyPose> pose, bool loop)
    {
        ArgumentNullException.ThrowIfNull(pose);
        return new AnimationClip(name, length, loop).AddPose("", (body, t) =>
        {
            if (body.GetComponent<IBodyJoints>() is { } joints) { pose(t).ApplyTo(joints); }
        });
    }
}
