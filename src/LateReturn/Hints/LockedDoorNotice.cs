using System.Numerics;
using Platform;

namespace LateReturn.Hints;

/// <summary>
/// A door that stays shut until its zone is switched on (the knife room's, until the key is found)
/// says it is locked when the player walks up to it: once each time the player comes within reach
/// of the doorway while the zone is off.
/// </summary>
public sealed class LockedDoorNotice : Component
{
    /// <summary>How near the doorway's centre, along the floor, counts as trying the door.</summary>
    public const float Reach = 1.2f;

    public SceneObject? player;

    /// <summary>The door's zone: off while the door is locked.</summary>
    public SceneObject? zone;

    public HintLine? line;

    private bool trying;

    public override void OnUpdate()
    {
        if (!player.Exists() || !zone.Exists() || line is null) { return; }
        var near = !zone!.ActiveSelf && Along(player!.Transform.Position - zone.Transform.Position) <= Reach;
        if (near && !trying) { line.Say(HintTexts.Locked); }
        trying = near;
    }

    private static float Along(Vector3 offset) => offset.Y is < -2f or > 2f ? float.PositiveInfinity : new Vector2(offset.X, offset.Z).Length();
}
