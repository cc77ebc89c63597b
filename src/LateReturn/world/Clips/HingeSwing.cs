using System.Numerics;
using Platform;

/// <summary>
/// The swing of one door's hinge about its up axis. Each state eases from wherever the hinge stands
/// when the state begins, so a door told to close while half open closes from there instead of
/// snapping open first. Holds one door's state: every door gets its own.
/// </summary>
internal sealed class HingeSwing(Quaternion rest, float seconds)
{
    private float angle;
    private float from;
    private float lastTime = float.PositiveInfinity;
    private float lastTarget = float.NaN;

    /// <summary>A pose of the hinge towards an angle, at a time of the state's clip.</summary>
    public void Pose(SceneObject hinge, float target, float time)
    {
        // Another target, or time going backwards, means a state began: start from the current angle.
        if (target != lastTarget || time < lastTime) { from = angle; }
        lastTarget = target;
        lastTime = time;
        var t = Math.Clamp(time / seconds, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        angle = from + (target - from) * eased;
        hinge.Transform.LocalRotation = rest * Angles.Yaw(angle);
    }
}
