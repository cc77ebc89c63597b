using System.Numerics;
using Platform;

/// <summary>
/// Joints bound one by one, with the pose they had when bound as their rest. Put it on the object
/// that carries the body's animator, then bind each joint once the figure is built. Kept in arrays,
/// so a clone of a bound figure (a template's copy) poses its own joints, not the template's.
/// </summary>
public sealed class JointMap : Component, IBodyJoints
{
    private static readonly int Count = Enum.GetValues<BodyJoint>().Length;

    private readonly Transform?[] bones = new Transform?[Count];
    private readonly Quaternion[] restRotations = Enumerable.Repeat(Quaternion.Identity, Count).ToArray();
    private readonly Vector3[] restPositions = new Vector3[Count];

    /// <summary>Binds a joint; its current local rotation and position become its rest.</summary>
    public JointMap Bind(BodyJoint joint, SceneObject bone)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var t = bone.Transform;
        bones[(int)joint] = t;
        restRotations[(int)joint] = t.LocalRotation;
        restPositions[(int)joint] = t.LocalPosition;
        return this;
    }

    public Transform? Joint(BodyJoint joint) => bones[(int)joint] is { } t && !t.Owner.IsDestroyed ? t : null;

    public Quaternion RestRotation(BodyJoint joint) => restRotations[(int)joint];

    public Vector3 RestPosition(BodyJoint joint) => restPositions[(int)joint];
}
