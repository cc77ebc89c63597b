using System.Numerics;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// A door whose leaf swings out across the way (towards +z, hinged at its west jamb), where the
/// walkers' routes take no notice of it. Walking with the swing is no trouble; against it, a clerk
/// waits beside the doorway, inside its zone but clear of the leaf's sweep, until the door has
/// opened, then steps in front of its free side and walks through square-on. The outer side is
/// the +z side of the door's wall and, for a wall that spans only <see cref="InnerMinX"/> to
/// <see cref="InnerMaxX"/> (the counter's), the floor beside that span, short of the back wall.
/// </summary>
public sealed record DoorCrossing(string OpenState, float LeftX, float Width, float WallZ, float ZoneHalfDepth, Func<IRunView, Animator?> Door,
    float InnerMinX = float.NegativeInfinity, float InnerMaxX = float.PositiveInfinity)
{
    private const float LinedUp = 0.3f;

    /// <summary>The entrance, whose leaf swings out into the lot, and the counter's door, whose leaf swings out onto the shop floor; the outer one first.</summary>
    private static readonly DoorCrossing[] AgainstTheSwing =
    [
        new(StoreNames.StateAbrirPuertaEntrada, StorePlan.EntranceLeftX, StorePlan.EntranceWidth, StorePlan.FrontZ, 1.5f, static run => run.EntranceDoor),
        new(StoreNames.StateAbrirPuertaCajero, StorePlan.CounterDoorX, StorePlan.CounterDoorWidth, StorePlan.CounterFrontZ, 1.3f, static run => run.CounterDoor, StorePlan.CounterLeftX, StorePlan.CounterRightX),
    ];

    private float FreeX => LeftX + Width * 0.72f;

    /// <summary>Where to walk first on the way from one point to another; null where no door swings at the clerk.</summary>
    public static Vector3? Via(IRunView run, Vector3 at, Vector3 target)
    {
        foreach (var door in AgainstTheSwing)
        {
            if (!door.Outside(at) || target.Z >= door.WallZ || at.Y < -1f) { continue; }
            return door.Step(at, door.Door(run) is { } a && a.IsInState(door.OpenState) && a.NormalizedTime >= 1f);
        }
        return null;
    }

    private bool Outside(Vector3 at) => at.Z >= WallZ || (at.Z >= StorePlan.BackWallZ && (at.X < InnerMinX || at.X > InnerMaxX));

    private Vector3 Step(Vector3 at, bool open)
    {
        if (!open) { return new Vector3(LeftX + Width + 0.25f, 0f, WallZ + ZoneHalfDepth - 0.2f); }
        // Open: in front of the free side first, then straight through.
        var linedUp = MathF.Abs(at.X - FreeX) <= LinedUp;
        return new Vector3(FreeX, 0f, linedUp ? WallZ - 1.3f : WallZ + 0.9f);
    }
}
