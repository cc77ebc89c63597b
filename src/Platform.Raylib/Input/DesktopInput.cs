using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Reads the keyboard, mouse and first gamepad before each frame and hands them to
/// <see cref="DesktopControls"/>; captures or frees the cursor as the game asks.
/// </summary>
internal sealed class DesktopInput
{
    private const int Pad = 0;

    private bool captured;

    public void Read(InputState input, float frameSeconds)
    {
        FollowCursorCapture(input.CursorCaptured);
        DesktopControls.Apply(Snapshot(), captured, frameSeconds, input);
    }

    private void FollowCursorCapture(bool wanted)
    {
        if (wanted == captured) { return; }
        if (wanted) { RL.DisableCursor(); }
        else { RL.EnableCursor(); }
        captured = wanted;
    }

    private static DeviceSnapshot Snapshot()
    {
        var pad = RL.IsGamepadAvailable(Pad);
        return new DeviceSnapshot
        {
            Keys = new Vector2(
                Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left),
                Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down)),
            MouseDelta = RL.GetMouseDelta(),
            MousePosition = RL.GetMousePosition(),
            WindowSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()),
            LeftMouse = RL.IsMouseButtonDown(MouseButton.Left),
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
        };
    }

    private static float Axis(KeyboardKey key, KeyboardKey alternative) => Key(key) || Key(alternative) ? 1f : 0f;

    private static bool Key(KeyboardKey key) => RL.IsKeyDown(key);
}
