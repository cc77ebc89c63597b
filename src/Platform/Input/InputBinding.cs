namespace Platform;

/// <summary>Where a binding's input comes from.</summary>
public enum InputDevice { Key, Mouse, PadButton, PadAxis }

/// <summary>When a binding counts: always, only while the cursor is captured for looking, or only while it is free.</summary>
public enum CursorCondition { Always, Captured, Free }

/// <summary>
/// One way to press an action: a key, a mouse button, a gamepad button, or a gamepad axis pushed
/// past half way in a direction. <see cref="Label"/> is the game's name for it: what a prompt
/// shows, or what the game's <see cref="InputState.Naming"/> turns into the words shown. Codes are the backend's device codes (<see cref="KeyCode"/>, <see cref="PointerButton"/>,
/// <see cref="PadButton"/>, <see cref="PadAxis"/>).
/// </summary>
public readonly record struct InputBinding(InputDevice Device, int Code, string Label, CursorCondition When = CursorCondition.Always, float AxisSign = 1f)
{
    /// <summary>How far an axis is pushed before its binding counts as held.</summary>
    public const float AxisThreshold = 0.5f;

    public static InputBinding Key(KeyCode key, string label, CursorCondition when = CursorCondition.Always) => new(InputDevice.Key, (int)key, label, when);

    public static InputBinding Mouse(PointerButton button, string label, CursorCondition when = CursorCondition.Always) => new(InputDevice.Mouse, (int)button, label, when);

    public static InputBinding Pad(PadButton button, string label) => new(InputDevice.PadButton, (int)button, label);

    /// <summary>An axis held past <see cref="AxisThreshold"/> towards its sign (+1 or -1): a trigger, a stick pushed one way.</summary>
    public static InputBinding Axis(PadAxis axis, float sign, string label) => new(InputDevice.PadAxis, (int)axis, label, AxisSign: MathF.Sign(sign));

    /// <summary>The device a player holds to press it.</summary>
    public PlayerDevice Family => Device is InputDevice.PadButton or InputDevice.PadAxis ? PlayerDevice.Gamepad : PlayerDevice.Keyboard;

    /// <summary>Whether it counts with the cursor in this state.</summary>
    public bool AppliesWhen(bool cursorCaptured) => When switch
    {
        CursorCondition.Captured => cursorCaptured,
        CursorCondition.Free => !cursorCaptured,
        _ => true,
    };
}
