using System.CommandLine;
using LateReturn.App.Crashes;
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

    private static readonly Option<bool> FirstFrameOption = new("--first-frame")
    {
        Description = "Print \"first frame\" with the seconds since the process started once the window's first frame (the opening) is shown, then \"store shown\" once the store and its menu are, and exit (for measuring start-up).",
    };

    public static void Attach(RootCommand root)
    {
        root.Options.Add(ScreenshotOption);
        root.Options.Add(DelayOption);
        root.Options.Add(CommandLine.WindowWidth);
        root.Options.Add(CommandLine.WindowHeight);
        root.Options.Add(FirstFrameOption);
        root.SetAction(result =>
        {
            if (WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
            var folder = CommandLine.PreferencesFolder(result);
            // The store is built on another thread while the window opens.
            var making = Task.Run(() =>
            {
                var engine = GameSetup.CreateEngine(folder);
                engine.Scenes.LoadNow(GameSetup.StartScene);
                return engine;
            });
            var screenshot = result.GetValue(ScreenshotOption);
            var firstFrame = result.GetValue(FirstFrameOption);
            List<IFrameHook> hooks = [];
            if (screenshot is not null) { hooks.Add(new SettledScreenshot(screenshot.FullName, result.GetValue(DelayOption))); }
            if (firstFrame) { hooks.Add(new FirstFrame()); }
            var options = new HostOptions
            {
                Title = GameIdentity.Title,
                Width = result.GetValue(CommandLine.WindowWidth),
                Height = result.GetValue(CommandLine.WindowHeight),
                Opening = GameIdentity.Opening(),
                Hooks = hooks,
                Faulted = new CrashReports(GameIdentity.CrashReportsFolder).Faulted,
            };
            return WindowRun.Run(making, options, _ => { });
        });
    }
}
