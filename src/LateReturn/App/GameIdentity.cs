using LateReturn.App.Opening;
using Platform;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>What the game tells the engine about itself: the window's title, what the window shows while the store loads, the folder of its settings in the user's config home, and where its crash reports go.</summary>
public static class GameIdentity
{
    public const string Title = "Late Return";

    /// <summary>A tape starting in the store's player, for one run: the machine's own display, the same in every language.</summary>
    public static IOpening Opening() => new TapeStart("PLAY");

    public const string ConfigFolder = "late-return";

    /// <summary>The game's folders on this system: "late-return" on Linux, "Late Return" on Windows and macOS.</summary>
    public static SystemFolders Folders => SystemFolders.ForThisSystem(ConfigFolder, Title);

    /// <summary>Where a played run's crash reports go: the system's folder for the game's logs; null where the system has none (no home).</summary>
    public static string? CrashReportsFolder => Folders.Logs;
}
