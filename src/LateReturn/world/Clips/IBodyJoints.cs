using System.Numerics;
using Platform;

/// <summary>
/// What a body's poses need of a jointed figure: a transform for each joint it has, and the local
/// rotation and position the joint rests at, which the poses turn and shift from. A figure's rig
/// provides this on the object that carries its animator.
/// </summary>
public interface IBodyJoints
{
    /// <summary>The joint's transform, or null when the figure has no such joint.</summary>
    Transform? Joint(BodyJoint joint);

    Quaternion RestRotation(BodyJoint joint);

    Vector3 RestPosition(BodyJoint joint);
}
