/*
 * Registers a hidden tool command that plays a fixed list of stops in a window, once for each
 * chosen picture size. For each size the handler makes a new engine and stage, registers the
 * store's building so that the stage receives the layout, loads the start scene and hands a
 * ScreenshotTour to the host as its hook. The tour then drives the frames until its stops run out.
 * Failed stops are summed over the sizes and decide the exit code, while a window run that does
 * not end well stops the command at once.
 */
using System.CommandLine;
using LateReturn.App;
using LateReturn.Store;
using Platform.Raylib;

namespace LateReturn.Drivers.Tour;

/// <summary>
/// "screenshots --out DIR": the store-page tour in the window, at 1280x720 and at 1920x1080, a
/// PNG at every stop, so that a change of look can be compared picture by picture.
/// </summary>
public static class ScreenshotsCommand
{
    /// <summary>
    /// The names --size accepts are made from these entries, and the tours run in this order. The
    /// help texts spell the sizes out separately, so they need changing along with this list.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static void Attach(RootCommand root)
    {
        var output = PathOptions.OutputFolder("--out", "The folder the pictures go into (made if missing).");
        output.Required = true;
        var onlyOption = new Option<string[]>("--only")
        {
            Description = "Save only these stops (by name, e.g. parking-lot); the others are still passed through, quickly, for what they set up.",
            HelpName = "STOP",
            AllowMultipleArgumentsPerToken = true,
        };
        // A misspelt stop is refused at parsing instead of quietly matching nothing.
        onlyOption.AcceptOnlyFromAmong([.. StoreTour.Stops().Select(s => s.Name)]);
        var sizeOption = new Option<string?>("--size") { Description = "Only this size of the two, 1280x720 or 1920x1080.", HelpName = "WxH" };
        sizeOption.AcceptOnlyFromAmong([.. Sizes.Select(Name)]);
        var stops = string.Join(", ", StoreTour.Stops().Select(s => s.Name));
        var command = new Command("screenshots", $"Walk the fixed store-page tour in the window and save a PNG at each stop, at 1280x720 and 1920x1080. The stops: {stops}.") { output, onlyOption, sizeOption };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var log = RunLog.ForTool(result);
            if (GameContent.Refuse(log) is { } unplayable) { return unplayable; }
            if (WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
            var folder = result.GetValue(output)!;
            folder.Create();
            // A clean slate unless a preference folder is asked for: the tour must not depend on what was played before.
            using var prefs = new RunPreferences(result, "late-return-tour-");
            // Null means that every stop is saved; an empty set would mean that none is.
            var only = result.GetValue(onlyOption) is { Length: > 0 } names ? new HashSet<string>(names, StringComparer.Ordinal) : null;
            var sizes = Sizes.Where(s => result.GetValue(sizeOption) is not { } size || size == Name(s)).ToArray();
            var failed = 0;
            foreach (var (width, height) in sizes)
            {
                // A new engine for each size keeps one tour's game state out of the next, though
                // they share the preference folder.
                var engine = GameSetup.CreateEngine(prefs.Folder, logFile: log);
                var stage = new TourStage(engine);
                StoreScene.Register(engine, layout =>
                {
                    StoreWiring.Wire(layout);
                    stage.Store = layout;
                });
                engine.Scenes.LoadNow(GameSetup.StartScene);
                // The full list is passed even with --only, so a picture keeps its number: the
                // third stop is saved as 02 either way.
                var tour = new ScreenshotTour(stage, StoreTour.Stops(), folder.FullName, $"{width}x{height}", Console.Error, only is null ? null : only.Contains);
                var options = new HostOptions { Title = GameIdentity.Title, Width = width, Height = height, Hooks = [tour] };
                var code = WindowRun.Run(engine, options, _ => { });
                // Leaving here skips the list of this size's pictures and any size still to come.
                if (code != WindowRun.Ok) { return code; }
                foreach (var written in tour.Written) { Console.WriteLine(written); }
                failed += tour.Failed.Count;
            }
            // Failed stops do not cut the work short: 1 at the first size and 2 at the second give
            // 3, reported only now as a failure.
            return failed == 0 ? WindowRun.Ok : WindowRun.Failed;
        });
        root.Subcommands.Add(command);
    }

    private static string Name((int Width, int Height) size) => $"{size.Width}x{size.Height}";
}
