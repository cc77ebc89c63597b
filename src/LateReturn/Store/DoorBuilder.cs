using System.Numerics;
using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// A hinged door with its animator (an open and a close state swinging the leaf) and the trigger
/// zone beside it. Built in the door's own space: the opening spans x from 0 to the width, the
/// hinge at x = 0, and the leaf swings towards +z when the opening angle is negative. The leaf is
/// a solid slab, or for a gate rails and balusters with a latch that catches the light.
/// </summary>
public static class DoorBuilder
{
    public const float SwingSeconds = 0.7f;

    public static DoorLayout Build(PieceBuilder b, Material leafMaterial, DoorDesign design)
    {
        var door = b.Group(design.Name, design.Position, design.Yaw);
        var hingeObject = b.Group("Hinge", Vector3.Zero, 0f, door);
        var hinge = hingeObject.AddComponent<DoorHinge>();
        var leaf = design.Latch is { } latch
            ? GateLeaf(b, leafMaterial, latch, design.Width - 0.02f, design.Height, hingeObject)
            : b.Block("Leaf", leafMaterial, new Vector3(design.Width / 2, 0, 0), new Vector3(design.Width - 0.02f, design.Height, 0.05f), hingeObject);
        if (design.Window is { } glass)
        {
            b.Box("Window", glass, new Vector3(design.Width / 2, design.Height * 0.6f, 0), new Vector3(design.Width * 0.7f, design.Height * 0.5f, 0.06f), hingeObject, Layers.Props);
        }
        var animator = door.AddComponent<Animator>();
        animator.Controller = Controller(design);
        var zone = b.Zone(design.ZoneName, design.ZoneTag, new Vector3(design.Width / 2, 1.1f, 0), new Vector3(design.Width + 0.8f, 2.2f, design.ZoneDepth), door);
        return new DoorLayout(door, animator, hinge, leaf, zone);
    }

    /// <summary>
    /// A gate's leaf: top, middle and bottom rails with balusters between them, so the light behind
    /// shows through its bars, and a latch on both faces at the free end.
    /// </summary>
    private static SceneObject GateLeaf(PieceBuilder b, Material wood, Material latch, float width, float height, SceneObject hinge)
    {
        const float Rail = 0.07f;
        const float Baluster = 0.035f;
        var leaf = b.Group("Leaf", new Vector3(width / 2 + 0.01f, 0, 0), 0f, hinge);
        b.Block("RielArriba", wood, new Vector3(0, height - Rail, 0), new Vector3(width, Rail, 0.06f), leaf);
        b.Block("RielMedio", wood, new Vector3(0, height * 0.45f, 0), new Vector3(width, Rail * 0.7f, 0.045f), leaf);
        b.Block("RielAbajo", wood, new Vector3(0, 0.08f, 0), new Vector3(width, Rail, 0.05f), leaf);
        var bars = (int)MathF.Round(width / 0.14f);
        for (var i = 0; i < bars; i++)
        {
            var x = -width / 2 + width * (i + 0.5f) / bars;
            b.Block($"Barrote{i}", wood, new Vector3(x, 0.08f + Rail, 0), new Vector3(Baluster, height - 0.08f - 2 * Rail, Baluster), leaf);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(side < 0 ? "PestilloDentro" : "PestilloFuera", latch, new Vector3(width / 2 - 0.07f, height * 0.72f, side * 0.045f), new Vector3(0.1f, 0.035f, 0.025f), leaf, Layers.Props);
        }
        return leaf;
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

    /// <summary>Makes the leaf a gate of rails and balusters, its latch of this material.</summary>
    public Material? Latch { get; init; }
}
