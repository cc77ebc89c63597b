using Platform;

namespace LateReturn.Building.Bodies;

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

    /// <summary>The bones of a leg and the ankle's height above the sole, for keeping the feet on the ground.</summary>
    public float ThighLength { get; internal set; }

    public float ShinLength { get; internal set; }

    public float AnkleHeight { get; internal set; }

    /// <summary>Every joint, in the order above (hips first, grip excluded).</summary>
    public IEnumerable<SceneObject> Joints =>
    [
        Hips, Spine, Neck, Head, ShoulderLeft, ElbowLeft, HandLeft, ShoulderRight, ElbowRight, HandRight,
        HipLeft, KneeLeft, FootLeft, HipRight, KneeRight, FootRight,
    ];

    /// <summary>
    /// Swings a joint whose part hangs from it (a limb): its end forward (positive) or back, out
    /// towards +x (positive) about its front axis, and round its own length, in degrees.
    /// </summary>
    public static void Swing(SceneObject joint, float forwardDegrees, float outwardDegrees = 0f, float twistDegrees = 0f) =>
        joint.Transform.LocalRotation = Angles.ToQuaternion(new System.Numerics.Vector3(-forwardDegrees, twistDegrees, outwardDegrees));

    /// <summary>
    /// Tilts a joint whose part rises from it (the spine, the neck, the head): its top forward
    /// (positive) or back, to the figure's right (+x, positive) or left, and turned towards the
    /// figure's right (positive), in degrees.
    /// </summary>
    public static void Lean(SceneObject joint, float forwardDegrees, float rightDegrees = 0f, float turnDegrees = 0f) =>
        joint.Transform.LocalRotation = Angles.ToQuaternion(new System.Numerics.Vector3(forwardDegrees, turnDegrees, -rightDegrees));

    /// <summary>
    /// Sets the hips' height so that the lower of the two feet stands on the ground, from how far
    /// each leg's hip, knee and foot are swung: walking bobs by itself, and no foot sinks or floats.
    /// </summary>
    public void Ground(float hipLeft, float kneeLeft, float hipRight, float kneeRight, float sideways = 0f)
    {
        float Reach(float hip, float knee) =>
            ThighLength * MathF.Cos(hip * Angles.Deg2Rad) + ShinLength * MathF.Cos((hip + knee) * Angles.Deg2Rad) + AnkleHeight;
        var height = MathF.Max(Reach(hipLeft, kneeLeft), Reach(hipRight, kneeRight));
        Hips.Transform.LocalPosition = new System.Numerics.Vector3(sideways, height, Hips.Transform.LocalPosition.Z);
    }

    /// <summary>Puts every joint back in the standing rest pose.</summary>
    public void Rest()
    {
        foreach (var joint in Joints) { joint.Transform.LocalRotation = System.Numerics.Quaternion.Identity; }
        Hips.Transform.LocalPosition = Hips.Transform.LocalPosition with { X = 0f, Y = HipHeight };
    }
}
