using System.Numerics;

namespace Platform;

/// <summary>The game's buttons; a backend maps keys, mouse buttons and gamepad buttons onto them.</summary>
public enum InputButton
{
    /// <summary>Press the on-screen interact button (E, left mouse button while looking, gamepad A).</summary>
    Interact,
    /// <summary>Hold the run toggle (Shift, left stick press).</summary>
    Run,
    /// <summary>Hold the zoom toggle (right mouse button, left trigger).</summary>
    Zoom,
    /// <summary>Press the pause control (Esc, gamepad Start).</summary>
    Pause,
    /// <summary>Next in a conversation, and the press of the focused control (Space, Enter, gamepad A).</summary>
    Next,
    /// <summary>Skip a conversation (Tab, gamepad Y).</summary>
    Skip,
    /// <summary>Move the focus up, or the open list's mark (up arrow, d-pad, left stick).</summary>
    NavigateUp,
    /// <summary>Move the focus down, or the open list's mark (down arrow, d-pad, left stick).</summary>
    NavigateDown,
    /// <summary>Lower the focused slider or list, or move the focus left (left arrow, d-pad, left stick).</summary>
    NavigateLeft,
    /// <summary>Raise the focused slider or list, or move the focus right (right arrow, d-pad, left stick).</summary>
    NavigateRight,
    /// <summary>Go back: the shown way back of a screen, or close an open list (gamepad B; Esc is <see cref="Pause"/>).</summary>
    Back,
    /// <summary>The primary pointer button, for widgets (left mouse button).</summary>
    PointerPrimary,
}

/// <summary>
/// This frame's input, filled by a backend (the window) or a script (tests, autoplay) before the
/// frame is stepped. Presses and the look delta last one frame; holds last until released.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = (int)InputButton.PointerPrimary + 1;
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];

    /// <summary>The movement action, each axis in [-1, 1]; +x right, +y forward.</summary>
    public Vector2 Move { get; set; }

    /// <summary>The look pad's change this frame in pixels; +x right, +y up.</summary>
    public Vector2 LookDelta { get; private set; }

    /// <summary>The pointer in window pixels from the top-left corner; null when there is none.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Whether the game wants the cursor captured for looking; the backend follows it.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>The window's size in pixels; the interface lays itself out for it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Whether the screen has been touched since the game started: touch layouts come by themselves then.</summary>
    public bool Touched { get; set; }

    public bool IsHeld(InputButton button) => held[(int)button];

    /// <summary>Went down this frame.</summary>
    public bool WasPressed(InputButton button) => pressed[(int)button];

    /// <summary>Went up this frame.</summary>
    public bool WasReleased(InputButton button) => released[(int)button];

    public void Press(InputButton button)
    {
        if (!held[(int)button]) { pressed[(int)button] = true; }
        held[(int)button] = true;
    }

    public void Release(InputButton button)
    {
        if (held[(int)button]) { released[(int)button] = true; }
        held[(int)button] = false;
    }

    /// <summary>Sets a button's held state, recording the edge when it changes.</summary>
    public void SetHeld(InputButton button, bool down)
    {
        if (down) { Press(button); }
        else { Release(button); }
    }

    /// <summary>Adds to this frame's look delta.</summary>
    public void AddLook(Vector2 delta) => LookDelta += delta;

    /// <summary>Claims this frame's press so that nothing else acts on it too.</summary>
    public void Consume(InputButton button) => pressed[(int)button] = false;

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        LookDelta = Vector2.Zero;
    }
}
