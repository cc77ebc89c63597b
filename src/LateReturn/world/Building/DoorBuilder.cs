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

    public static DoorLayout Build(PieceBuilder b, Material leafMaterial, DoorDesign design)
    {
        var door = b.Group(design.Name, design.Position, design.Yaw);
        var hingeObject = b.Group("Hinge", Vector3.Zero, 0f, door);
        var hinge = hingeObject.AddComponent<DoorHinge>();
        var leaf = b.Block("Leaf", leafMaterial, new Vector3(design.Width / 2, 0, 0), new Vector3(design.Width - 0.02f, design.Height, 0.05f), hingeObject);
        if (design.Window is { } glass)
        {
            b.Box("Window", glass, new Vector3(design.Width / 2, design.Height * 0.6f, 0), new Vector3(design.Width * 0.7f, design.Height * 0.5f, 0.06f), hingeObject, Layers.Props);
        }
        var animator = door.AddComponent<Animator>();
        animator.Controller = Controller(design);
        var zone = b.Zone(design.ZoneName, design.ZoneTag, new Vector3(design.Width / 2, 1.1f, 0), new Vector3(design.Width + 0.8f, 2.2f, design.ZoneDepth), door);
        return new DoorLayout(door, animator, hinge, leaf, zone);
    }

    private static AnimationController Controller(DoorDesign design)
    {
        var open = new AnimationClip(design.OpenState, SwingSeconds).AddPose("Hinge", Swing(design.OpenAngle));
        var close = new AnimationClip(design.CloseState, SwingSeconds).AddPose("Hinge", Swing(0f));
        if (design.CloseCallback is { } callback) { close.AddCallback(SwingSeconds * 0.9f, callback); }
        // A door starts shut, in its close state, so the first close request is ignored as it should be.
        return new AnimationController(design.Name)
            .AddState(design.CloseState, close)
            .AddState(design.OpenState, open)
            .SetDefaultState(design.CloseState);
    }

    private static Action<SceneObject, float> Swing(float target) => (hinge, time) =>
        hinge.GetComponent<DoorHinge>()?.Swing(target, time, SwingSeconds);
}

/// <summary>What makes one door: its place, size, states, swing and zone.</summary>
public sealed record DoorDesign(
    string Name, Vector3 Position, float Yaw, float Width, float Height, float OpenAngle,
    string OpenState, string CloseState, string ZoneName, string ZoneTag, float ZoneDepth = 3f)
{
    /// <summary>An animation callback near the end of the close state, such as the entrance's sound.</summary>
    public string? CloseCallback { get; init; }

    /// <summary>A glass pane in the leaf, for the shop's front door.</summary>
    public Material? Window { get; init; }
}
