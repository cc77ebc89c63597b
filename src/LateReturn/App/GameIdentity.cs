using Platform;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>What the game tells the engine about itself: the window's title, what the window shows while the store loads, and the folder of its settings in the user's config home.</summary>
public static class GameIdentity
{
    public const string Title = "Late Return";

    /// <summary>A tape starting in the store's player: the machine's own display, the same in every language.</summary>
    public static readonly OpeningCard Opening = new() { Caption = "PLAY" };

    public const string ConfigFolder = "late-return";

    /// <summary>The game's folders on this system: "late-return" on Linux, "Late Return" on Windows and macOS.</summary>
    public static SystemFolders Folders => SystemFolders.ForThisSystem(ConfigFolder, Title);
}
