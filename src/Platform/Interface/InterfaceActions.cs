namespace Platform;

/// <summary>
/// The interface's own actions, which the game binds to its keys like any other: the pointer's
/// button, the four directions that move the keyboard and gamepad focus while the cursor is free,
/// and the way back of a screen. The actions that press the focused control and close an open
/// list are the game's to name (<see cref="InterfaceSystem.SubmitAction"/>,
/// <see cref="InterfaceSystem.CancelAction"/>).
/// </summary>
public static class InterfaceActions
{
    /// <summary>The primary pointer button, for widgets.</summary>
    public static readonly InputAction Point = new(nameof(Point));

    /// <summary>Move the focus up, or the open list's mark.</summary>
    public static readonly InputAction NavigateUp = new(nameof(NavigateUp));

    /// <summary>Move the focus down, or the open list's mark.</summary>
    public static readonly InputAction NavigateDown = new(nameof(NavigateDown));

    /// <summary>Lower the focused slider or list, or move the focus left.</summary>
    public static readonly InputAction NavigateLeft = new(nameof(NavigateLeft));

    /// <summary>Raise the focused slider or list, or move the focus right.</summary>
    public static readonly InputAction NavigateRight = new(nameof(NavigateRight));

    /// <summary>Go back: the shown way back of a screen, or close an open list.</summary>
    public static readonly InputAction Back = new(nameof(Back));
}
