using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Reads the keyboard, mouse and first gamepad into the engine's input before each frame, and
/// captures or frees the cursor as the game asks.
/// </summary>
internal sealed class DesktopInput
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;
    /// <summary>Look-pad pixels a second at full right-stick deflection.</summary>
    private const float StickLookPixelsPerSecond = 900f;

    private bool captured;

    public void Read(InputState input, float frameSeconds)
    {
        FollowCursorCapture(input.CursorCaptured);
        var pad = RL.IsGamepadAvailable(Pad);

        input.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        input.Move = Vector2.Clamp(KeyboardMove() + (pad ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero), -Vector2.One, Vector2.One);
        if (captured)
        {
            var mouse = RL.GetMouseDelta();
            input.AddLook(new Vector2(mouse.X, -mouse.Y));
        }
        if (pad) { input.AddLook(Stick(GamepadAxis.RightX, GamepadAxis.RightY) * StickLookPixelsPerSecond * frameSeconds); }
        input.Pointer = captured ? null : RL.GetMousePosition();

        var leftMouse = RL.IsMouseButtonDown(MouseButton.Left);
        input.SetHeld(InputButton.Run, Key(KeyboardKey.LeftShift) || Key(KeyboardKey.RightShift) || (pad && PadButton(GamepadButton.LeftThumb)));
        input.SetHeld(InputButton.Zoom, RL.IsMouseButtonDown(MouseButton.Right) || (pad && RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0f));
        input.SetHeld(InputButton.Interact, Key(KeyboardKey.E) || (captured && leftMouse) || (pad && PadButton(GamepadButton.RightFaceDown)));
        input.SetHeld(InputButton.Pause, Key(KeyboardKey.Escape) || (pad && PadButton(GamepadButton.MiddleRight)));
        input.SetHeld(InputButton.Next, Key(KeyboardKey.Space) || Key(KeyboardKey.Enter) || Key(KeyboardKey.KpEnter) || (pad && PadButton(GamepadButton.RightFaceDown)));
        input.SetHeld(InputButton.Skip, Key(KeyboardKey.Tab) || (pad && PadButton(GamepadButton.RightFaceUp)));
        input.SetHeld(InputButton.PointerPrimary, !captured && leftMouse);
    }

    private void FollowCursorCapture(bool wanted)
    {
        if (wanted == captured) { return; }
        if (wanted) { RL.DisableCursor(); }
        else { RL.EnableCursor(); }
        captured = wanted;
    }

    private static Vector2 KeyboardMove()
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        return new Vector2(x, y);
    }

    private static float Axis(KeyboardKey key, KeyboardKey alternative) => Key(key) || Key(alternative) ? 1f : 0f;

    private static bool Key(KeyboardKey key) => RL.IsKeyDown(key);

    private static bool PadButton(GamepadButton button) => RL.IsGamepadButtonDown(Pad, button);

    /// <summary>A stick with +y forward (up); the gamepad reports +y down.</summary>
    private static Vector2 Stick(GamepadAxis xAxis, GamepadAxis yAxis)
    {
        var value = new Vector2(RL.GetGamepadAxisMovement(Pad, xAxis), -RL.GetGamepadAxisMovement(Pad, yAxis));
        return value.Length() < StickDeadZone ? Vector2.Zero : value;
    }
}
