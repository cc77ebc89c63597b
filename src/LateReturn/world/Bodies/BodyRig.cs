using Platform;

/// <summary>
/// The joints of a figure built by <see cref="BodyBuilder"/>, on its root object, for animation
/// code to pose. Every joint turns about its own origin; a limb hangs along -y from its joint.
/// The figure faces +z. Poses set joint rotations only, so they can be mixed and reset.
/// </summary>
public sealed class BodyRig : Component
{
    public SceneObject Hips { get; internal set; } = null!;
    public SceneObject Spine { get; internal set; } = null!;
    public SceneObject Neck { get; internal set; } = null!;
    public SceneObject Head { get; internal set; } = null!;
    public SceneObject ShoulderLeft { get; internal set; } = null!;
    public SceneObject ElbowLeft { get; internal set; } = null!;
    public SceneObject HandLeft { get; internal set; } = null!;
    public SceneObject ShoulderRight { get; internal set; } = null!;
    public SceneObject ElbowRight { get; internal set; } = null!;
    public SceneObject HandRight { get; internal set; } = null!;
    public SceneObject HipLeft { get; internal set; } = null!;
    public SceneObject KneeLeft { get; internal set; } = null!;
    public SceneObject FootLeft { get; internal set; } = null!;
    public SceneObject HipRight { get; internal set; } = null!;
    public SceneObject KneeRight { get; internal set; } = null!;
    public SceneObject FootRight { get; internal set; } = null!;

    /// <summary>The point in the right hand where a held thing goes, such as a tape.</summary>
    public SceneObject Grip { get; internal set; } = null!;

    /// <summary>The height of the hips above the feet, for poses that lower the body.</summary>
    public float HipHeight { get; internal set; }

    /// <summary>Every joint, in the order above (hips first, grip excluded).</summary>
    public IEnumerable<SceneObject> Joints =>
    [
        Hips, Spine, Neck, Head, ShoulderLeft, ElbowLeft, HandLeft, ShoulderRight, ElbowRight, HandRight,
        HipLeft, KneeLeft, FootLeft, HipRight, KneeRight, FootRight,
    ];

    /// <summary>Turns a joint forward (positive) or back (negative) about its side axis, in degrees.</summary>
    public static void Swing(SceneObject joint, float forwardDegrees, float outwardDegrees = 0f) =>
        joint.Transform.LocalRotation = Angles.ToQuaternion(new System.Numerics.Vector3(-forwardDegrees, 0f, outwardDegrees));

    /// <summary>Puts every joint back in the standing rest pose.</summary>
    public void Rest()
    {
        foreach (var joint in Joints) { joint.Transform.LocalRotation = System.Numerics.Quaternion.Identity; }
        Hips.Transform.LocalPosition = Hips.Transform.LocalPosition with { Y = HipHeight };
    }
}
