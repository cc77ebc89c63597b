using System.Numerics;
using Platform;

/// <summary>
/// A hinged door with its animator (an open and a close state swinging the leaf) and the trigger
/// zone beside it. Built in the door's own space: the opening spans x from 0 to the width, the
/// hinge at x = 0, and the leaf swings towards +z when the opening angle is negative.
/// </summary>
public static class DoorBuilder
{
    public const float SwingSeconds = 0.7f;

    public static DoorLayout Build(PieceBuilder b, Material leafMaterial, DoorSpec spec)
    {
        var door = b.Group(spec.Name, spec.Position, spec.Yaw);
        var hingeObject = b.Group("Hinge", Vector3.Zero, 0f, door);
        var hinge = hingeObject.AddComponent<DoorHinge>();
        var leaf = b.Block("Leaf", leafMaterial, new Vector3(spec.Width / 2, 0, 0), new Vector3(spec.Width - 0.02f, spec.Height, 0.05f), hingeObject);
        if (spec.Window is { } glass)
        {
            b.Box("Window", glass, new Vector3(spec.Width / 2, spec.Height * 0.6f, 0), new Vector3(spec.Width * 0.7f, spec.Height * 0.5f, 0.06f), hingeObject, Layers.Props);
        }
        var animator = door.AddComponent<Animator>();
        animator.Controller = Controller(spec);
        var zone = b.Zone(spec.ZoneName, spec.ZoneTag, new Vector3(spec.Width / 2, 1.1f, 0), new Vector3(spec.Width + 0.8f, 2.2f, spec.ZoneDepth), door);
        return new DoorLayout(door, animator, hinge, leaf, zone);
    }

    private static AnimationController Controller(DoorSpec spec)
    {
        var open = new AnimationClip(spec.OpenState, SwingSeconds).AddPose("Hinge", Swing(spec.OpenAngle));
        var close = new AnimationClip(spec.CloseState, SwingSeconds).AddPose("Hinge", Swing(0f));
        if (spec.CloseCallback is { } callback) { close.AddCallback(SwingSeconds * 0.9f, callback); }
        // A door starts shut, in its close state, so the first close request is ignored as it should be.
        return new AnimationController(spec.Name)
            .AddState(spec.CloseState, close)
            .AddState(spec.OpenState, open)
            .SetDefaultState(spec.CloseState);
    }

    private static Action<SceneObject, float> Swing(float target) => (hinge, time) =>
        hinge.GetComponent<DoorHinge>()?.Swing(target, time, SwingSeconds);
}

/// <summary>What makes one door: its place, size, states, swing and zone.</summary>
public sealed record DoorSpec(
    string Name, Vector3 Position, float Yaw, float Width, float Height, float OpenAngle,
    string OpenState, string CloseState, string ZoneName, string ZoneTag, float ZoneDepth = 3f)
{
    /// <summary>An animation callback near the end of the close state, such as the entrance's sound.</summary>
    public string? CloseCallback { get; init; }

    /// <summary>A glass pane in the leaf, for the shop's front door.</summary>
    public Material? Window { get; init; }
}
