using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Turns what the devices report into the game's input through its bindings: each bound action is
/// held while any of its bindings is (a binding for the captured or the free cursor only counts
/// then); the movement actions and their stick move; the mouse (only while the cursor is
/// captured) and the look stick look, +y up; the pointer is the mouse while the cursor is free.
/// The device in use becomes the gamepad when one of its buttons or triggers presses a binding or
/// a stick is pushed past half way while the keyboard and mouse rest, and the keyboard again when
/// a bound key or button is down or the mouse moves while the gamepad rests. A stick wobbling at
/// rest changes nothing, and while both are in use the device stays as it was. While the game
/// listens for a binding no action is held, and what is down is reported raw.
/// </summary>
public static class DesktopControls
{
    public const float StickDeadZone = 0.2f;

    /// <summary>Look-pad pixels a second at full look-stick deflection.</summary>
    public const float StickLookPixelsPerSecond = 900f;

    /// <summary>Mouse movement in a frame, in pixels, that counts as using the mouse.</summary>
    public const float MouseWakePixels = 2f;

    public static void Apply(IInputDevices devices, bool cursorCaptured, float frameSeconds, InputState input)
    {
        ArgumentNullException.ThrowIfNull(devices);
        ArgumentNullException.ThrowIfNull(input);
        input.ScreenSize = devices.WindowSize;
        var actions = input.Actions;
        var used = new Used();
        for (var i = 0; i < actions.Count; i++)
        {
            var bindings = input.BindingsOf(actions[i]);
            var edges = input.PressedThisFrame.Count;
            var down = !input.Listening && Held(devices, bindings, cursorCaptured, ref used);
            input.SetHeld(actions[i], down);
            // Each tap of its keys since the last frame is a press of its own, in the order of the actions.
            var taps = down ? Taps(devices, bindings, cursorCaptured) : 0;
            for (var t = input.PressedThisFrame.Count - edges; t < taps; t++)
            {
                input.Release(actions[i]);
                input.Press(actions[i]);
            }
        }
        input.SetRawHeld(input.Listening ? RawBindings.Down(devices) : []);
        used.Keyboard |= devices.MouseDelta.Length() >= MouseWakePixels;
        used.Gamepad |= Pushed(devices, PadStick.Left) || Pushed(devices, PadStick.Right);
        if (used.Gamepad != used.Keyboard) { input.DeviceInUse = used.Gamepad ? PlayerDevice.Gamepad : PlayerDevice.Keyboard; }
        if (input.Movement is { } movement)
        {
            var keys = new Vector2(Axis(input, movement.Right) - Axis(input, movement.Left), Axis(input, movement.Forward) - Axis(input, movement.Back));
            input.Move = Vector2.Clamp(keys + Stick(devices, movement.Stick), -Vector2.One, Vector2.One);
        }
        if (cursorCaptured) { input.AddLook(new Vector2(devices.MouseDelta.X, -devices.MouseDelta.Y)); }
        if (input.LookStick is { } look) { input.AddLook(Stick(devices, look) * StickLookPixelsPerSecond * frameSeconds); }
        input.Pointer = cursorCaptured ? null : devices.MousePosition;
    }

    /// <summary>Which devices did something this frame.</summary>
    private struct Used
    {
        public bool Keyboard;
        public bool Gamepad;
    }

    private static bool Held(IInputDevices devices, IReadOnlyList<InputBinding> bindings, bool cursorCaptured, ref Used used)
    {
        var held = false;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var down = b.Device switch
            {
                InputDevice.Key => devices.KeyDown((KeyCode)b.Code),
                InputDevice.Mouse => devices.MouseDown((PointerButton)b.Code),
                InputDevice.PadButton => devices.PadDown((PadButton)b.Code),
                _ => devices.PadAxisValue((PadAxis)b.Code) * b.AxisSign > InputBinding.AxisThreshold,
            };
            if (!down) { continue; }
            // A binding for the other cursor state does not act, but its device is still in use.
            if (b.Family == PlayerDevice.Gamepad) { used.Gamepad = true; }
            else { used.Keyboard = true; }
            held |= b.AppliesWhen(cursorCaptured);
        }
        return held;
    }

    private static int Taps(IInputDevices devices, IReadOnlyList<InputBinding> bindings, bool cursorCaptured)
    {
        var taps = 0;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i] is { Device: InputDevice.Key } key && key.AppliesWhen(cursorCaptured)) { taps += devices.KeyTaps((KeyCode)key.Code); }
        }
        return taps;
    }

    private static bool Pushed(IInputDevices devices, PadStick stick) => Raw(devices, stick).Length() > InputBinding.AxisThreshold;

    private static float Axis(InputState input, InputAction action) => input.IsHeld(action) ? 1f : 0f;

    /// <summary>A stick with +y forward (up) and its resting wobble removed.</summary>
    private static Vector2 Stick(IInputDevices devices, PadStick stick)
    {
        var value = Raw(devices, stick);
        return value.Length() < StickDeadZone ? Vector2.Zero : value;
    }

    private static Vector2 Raw(IInputDevices devices, PadStick stick)
    {
        var (x, y) = stick == PadStick.Left ? (PadAxis.LeftX, PadAxis.LeftY) : (PadAxis.RightX, PadAxis.RightY);
        return new Vector2(devices.PadAxisValue(x), -devices.PadAxisValue(y));
    }
}
