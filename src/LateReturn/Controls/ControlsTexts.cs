/*
 * Gives compile-time names to the string keys under which the controls page's words are looked up,
 * so callers hold a key and not the words themselves. Being constants, the values are copied into
 * the code that uses them, so an assembly built against an old value keeps it until rebuilt.
 */
using Tolmira;

namespace LateReturn.Controls;

/// <summary>The keys of the controls page's texts (assets/interface/controls.json).</summary>
[InterfaceTextKeys(SomeAlike = true)]
public static class ControlsTexts
{
    public const string Open = "controls.open";
    public const string Title = "controls.title";
    public const string Action = "controls.action";
    public const string Keyboard = "controls.keyboard";
    public const string Gamepad = "controls.gamepad";
    public const string Reset = "controls.reset";
    public const string Listening = "controls.listening";
    /// <summary>
    /// Extends the key above it, as ResetDone extends Reset, so a match by prefix would catch both;
    /// compare whole keys.
    /// </summary>
    public const string ListeningPad = "controls.listening.pad";
    public const string Bound = "controls.bound";
    public const string Swapped = "controls.swapped";
    public const string Refused = "controls.refused";
    public const string ResetDone = "controls.reset.done";
    public const string Hint = "controls.hint";
    public const string None = "controls.none";

    /// <summary>
    /// From here on a key is "controls." plus the lower-cased name of an action in GameActions:
    /// MoveForward gives "controls.moveforward". Choice1 to Choice4 have none here.
    /// </summary>
    public const string MoveForward = "controls.moveforward";
    public const string MoveBack = "controls.moveback";
    public const string MoveLeft = "controls.moveleft";
    public const string MoveRight = "controls.moveright";
    public const string Interact = "controls.interact";
    public const string Run = "controls.run";
    public const string Zoom = "controls.zoom";
    public const string Next = "controls.next";
    public const string Skip = "controls.skip";
    public const string Pause = "controls.pause";
    public const string Fullscreen = "controls.fullscreen";
}
