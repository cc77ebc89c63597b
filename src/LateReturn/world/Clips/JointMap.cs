using System.Numerics;
using Platform;

/// <summary>
/// Joints bound by hand or by name, with the pose they had when bound as their rest. Put it on the
/// object that carries the body's animator, then bind each joint once the figure is built.
/// </summary>
public sealed class JointMap : Component, IBodyJoints
{
    private readonly Dictionary<BodyJoint, (Transform Transform, Quaternion Rotation, Vector3 Position)> joints = [];

    /// <summary>Binds a joint; its current local rotation and position become its rest.</summary>
    public JointMap Bind(BodyJoint joint, SceneObject bone)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var t = bone.Transform;
        joints[joint] = (t, t.LocalRotation, t.LocalPosition);
        return this;
    }

    /// <summary>Binds every joint whose name the map gives to the first object of that name below this one.</summary>
    public JointMap BindByName(IReadOnlyDictionary<BodyJoint, string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var (joint, name) in names)
        {
            if (Find(Owner.Transform, name) is { } bone) { Bind(joint, bone.Owner); }
        }
        return this;
    }

    public Transform? Joint(BodyJoint joint) =>
        joints.TryGetValue(joint, out var j) && !j.Transform.Owner.IsDestroyed ? j.Transform : null;

    public Quaternion RestRotation(BodyJoint joint) => joints.TryGetValue(joint, out var j) ? j.Rotation : Quaternion.Identity;

    public Vector3 RestPosition(BodyJoint joint) => joints.TryGetValue(joint, out var j) ? j.Position : Vector3.Zero;

    private static Transform? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Owner.Name == name) { return child; }
            if (Find(child, name) is { } deeper) { return deeper; }
        }
        return null;
    }
}
