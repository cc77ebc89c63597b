using Platform;
using Tolmira;
using static Platform.InputBinding;

namespace LateReturn.Controls;

/// <summary>
/// The game's input actions and the keys, mouse buttons and gamepad controls that press them,
/// declared to an engine by <see cref="Declare"/>. Each on-screen control stands for one of them
/// (its shortcut), and prompts name an action by its first binding. While the cursor is captured
/// the left mouse button interacts; while it is free it points, the arrows, the d-pad or the left
/// stick move the focus between controls, Next (Space, Enter, A) presses it, B goes back, and
/// Pause (Esc) closes an open list. The number keys 1-4 pick a conversation's choices. A binding's label is the key of its name among the interface
/// texts (<see cref="KeyNames"/>), shown in the interface language.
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
    public static readonly InputAction Choice1 = new(nameof(Choice1));
    public static readonly InputAction Choice2 = new(nameof(Choice2));
    public static readonly InputAction Choice3 = new(nameof(Choice3));
    public static readonly InputAction Choice4 = new(nameof(Choice4));

    /// <summary>The number keys that pick a conversation's choices, first to fourth.</summary>
    public static readonly IReadOnlyList<InputAction> Choices = [Choice1, Choice2, Choice3, Choice4];

    /// <summary>Flips the window between filling the screen and its own size, wherever the game is.</summary>
    public static readonly InputAction Fullscreen = new(nameof(Fullscreen));

    public static void Declare(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var input = engine.Input;
        input.Naming = binding => KeyNames.HasWords(binding.Label) ? Localize.Now(engine, binding.Label) : binding.Label;
        input.Bind(Interact, Key(KeyCode.E, KeyNames.E), Mouse(PointerButton.Left, KeyNames.LeftMouse, CursorCondition.Captured), Pad(PadButton.RightFaceDown, KeyNames.PadA));
        input.Bind(Run, Key(KeyCode.LeftShift, KeyNames.Shift), Key(KeyCode.RightShift, KeyNames.Shift), Pad(PadButton.LeftThumb, KeyNames.PadLeftStickPress));
        input.Bind(Zoom, Mouse(PointerButton.Right, KeyNames.RightMouse), Axis(PadAxis.LeftTrigger, 1f, KeyNames.PadLeftTrigger));
        input.Bind(Pause, Key(KeyCode.Escape, KeyNames.Escape), Pad(PadButton.MiddleRight, KeyNames.PadStart));
        input.Bind(Next, Key(KeyCode.Space, KeyNames.Space), Key(KeyCode.Enter, KeyNames.Enter), Key(KeyCode.KpEnter, KeyNames.Enter), Pad(PadButton.RightFaceDown, KeyNames.PadA));
        input.Bind(Skip, Key(KeyCode.Tab, KeyNames.Tab), Pad(PadButton.RightFaceUp, KeyNames.PadY));
        input.Bind(Choice1, Key(KeyCode.One, KeyNames.One), Key(KeyCode.Kp1, KeyNames.One));
        input.Bind(Choice2, Key(KeyCode.Two, KeyNames.Two), Key(KeyCode.Kp2, KeyNames.Two));
        input.Bind(Choice3, Key(KeyCode.Three, KeyNames.Three), Key(KeyCode.Kp3, KeyNames.Three));
        input.Bind(Choice4, Key(KeyCode.Four, KeyNames.Four), Key(KeyCode.Kp4, KeyNames.Four));
        input.Bind(MoveLeft, Key(KeyCode.A, KeyNames.A), Key(KeyCode.Left, KeyNames.Left));
        input.Bind(MoveRight, Key(KeyCode.D, KeyNames.D), Key(KeyCode.Right, KeyNames.Right));
        input.Bind(MoveForward, Key(KeyCode.W, KeyNames.W), Key(KeyCode.Up, KeyNames.Up));
        input.Bind(MoveBack, Key(KeyCode.S, KeyNames.S), Key(KeyCode.Down, KeyNames.Down));
        input.Bind(Fullscreen, Key(KeyCode.F11, KeyNames.F11));
        engine.Rendering.FullscreenAction = Fullscreen;
        input.Movement = new MovementActions(MoveLeft, MoveRight, MoveForward, MoveBack, PadStick.Left);
        input.LookStick = PadStick.Right;

        input.Bind(InterfaceActions.Point, Mouse(PointerButton.Left, KeyNames.LeftMouse, CursorCondition.Free));
        input.Bind(InterfaceActions.NavigateUp, Key(KeyCode.Up, KeyNames.Up), Pad(PadButton.LeftFaceUp, KeyNames.Up), Axis(PadAxis.LeftY, -1f, KeyNames.Up));
        input.Bind(InterfaceActions.NavigateDown, Key(KeyCode.Down, KeyNames.Down), Pad(PadButton.LeftFaceDown, KeyNames.Down), Axis(PadAxis.LeftY, 1f, KeyNames.Down));
        input.Bind(InterfaceActions.NavigateLeft, Key(KeyCode.Left, KeyNames.Left), Pad(PadButton.LeftFaceLeft, KeyNames.Left), Axis(PadAxis.LeftX, -1f, KeyNames.Left));
        input.Bind(InterfaceActions.NavigateRight, Key(KeyCode.Right, KeyNames.Right), Pad(PadButton.LeftFaceRight, KeyNames.Right), Axis(PadAxis.LeftX, 1f, KeyNames.Right));
        input.Bind(InterfaceActions.Back, Pad(PadButton.RightFaceRight, KeyNames.PadB));
        engine.Interface.SubmitAction = Next;
        engine.Interface.CancelAction = Pause;
    }
}
