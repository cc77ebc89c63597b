using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Turns what the devices report into the game's input: keys and the left stick move; the mouse
/// (only while the cursor is captured) and the right stick look, +y up; the left button interacts
/// while captured and is the pointer's button while the cursor is free. The arrows, the d-pad and
/// the left stick pushed past halfway also hold the navigation directions, and B is back.
/// </summary>
public static class DesktopControls
{
    public const float StickDeadZone = 0.2f;

    /// <summary>How far the left stick is pushed along an axis before it holds that navigation direction.</summary>
    public const float StickNavigation = 0.5f;

    /// <summary>Look-pad pixels a second at full right-stick deflection.</summary>
    public const float StickLookPixelsPerSecond = 900f;

    public static void Apply(in DeviceSnapshot devices, bool cursorCaptured, float frameSeconds, InputState input)
    {
        input.ScreenSize = devices.WindowSize;
        input.Move = Vector2.Clamp(devices.Keys + Stick(devices.LeftStick), -Vector2.One, Vector2.One);
        if (cursorCaptured) { input.AddLook(new Vector2(devices.MouseDelta.X, -devices.MouseDelta.Y)); }
        input.AddLook(Stick(devices.RightStick) * StickLookPixelsPerSecond * frameSeconds);
        input.Pointer = cursorCaptured ? null : devices.MousePosition;

        input.SetHeld(InputButton.Run, devices.Shift || devices.PadRun);
        input.SetHeld(InputButton.Zoom, devices.RightMouse || devices.PadZoom);
        input.SetHeld(InputButton.Interact, devices.InteractKey || (cursorCaptured && devices.LeftMouse) || devices.PadSouth);
        input.SetHeld(InputButton.Pause, devices.PauseKey || devices.PadStart);
        input.SetHeld(InputButton.Next, devices.NextKey || devices.PadSouth);
        input.SetHeld(InputButton.Skip, devices.SkipKey || devices.PadSkip);
        input.SetHeld(InputButton.PointerPrimary, !cursorCaptured && devices.LeftMouse);
        input.SetHeld(InputButton.Back, devices.PadEast);
        var stick = Stick(devices.LeftStick);
        var way = devices.Arrows + devices.DPad;
        input.SetHeld(InputButton.NavigateUp, way.Y > 0f || stick.Y > StickNavigation);
        input.SetHeld(InputButton.NavigateDown, way.Y < 0f || stick.Y < -StickNavigation);
        input.SetHeld(InputButton.NavigateLeft, way.X < 0f || stick.X < -StickNavigation);
        input.SetHeld(InputButton.NavigateRight, way.X > 0f || stick.X > StickNavigation);
    }

    /// <summary>A stick with +y forward (up) and its resting wobble removed.</summary>
    private static Vector2 Stick(Vector2 reported)
    {
        var value = new Vector2(reported.X, -reported.Y);
        return value.Length() < StickDeadZone ? Vector2.Zero : value;
    }
}
