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

    public const string PadA = "pad.a";
    public const string PadB = "pad.b";
    public const string PadY = "pad.y";
    public const string PadLeftStickPress = "pad.l3";
    public const string PadLeftTrigger = "pad.lt";
    public const string PadStart = "pad.start";
}
