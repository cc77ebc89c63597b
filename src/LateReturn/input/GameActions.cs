using Platform;
using static Platform.InputBinding;

/// <summary>
/// The game's input actions and the keys, mouse buttons and gamepad controls that press them,
/// declared to an engine by <see cref="Declare"/>. Each on-screen control stands for one of them
/// (its shortcut), and prompts name an action by its first binding. While the cursor is captured
/// the left mouse button interacts; while it is free it points, the arrows, the d-pad or the left
/// stick move the focus between controls, Next (Space, Enter, A) presses it, B goes back, and
/// Pause (Esc) closes an open list.
/// </summary>
public static class GameActions
{
    public static readonly InputAction Interact = new(nameof(Interact));
    public static readonly InputAction Run = new(nameof(Run));
    public static readonly InputAction Zoom = new(nameof(Zoom));
    public static readonly InputAction Pause = new(nameof(Pause));
    public static readonly InputAction Next = new(nameof(Next));
    public static readonly InputAction Skip = new(nameof(Skip));
    public static readonly InputAction MoveLeft = new(nameof(MoveLeft));
    public static readonly InputAction MoveRight = new(nameof(MoveRight));
    public static readonly InputAction MoveForward = new(nameof(MoveForward));
    public static readonly InputAction MoveBack = new(nameof(MoveBack));

    public static void Declare(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var input = engine.Input;
        input.Bind(Interact, Key(KeyCode.E, "E"), Mouse(PointerButton.Left, "LMB", CursorCondition.Captured), Pad(PadButton.RightFaceDown, "A"));
        input.Bind(Run, Key(KeyCode.LeftShift, "Shift"), Key(KeyCode.RightShift, "Shift"), Pad(PadButton.LeftThumb, "L3"));
        input.Bind(Zoom, Mouse(PointerButton.Right, "RMB"), Axis(PadAxis.LeftTrigger, 1f, "LT"));
        input.Bind(Pause, Key(KeyCode.Escape, "Esc"), Pad(PadButton.MiddleRight, "Start"));
        input.Bind(Next, Key(KeyCode.Space, "Space"), Key(KeyCode.Enter, "Enter"), Key(KeyCode.KpEnter, "Enter"), Pad(PadButton.RightFaceDown, "A"));
        input.Bind(Skip, Key(KeyCode.Tab, "Tab"), Pad(PadButton.RightFaceUp, "Y"));
        input.Bind(MoveLeft, Key(KeyCode.A, "A"), Key(KeyCode.Left, "Left"));
        input.Bind(MoveRight, Key(KeyCode.D, "D"), Key(KeyCode.Right, "Right"));
        input.Bind(MoveForward, Key(KeyCode.W, "W"), Key(KeyCode.Up, "Up"));
        input.Bind(MoveBack, Key(KeyCode.S, "S"), Key(KeyCode.Down, "Down"));
        input.Movement = new MovementActions(MoveLeft, MoveRight, MoveForward, MoveBack, PadStick.Left);
        input.LookStick = PadStick.Right;

        input.Bind(InterfaceActions.Point, Mouse(PointerButton.Left, "LMB", CursorCondition.Free));
        input.Bind(InterfaceActions.NavigateUp, Key(KeyCode.Up, "Up"), Pad(PadButton.LeftFaceUp, "Up"), Axis(PadAxis.LeftY, -1f, "Up"));
        input.Bind(InterfaceActions.NavigateDown, Key(KeyCode.Down, "Down"), Pad(PadButton.LeftFaceDown, "Down"), Axis(PadAxis.LeftY, 1f, "Down"));
        input.Bind(InterfaceActions.NavigateLeft, Key(KeyCode.Left, "Left"), Pad(PadButton.LeftFaceLeft, "Left"), Axis(PadAxis.LeftX, -1f, "Left"));
        input.Bind(InterfaceActions.NavigateRight, Key(KeyCode.Right, "Right"), Pad(PadButton.LeftFaceRight, "Right"), Axis(PadAxis.LeftX, 1f, "Right"));
        input.Bind(InterfaceActions.Back, Pad(PadButton.RightFaceRight, "B"));
        engine.Interface.SubmitAction = Next;
        engine.Interface.CancelAction = Pause;
    }
}
