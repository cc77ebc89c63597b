using System.CommandLine;
using LateReturn.App.Icon;
using LateReturn.Drivers.Autoplay;
using LateReturn.Drivers.Chaos;
using LateReturn.Drivers.Measure;
using LateReturn.Drivers.Tour;

namespace LateReturn.App;

/// <summary>The game's commands and the options they share.</summary>
public static class CommandLine
{
    /// <summary>The folder of the preference file, for every command.</summary>
    public static readonly Option<DirectoryInfo?> Prefs = new("--prefs")
    {
        Description = "Folder of the preference file (default: the user's config folder).",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>The window's size where it opens, for playing and for watched runs.</summary>
    public static readonly Option<int> WindowWidth = new("--width") { Description = "The window's width in pixels.", HelpName = "PIXELS", DefaultValueFactory = _ => 1280 };

    public static readonly Option<int> WindowHeight = new("--height") { Description = "The window's height in pixels.", HelpName = "PIXELS", DefaultValueFactory = _ => 720 };

    public static RootCommand Build()
    {
        var root = new RootCommand("Late Return: a night shift at a video-rental store.");
        root.Options.Add(Prefs);
        PlayCommand.Attach(root);
        MeasureCommand.Attach(root);
        ValidateCommand.Attach(root);
        GraphCommand.Attach(root);
        SoundsCommand.Attach(root);
        AutoplayCommand.Attach(root);
        ChaosCommand.Attach(root);
        TalkCommand.Attach(root);
        ScreenshotsCommand.Attach(root);
        IconCommand.Attach(root);
        return root;
    }

    /// <summary>The preference folder chosen on the command line, or the system's; null where the system has none (no home).</summary>
    public static string? PreferencesFolder(ParseResult result) => result.GetValue(Prefs)?.FullName ?? GameIdentity.Folders.Settings;
}
