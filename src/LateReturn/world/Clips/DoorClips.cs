using Platform;

/// <summary>
/// The animation controllers of the store's doors: an open and a close state that turn the door's
/// hinge about y over <see cref="SwingSeconds"/>. A door rests shut in its close state, so the first
/// close request finds it closed and does nothing, as the shift code expects.
/// </summary>
public static class DoorClips
{
    public const float SwingSeconds = 0.6f;

    /// <summary>How far the doors open by default, in degrees; negative swings the free edge towards +z of the door.</summary>
    public const float DefaultOpening = -100f;

    /// <summary>
    /// A controller for one door. The animator goes on <paramref name="door"/>; the hinge is the door
    /// itself or any object below it, and its current rotation counts as shut. The controller keeps
    /// that door's swing, so build one per door.
    /// </summary>
    public static AnimationController Controller(DoorStates states, SceneObject door, SceneObject hinge, float opening = DefaultOpening)
    {
        ArgumentNullException.ThrowIfNull(states);
        var path = ClipPaths.From(door, hinge);
        var swing = new HingeSwing(hinge.Transform.LocalRotation, SwingSeconds);
        var open = new AnimationClip(states.Open, SwingSeconds).AddPose(path, (h, t) => swing.Pose(h, opening, t));
        var close = new AnimationClip(states.Close, SwingSeconds).AddPose(path, (h, t) => swing.Pose(h, 0f, t));
        // The entrance sounds just before the leaf meets the frame.
        if (states.ShutCallback is { } shut) { close.AddCallback(SwingSeconds * 0.9f, shut); }
        return new AnimationController(door.Name)
            .AddState(states.Close, close)
            .AddState(states.Open, open)
            .SetDefaultState(states.Close);
    }

    /// <summary>Puts an animator with the door's controller on the door and hands it back.</summary>
    public static Animator Attach(DoorStates states, SceneObject door, SceneObject hinge, float opening = DefaultOpening)
    {
        var animator = door.GetComponent<Animator>() ?? door.AddComponent<Animator>();
        animator.Controller = Controller(states, door, hinge, opening);
        return animator;
    }
}
