using Platform;

namespace LateReturn.Controls;

/// <summary>
/// The game actions the player may rebind, in the order the controls page lists them, each with
/// where it acts and the text key of its name. A new action joins the remapping with one line
/// here once <see cref="GameActions.Declare"/> binds its defaults: its row, its conflicts, its
/// stored binding and its reset then come by themselves.
/// </summary>
public static class RebindableActions
{
    public static readonly IReadOnlyList<RebindableAction> All =
    [
        new(GameActions.MoveForward, ActionPlace.Play, ControlsTexts.MoveForward),
        new(GameActions.MoveBack, ActionPlace.Play, ControlsTexts.MoveBack),
        new(GameActions.MoveLeft, ActionPlace.Play, ControlsTexts.MoveLeft),
        new(GameActions.MoveRight, ActionPlace.Play, ControlsTexts.MoveRight),
        new(GameActions.Interact, ActionPlace.Play, ControlsTexts.Interact),
        new(GameActions.Run, ActionPlace.Play, ControlsTexts.Run),
        new(GameActions.Zoom, ActionPlace.Play, ControlsTexts.Zoom),
        new(GameActions.Next, ActionPlace.Conversation, ControlsTexts.Next),
        new(GameActions.Skip, ActionPlace.Conversation, ControlsTexts.Skip),
        new(GameActions.Pause, ActionPlace.Everywhere, ControlsTexts.Pause),
        new(GameActions.Fullscreen, ActionPlace.Everywhere, ControlsTexts.Fullscreen),
    ];

    public static RebindableAction? Named(string name) => All.FirstOrDefault(a => a.Action.Name == name);
}

/// <summary>An action the player may rebind: where it acts, and the text key of its name on the controls page.</summary>
public sealed record RebindableAction(InputAction Action, ActionPlace Place, string NameKey)
{
    /// <summary>Whether the two can act at the same moment, so that one key for both would press both.</summary>
    public bool Meets(RebindableAction other) =>
        Place == ActionPlace.Everywhere || other.Place == ActionPlace.Everywhere || Place == other.Place;
}
