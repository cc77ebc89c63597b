using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Reads the keyboard, mouse and first gamepad before each frame and hands them to
/// <see cref="DesktopControls"/>; captures or frees the cursor as the game asks. A key pressed
/// and let go again between two frames reads as held for one frame, so the press counts once
/// however short it was.
/// </summary>
internal sealed class DesktopInput
{
    private const int Pad = 0;

    private readonly HashSet<KeyboardKey> tapped = [];
    private bool captured;

    public void Read(InputState input, float frameSeconds)
    {
        FollowCursorCapture(input.CursorCaptured);
        CollectTaps();
        DesktopControls.Apply(Snapshot(), captured, frameSeconds, input);
        if (RL.GetTouchPointCount() > 0) { input.Touched = true; }
    }

    /// <summary>Every key pressed since the last frame, held now or not: the device's queue of presses.</summary>
    private void CollectTaps()
    {
        tapped.Clear();
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed()) { tapped.Add((KeyboardKey)key); }
    }

    private void FollowCursorCapture(bool wanted)
    {
        if (wanted == captured) { return; }
        if (wanted) { RL.DisableCursor(); }
        else { RL.EnableCursor(); }
        captured = wanted;
    }

    private DeviceSnapshot Snapshot()
    {
        var pad = RL.IsGamepadAvailable(Pad);
        return new DeviceSnapshot
        {
            Keys = new Vector2(
                Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left),
                Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down)),
            Arrows = new Vector2(Axis(KeyboardKey.Right) - Axis(KeyboardKey.Left), Axis(KeyboardKey.Up) - Axis(KeyboardKey.Down)),
            MouseDelta = RL.GetMouseDelta(),
            MousePosition = RL.GetMousePosition(),
            WindowSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()),
            LeftMouse = RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonPressed(MouseButton.Left),
            RightMouse = RL.IsMouseButtonDown(MouseButton.Right),
            Shift = Key(KeyboardKey.LeftShift) || Key(KeyboardKey.RightShift),
            InteractKey = Key(KeyboardKey.E),
            PauseKey = Key(KeyboardKey.Escape),
            NextKey = Key(KeyboardKey.Space) || Key(KeyboardKey.Enter) || Key(KeyboardKey.KpEnter),
            SkipKey = Key(KeyboardKey.Tab),
            LeftStick = pad ? new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : Vector2.Zero,
            RightStick = pad ? new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), RL.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)) : Vector2.Zero,
            PadRun = pad && RL.IsGamepadButtonDown(Pad, GamepadButton.LeftThumb),
            PadZoom = pad && RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0f,
            PadSouth = pad && RL.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
            PadStart = pad && RL.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight),
            PadSkip = pad && RL.IsGamepadButtonDown(Pad, GamepadButton.RightFaceUp),
            PadEast = pad && RL.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
            DPad = pad
                ? new Vector2(PadButton(GamepadButton.LeftFaceRight) - PadButton(GamepadButton.LeftFaceLeft), PadButton(GamepadButton.LeftFaceUp) - PadButton(GamepadButton.LeftFaceDown))
                : Vector2.Zero,
        };
    }

    private float Axis(KeyboardKey key, KeyboardKey alternative) => Key(key) || Key(alternative) ? 1f : 0f;

    private float Axis(KeyboardKey key) => Key(key) ? 1f : 0f;

    private static float PadButton(GamepadButton button) => RL.IsGamepadButtonDown(Pad, button) ? 1f : 0f;

    private bool Key(KeyboardKey key) => RL.IsKeyDown(key) || tapped.Contains(key);
}
