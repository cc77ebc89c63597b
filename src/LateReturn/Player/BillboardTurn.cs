using System.Numerics;
using Platform;

namespace LateReturn.Player;

/// <summary>
/// The turn both billboards make each frame: the forward axis pointed at a target (world up as
/// up), then, when held upright, the rotation reduced to its yaw, pitch and roll dropped. With both,
/// an object faces its target across the floor and stands straight; a target straight above leaves
/// it upright.
/// </summary>
public static class BillboardTurn
{
    public static void Apply(Transform self, Vector3? target, bool face, bool upright)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (face && target is { } point) { self.LookAt(point); }
        if (upright) { self.Rotation = Angles.Yaw(Angles.Wrap360(self.EulerAngles.Y)); }
    }
}
