using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Turns what the devices report into the game's input through its bindings: each bound action is
/// held while any of its bindings is (a binding for the captured or the free cursor only counts
/// then); the movement actions and their stick move; the mouse (only while the cursor is
/// captured) and the look stick look, +y up; the pointer is the mouse while the cursor is free.
/// </summary>
public static class DesktopControls
{
    public const float StickDeadZone = 0.2f;

    /// <summary>Look-pad pixels a second at full look-stick deflection.</summary>
    public const float StickLookPixelsPerSecond = 900f;

    public static void Apply(IInputDevices devices, bool cursorCaptured, float frameSeconds, InputState input)
    {
        ArgumentNullException.ThrowIfNull(devices);
        ArgumentNullException.ThrowIfNull(input);
        input.ScreenSize = devices.WindowSize;
        var actions = input.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            input.SetHeld(actions[i], Held(devices, input.BindingsOf(actions[i]), cursorCaptured));
        }
        if (input.Movement is { } movement)
        {
            var keys = new Vector2(Axis(input, movement.Right) - Axis(input, movement.Left), Axis(input, movement.Forward) - Axis(input, movement.Back));
            input.Move = Vector2.Clamp(keys + Stick(devices, movement.Stick), -Vector2.One, Vector2.One);
        }
        if (cursorCaptured) { input.AddLook(new Vector2(devices.MouseDelta.X, -devices.MouseDelta.Y)); }
        if (input.LookStick is { } look) { input.AddLook(Stick(devices, look) * StickLookPixelsPerSecond * frameSeconds); }
        input.Pointer = cursorCaptured ? null : devices.MousePosition;
    }

    private static bool Held(IInputDevices devices, IReadOnlyList<InputBinding> bindings, bool cursorCaptured)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (!b.AppliesWhen(cursorCaptured)) { continue; }
            var down = b.Device switch
            {
                InputDevice.Key => devices.KeyDown((KeyCode)b.Code),
                InputDevice.Mouse => devices.MouseDown((PointerButton)b.Code),
                InputDevice.PadButton => devices.PadDown((PadButton)b.Code),
                _ => devices.PadAxisValue((PadAxis)b.Code) * b.AxisSign > InputBinding.AxisThreshold,
            };
            if (down) { return true; }
        }
        return false;
    }

    private static float Axis(InputState input, InputAction action) => input.IsHeld(action) ? 1f : 0f;

    /// <summary>A stick with +y forward (up) and its resting wobble removed.</summary>
    private static Vector2 Stick(IInputDevices devices, PadStick stick)
    {
        var (x, y) = stick == PadStick.Left ? (PadAxis.LeftX, PadAxis.LeftY) : (PadAxis.RightX, PadAxis.RightY);
        var value = new Vector2(devices.PadAxisValue(x), -devices.PadAxisValue(y));
        return value.Length() < StickDeadZone ? Vector2.Zero : value;
    }
}
