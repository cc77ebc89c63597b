using Platform;
using static Platform.InputBinding;

/// <summary>
/// The game's input actions and the keys, mouse buttons and gamepad controls that press them,
/// declared to an engine by <see cref="Declare"/>. Each on-screen control stands for one of them
/// (its shortcut), and prompts name an action by its first binding. While the cursor is captured
/// the left mouse button interacts; while it is free it points, and the arrows, W and S, the
/// d-pad or the left stick move the focus between controls, which Next (Space, Enter, A) presses.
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
        input.Bind(InterfaceActions.Up, Key(KeyCode.Up, "Up"), Key(KeyCode.W, "W"), Pad(PadButton.LeftFaceUp, "Up"), Axis(PadAxis.LeftY, -1f, "Up"));
        input.Bind(InterfaceActions.Down, Key(KeyCode.Down, "Down"), Key(KeyCode.S, "S"), Pad(PadButton.LeftFaceDown, "Down"), Axis(PadAxis.LeftY, 1f, "Down"));
        input.Bind(InterfaceActions.Left, Key(KeyCode.Left, "Left"), Key(KeyCode.A, "A"), Pad(PadButton.LeftFaceLeft, "Left"), Axis(PadAxis.LeftX, -1f, "Left"));
        input.Bind(InterfaceActions.Right, Key(KeyCode.Right, "Right"), Key(KeyCode.D, "D"), Pad(PadButton.LeftFaceRight, "Right"), Axis(PadAxis.LeftX, 1f, "Right"));
        engine.Interface.SubmitAction = Next;
    }
}
