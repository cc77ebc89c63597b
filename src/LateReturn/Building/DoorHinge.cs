using Platform;

namespace LateReturn.Building;

/// <summary>
/// The turning edge of a door. Its animation states swing it from wherever it stands to a target
/// angle, so a door asked to close while already closed stays shut instead of jumping open first.
/// </summary>
public sealed class DoorHinge : Component
{
    private float startAngle;
    private float lastTime = float.MaxValue;

    /// <summary>The current opening in degrees about the up axis; 0 is closed.</summary>
    public float Angle { get; private set; }

    /// <summary>One pose of a swing: at clip time 0 the swing starts from the current angle.</summary>
    public void Swing(float target, float time, float length)
    {
        if (time < lastTime) { startAngle = Angle; }
        lastTime = time;
        var t = length <= 0f ? 1f : Math.Clamp(time / length, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        Angle = startAngle + (target - startAngle) * eased;
        Transform.LocalRotation = Angles.Yaw(Angle);
    }
}
