using Platform;
using Tolmira;

namespace LateReturn.Controls;

/// <summary>
/// The names of the keys, mouse buttons and gamepad controls that prompts and key caps show, as
/// interface text keys (assets/interface/keys.json): each binding of <see cref="GameActions"/> is
/// labelled with one, and its words follow the interface language.
/// </summary>
[InterfaceTextKeys(SomeAlike = true)]
public static class KeyNames
{
    public const string E = "key.e";
    public const string W = "key.w";
    public const string A = "key.a";
    public const string S = "key.s";
    public const string D = "key.d";
    public const string Shift = "key.shift";
    public const string Escape = "key.escape";
    public const string Space = "key.space";
    public const string Enter = "key.enter";
    public const string Tab = "key.tab";
    public const string F11 = "key.f11";
    public const string Backspace = "key.backspace";
    public const string Control = "key.control";

    /// <summary>The number keys, on the row above the letters and on the keypad alike.</summary>
    public const string One = "key.1";
    public const string Two = "key.2";
    public const string Three = "key.3";
    public const string Four = "key.4";

    /// <summary>The arrow keys, and the d-pad and the stick pushed the same way.</summary>
    public const string Up = "key.up";
    public const string Down = "key.down";
    public const string Left = "key.left";
    public const string Right = "key.right";

    public const string LeftMouse = "mouse.left";
    public const string RightMouse = "mouse.right";
    public const string MiddleMouse = "mouse.middle";

    public const string PadA = "pad.a";
    public const string PadB = "pad.b";
    public const string PadY = "pad.y";
    public const string PadLeftStickPress = "pad.l3";
    public const string PadLeftTrigger = "pad.lt";
    public const string PadStart = "pad.start";
    public const string PadX = "pad.x";
    public const string PadBack = "pad.back";
    public const string PadLeftBumper = "pad.lb";
    public const string PadRightBumper = "pad.rb";
    public const string PadRightStickPress = "pad.r3";
    public const string PadRightTrigger = "pad.rt";

    /// <summary>The name of a key, button or trigger a player binds: its text key where it has words of its own, else what it reads everywhere (a letter).</summary>
    public static string For(InputDevice device, int code) => (device, code) switch
    {
        (InputDevice.Key, var k) => (KeyCode)k switch
        {
            KeyCode.Space => Space, KeyCode.Enter or KeyCode.KpEnter => Enter, KeyCode.Escape => Escape, KeyCode.Tab => Tab,
            KeyCode.Backspace => Backspace, KeyCode.LeftShift or KeyCode.RightShift => Shift, KeyCode.LeftControl or KeyCode.RightControl => Control,
            KeyCode.Up => Up, KeyCode.Down => Down, KeyCode.Left => Left, KeyCode.Right => Right, KeyCode.F11 => F11,
            var key => key.ToString(),
        },
        (InputDevice.Mouse, (int)PointerButton.Left) => LeftMouse,
        (InputDevice.Mouse, (int)PointerButton.Right) => RightMouse,
        (InputDevice.Mouse, _) => MiddleMouse,
        (InputDevice.PadAxis, (int)PadAxis.LeftTrigger) => PadLeftTrigger,
        (InputDevice.PadAxis, _) => PadRightTrigger,
        (_, var b) => (PadButton)b switch
        {
            PadButton.RightFaceDown => PadA, PadButton.RightFaceRight => PadB, PadButton.RightFaceLeft => PadX, PadButton.RightFaceUp => PadY,
            PadButton.LeftFaceUp => Up, PadButton.LeftFaceDown => Down, PadButton.LeftFaceLeft => Left, PadButton.LeftFaceRight => Right,
            PadButton.LeftTrigger1 => PadLeftBumper, PadButton.RightTrigger1 => PadRightBumper, PadButton.MiddleLeft => PadBack,
            PadButton.MiddleRight => PadStart, PadButton.LeftThumb => PadLeftStickPress, _ => PadRightStickPress,
        },
    };

    /// <summary>Whether a label is a text key with words by language, not a name that reads the same everywhere.</summary>
    public static bool HasWords(string label) => label.Contains('.', StringComparison.Ordinal);
}
