using System.Numerics;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// Puts the player back at the store's front door should it ever leave the world anyway (through
/// a gap nobody foresaw, or falling): each frame after the player's own movement, a target outside
/// the world's box is moved to the door, facing it, and <see cref="Returned"/> is raised so the
/// player's parts can forget the fall.
/// </summary>
public sealed class ParkingLotGuard : Component
{
    /// <summary>The object kept inside the world; none keeps nothing.</summary>
    public SceneObject? Target;

    public Vector3 WorldMin;
    public Vector3 WorldMax;

    /// <summary>Where the target is put back, and the yaw it faces there.</summary>
    public Vector3 Door;
    public float DoorYaw;

    /// <summary>Raised after the target has been put back.</summary>
    public EventList Returned { get; } = new();

    /// <summary>True when a point lies inside the world's box.</summary>
    public bool Inside(Vector3 point) =>
        point.X >= WorldMin.X && point.Y >= WorldMin.Y && point.Z >= WorldMin.Z
        && point.X <= WorldMax.X && point.Y <= WorldMax.Y && point.Z <= WorldMax.Z;

    public override void OnLateUpdate()
    {
        if (!Target.Exists() || !Target!.ActiveInHierarchy || Inside(Target.Transform.Position)) { return; }
        Engine.Log.Info($"{Target.Name} left the world at {Target.Transform.Position} and is put back at the door.");
        Target.Transform.Rotation = Angles.Yaw(DoorYaw);
        Target.Transform.Position = Door;
        Returned.Invoke();
    }
}
