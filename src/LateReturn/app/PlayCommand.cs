/*
 * Makes the bare root command open the start scene in a window, with an optional screenshot.
 * Attach adds both options to the root and sets an action that checks for a display, builds the
 * engine, loads the scene and returns what WindowRun.Run gives back.
 */
using System.CommandLine;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>Running with no command opens the window and plays; with --screenshot it saves a picture and stops.</summary>
public static class PlayCommand
{
    private static readonly Option<FileInfo?> ScreenshotOption = new("--screenshot")
    {
        Description = "Draw until the scene has settled, save the window as a PNG at this path, and exit.",
        HelpName = "FILE",
    };

    private static readonly Option<double> DelayOption = new("--screenshot-delay")
    {
        Description = "Seconds to play before the screenshot is taken.",
        HelpName = "SECONDS",
        DefaultValueFactory = _ => 1.0,
    };

    public static void Attach(RootCommand root)
    {
        root.Options.Add(ScreenshotOption);
        root.Options.Add(DelayOption);
        root.SetAction(result =>
        {
            // Comes first, so that a refusal ends the command with its own code before an engine
            // is created; null means carry on.
            if (WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
            var engine = GameSetup.CreateEngine(CommandLine.PreferencesFolder(result));
            engine.Scenes.LoadNow(GameSetup.StartScene);
            var screenshot = result.GetValue(ScreenshotOption);
            return WindowRun.Run(engine, new HostOptions { ScreenshotPath = screenshot?.FullName, SettleSeconds = result.GetValue(DelayOption) }, _ => { });
        });
    }
}
