using System.CommandLine;
using LateReturn.App.Crashes;
using LateReturn.App.Recording;
using LateReturn.Shift;
using Platform;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>Running with no command opens the window and plays; with --screenshot it saves a picture and stops.</summary>
public static class PlayCommand
{
    private static readonly Option<FileInfo?> ScreenshotOption = Developers(PathOptions.OutputFile("--screenshot",
        "Draw until the scene has settled, save the window as a PNG at this path, and exit."));

    private static readonly Option<double> DelayOption = Developers(NumberOptions.Real("--screenshot-delay",
        "Seconds to play before the screenshot is taken.", 1.0, 0, Limits.RunSeconds, "SECONDS"));

    private static readonly Option<bool> FirstFrameOption = Developers(new Option<bool>("--first-frame")
    {
        Description = "Print \"first frame\" with the seconds since the process started once the window's first frame (the opening) is shown, then \"store shown\" once the store and its menu are, and exit (for measuring start-up).",
    });

    public static void Attach(RootCommand root)
    {
        root.Options.Add(CommandLine.WindowWidth);
        root.Options.Add(CommandLine.WindowHeight);
        root.Options.Add(ScreenshotOption);
        root.Options.Add(DelayOption);
        root.Options.Add(FirstFrameOption);
        root.Options.Add(CommandLine.RecordInput);
        root.SetAction(result =>
        {
            var screenshot = result.GetValue(ScreenshotOption);
            var firstFrame = result.GetValue(FirstFrameOption);
            // A picture or a start-up measurement is a developer's run, not a played one.
            var log = screenshot is null && !firstFrame ? RunLog.ForPlayedRun(result) : RunLog.ForTool(result);
            // The content is checked while the window opens, off the way to its first frame.
            var check = Task.Run(() => GameContent.Problem(Varlo.Content.ContentFolders.Default));
            if (WindowRun.RefuseWithoutDisplay(quiet: true) is not null)
            {
                return check.Result is { } problem ? GameContent.Report(problem, log) : WindowRun.RefuseWithoutDisplay() ?? WindowRun.NoWindow;
            }
            var folder = CommandLine.PreferencesFolder(result);
            var crashes = new CrashReports(GameIdentity.CrashReportsFolder);
            CommandRecording? recording = null;
            // The store is built on another thread while the window opens.
            var making = Task.Run(() =>
            {
                // Content that cannot play stops the making before anything is read or written.
                if (check.Result is { } problem) { throw new UnplayableContentException(problem); }
                // A played run is recorded in memory from its start, so a crash report can carry it.
                var seed = Random.Shared.Next();
                recording = CommandRecording.ForStore("play", seed, folder, log, result.GetValue(CommandLine.RecordInput));
                var engine = recording.Engine;
                crashes.Recording = recording.Recorder;
                GameRandom.Seed(engine, seed);
                engine.Scenes.LoadNow(GameSetup.StartScene);
                return engine;
            });
            List<IFrameHook> hooks = [];
            if (screenshot is not null) { hooks.Add(new SettledScreenshot(screenshot.FullName, result.GetValue(DelayOption))); }
            if (firstFrame) { hooks.Add(new FirstFrame()); }
            var options = Window(result) with
            {
                Opening = GameIdentity.Opening(),
                Hooks = hooks,
                Faulted = crashes.Faulted,
            };
            int code;
            try
            {
                code = WindowRun.Run(making, options, _ => { });
            }
            catch (UnplayableContentException unplayable)
            {
                // Said on the terminal and in the log, and in the window too: a player who started
                // the game from the desktop has no terminal to read.
                var refused = GameContent.Report(unplayable.Message, log);
                WindowRun.Say(Window(result), unplayable.Message, screenshot?.FullName);
                return refused;
            }
            if (recording?.Keep(failed: false, "play", whole: code != WindowRun.Crashed) is { } kept) { Console.Out.WriteLine(kept); }
            return code;
        });
    }

    /// <summary>The game's window as the command line sizes it.</summary>
    private static HostOptions Window(ParseResult result) => new()
    {
        Title = GameIdentity.Title,
        Width = result.GetValue(CommandLine.WindowWidth),
        Height = result.GetValue(CommandLine.WindowHeight),
    };

    /// <summary>A developer's option: listed apart from the player's in the help.</summary>
    private static Option<T> Developers<T>(Option<T> option)
    {
        option.Hidden = true;
        return option;
    }
}
