using LateReturn.App.Opening;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>What the game tells the engine about itself: the window's title, what the window shows while the store loads, the folder of its settings in the user's config home, and where its crash reports go.</summary>
public static class GameIdentity
{
    public const string Title = "Late Return";

    /// <summary>A tape starting in the store's player, for one run: the machine's own display, the same in every language.</summary>
    public static IOpening Opening() => new TapeStart("PLAY");

    public const string ConfigFolder = "late-return";

    /// <summary>
    /// Where a played run's crash reports go. This is the one place that says so: for now a logs
    /// folder beside the settings, until the game knows each system's own folder for logs.
    /// </summary>
    public static string CrashReportsFolder => Path.Combine(Platform.Preferences.DefaultFolder(ConfigFolder), "logs");
}
