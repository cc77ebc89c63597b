namespace Platform;

/// <summary>
/// The interface's own actions, which the game binds to its keys like any other: the pointer's
/// button, and the four ways of moving the keyboard focus between controls while the cursor is
/// free. The action that presses the focused control is the game's to name
/// (<see cref="InterfaceSystem.SubmitAction"/>).
/// </summary>
public static class InterfaceActions
{
    /// <summary>The primary pointer button, for widgets.</summary>
    public static readonly InputAction Point = new("Point");

    public static readonly InputAction Up = new("FocusUp");

    public static readonly InputAction Down = new("FocusDown");

    public static readonly InputAction Left = new("FocusLeft");

    public static readonly InputAction Right = new("FocusRight");
}
