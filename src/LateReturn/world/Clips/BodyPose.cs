using System.Numerics;
using Platform;

/// <summary>
/// One pose of a body: the turn of each joint from its rest, as Euler angles in degrees (pitch x,
/// yaw y, roll z, in the joint's own rest frame), and a shift of the hips from their rest position.
/// For a figure facing +z with limbs hanging along -y: a negative pitch swings a limb forwards, a
/// positive pitch bends a knee, a negative one an elbow; a positive pitch leans the spine forwards
/// and tilts the head down; a negative roll lifts the left arm out to the side, a positive one the right.
/// </summary>
public readonly record struct BodyPose
{
    private static readonly BodyJoint[] AllJoints = Enum.GetValues<BodyJoint>();

    public Vector3 HipsShift { get; init; }

    public Vector3 Hips { get; init; }

    public Vector3 Spine { get; init; }

    public Vector3 Head { get; init; }

    public Vector3 UpperArmLeft { get; init; }

    public Vector3 LowerArmLeft { get; init; }

    public Vector3 UpperArmRight { get; init; }

    public Vector3 LowerArmRight { get; init; }

    public Vector3 UpperLegLeft { get; init; }

    public Vector3 LowerLegLeft { get; init; }

    public Vector3 UpperLegRight { get; init; }

    public Vector3 LowerLegRight { get; init; }

    public Vector3 Turn(BodyJoint joint) => joint switch
    {
        BodyJoint.Hips => Hips,
        BodyJoint.Spine => Spine,
        BodyJoint.Head => Head,
        BodyJoint.UpperArmLeft => UpperArmLeft,
        BodyJoint.LowerArmLeft => LowerArmLeft,
        BodyJoint.UpperArmRight => UpperArmRight,
        BodyJoint.LowerArmRight => LowerArmRight,
        BodyJoint.UpperLegLeft => UpperLegLeft,
        BodyJoint.LowerLegLeft => LowerLegLeft,
        BodyJoint.UpperLegRight => UpperLegRight,
        BodyJoint.LowerLegRight => LowerLegRight,
        _ => Vector3.Zero,
    };

    /// <summary>Turns every joint the figure has; joints it lacks are skipped.</summary>
    public void ApplyTo(IBodyJoints joints)
    {
        ArgumentNullException.ThrowIfNull(joints);
        foreach (var joint in AllJoints)
        {
            if (joints.Joint(joint) is not { } t) { continue; }
            t.LocalRotation = joints.RestRotation(joint) * Angles.ToQuaternion(Turn(joint));
            if (joint == BodyJoint.Hips) { t.LocalPosition = joints.RestPosition(joint) + HipsShift; }
        }
    }
}
