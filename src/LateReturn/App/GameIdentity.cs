using LateReturn.App.Opening;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>What the game tells the engine about itself: the window's title, what the window shows while the store loads, and the folder of its settings in the user's config home.</summary>
public static class GameIdentity
{
    public const string Title = "Late Return";

    /// <summary>A tape starting in the store's player, for one run: the machine's own display, the same in every language.</summary>
    public static IOpening Opening() => new TapeStart("PLAY");

    public const string ConfigFolder = "late-return";
}
