using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Reads the keyboard, mouse and first gamepad before each frame and hands them to
/// <see cref="DesktopControls"/>; captures or frees the cursor as the game asks. A key or a mouse
/// button pressed and let go again between two frames reads as held for one frame, so the press
/// counts however short it was: keys from Raylib's queue of presses (each of two taps of a key
/// between two frames counts), buttons from the window
/// library's sticky state (where it cannot be reached, a click shorter than a frame can be missed,
/// and the log says so once).
/// </summary>
internal sealed class DesktopInput : IInputDevices
{
    private const int Pad = 0;
    private const int MouseButtons = 3;

    private readonly Dictionary<KeyboardKey, int> tapped = [];
    private readonly StickyMouseButtons? sticky;
    private readonly bool[] mouse = new bool[MouseButtons];
    private bool captured;
    private bool pad;

    public DesktopInput(Log log)
    {
        sticky = StickyMouseButtons.Open();
        if (sticky is null) { log.Info("Mouse clicks are read once a frame here; a click shorter than a frame may be missed."); }
    }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public Vector2 WindowSize { get; private set; }

    public void Read(InputState input, float frameSeconds)
    {
        FollowCursorCapture(input.CursorCaptured);
        CollectTaps();
        ReadMouseButtons();
        pad = RL.IsGamepadAvailable(Pad);
        MouseDelta = RL.GetMouseDelta();
        MousePosition = RL.GetMousePosition();
        WindowSize = DesktopWindow.Size;
        DesktopControls.Apply(this, captured, frameSeconds, input);
        input.Focused = RL.IsWindowFocused();
        if (RL.GetTouchPointCount() > 0) { input.Touched = true; }
    }

    public bool KeyDown(KeyCode key) => RL.IsKeyDown((KeyboardKey)key) || tapped.ContainsKey((KeyboardKey)key);

    public int KeyTaps(KeyCode key) => tapped.GetValueOrDefault((KeyboardKey)key);

    public bool MouseDown(PointerButton button) => (int)button is >= 0 and < MouseButtons && mouse[(int)button];

    public bool PadDown(PadButton button) => pad && RL.IsGamepadButtonDown(Pad, (GamepadButton)button);

    public float PadAxisValue(PadAxis axis) => pad ? RL.GetGamepadAxisMovement(Pad, (GamepadAxis)axis) : 0f;

    /// <summary>Each button once a frame, whatever asks for it: a sticky press is let go by reading it.</summary>
    private void ReadMouseButtons()
    {
        for (var i = 0; i < MouseButtons; i++)
        {
            mouse[i] = sticky?.Read((PointerButton)i) ?? (RL.IsMouseButtonDown((MouseButton)i) || RL.IsMouseButtonPressed((MouseButton)i));
        }
    }

    /// <summary>Every key pressed since the last frame, held now or not: the device's queue of presses.</summary>
    private void CollectTaps()
    {
        tapped.Clear();
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            tapped[(KeyboardKey)key] = tapped.GetValueOrDefault((KeyboardKey)key) + 1;
        }
    }

    private void FollowCursorCapture(bool wanted)
    {
        if (wanted == captured) { return; }
        if (wanted) { RL.DisableCursor(); }
        else { RL.EnableCursor(); }
        captured = wanted;
    }
}
