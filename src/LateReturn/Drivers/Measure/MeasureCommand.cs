/*
 * Registers a hidden tool command that builds a game engine, puts one of two scenes in it and
 * times the drawing. Attach declares the options and a handler, and the handler's return value is
 * the command's exit code. Order matters there: the engine is created, a scene opened, one
 * zero-length step taken, and only then are the rendering settings overridden. After that the ways
 * part: the stress room runs under a time limit through WindowRun, while the store goes to
 * StoreFrame, which runs the benchmark and has Line format its figures.
 */
using System.CommandLine;
using System.Globalization;
using LateReturn.App;
using LateReturn.Store;
using Platform.Raylib;

namespace LateReturn.Drivers.Measure;

/// <summary>
/// "measure": draws a scene in the window, uncapped, and prints how fast. The stress room prints
/// the frame rate; the store walks a fixed camera path and prints the frame's median and 99th
/// percentile beside a raw replay of the same draw list, with their ratio.
/// </summary>
public static class MeasureCommand
{
    /// <summary>
    /// The handler reads each value back through the option objects declared here, so a new option
    /// must also go into the command's list or the parser will not know it.
    /// </summary>
    public static void Attach(RootCommand root)
    {
        // Only the stress room uses this; the store's length comes from laps and frames. The bound
        // of 0 is itself excluded, so a run of no length is refused.
        var seconds = NumberOptions.Real("--seconds", "How long to draw the stress room.", 5.0, 0, Limits.RunSeconds, "SECONDS", minExcluded: true);
        var store = new Option<bool>("--store") { Description = "Measure the store's frame on a fixed camera path instead of the 400-box stress room." };
        var laps = NumberOptions.Whole("--laps", "Timed laps of the store's path (each frame drawn for real, then as the raw replay of its recording).", 3, 1, 1000);
        // With the defaults, 3 laps of 240 frames make 720 timed frames of the path.
        var frames = NumberOptions.Whole("--frames", "Frames in one lap of the store's path.", 240, 10, 100_000);
        var noReplay = new Option<bool>("--no-replay") { Description = "Time only the real frame, not the raw replay." };
        var shots = PathOptions.OutputFolder("--shots", "Save a screenshot of the store's path every 40 frames into this folder (made if missing).");
        var noBake = new Option<bool>("--no-bake") { Description = "Shade every light per pixel instead of baking still light into still surfaces." };
        var noPost = new Option<bool>("--no-post") { Description = "Switch the post-processing pass off." };
        var drawList = PathOptions.OutputFile("--draw-list", "Write the recorded draw list of the store's path to this file, for the bare program that draws it again (benchmarks/BareScene).");
        var scale = NumberOptions.Real("--render-scale", "Draw the scene at this fraction of the window's size.", 1.0, Math.Round(FrameSize.MinimumScale, 3), 1.0, "FRACTION");
        var command = new Command("measure", "Draw a scene in the window as fast as possible and print how fast it went.")
        {
            seconds, store, laps, frames, noReplay, CommandLine.WindowWidth, CommandLine.WindowHeight, shots, noBake, noPost, scale, drawList,
        };
        // Hidden keeps the command out of the help listing; it still runs when named.
        command.Hidden = true;
        command.SetAction(result =>
        {
            var log = RunLog.ForTool(result);
            // A non-null answer is the exit code to end with, and it comes before an engine is
            // made.
            if (GameContent.Refuse(log) is { } unplayable) { return unplayable; }
            var engine = GameSetup.CreateEngine(CommandLine.PreferencesFolder(result), logFile: log);
            var stress = !result.GetValue(store);
            if (stress) { engine.Scenes.Open(StressRoomScene.Name, StressRoomScene.Build); }
            else { engine.Scenes.LoadNow(StoreScene.BuildIndex); }
            // The scene's options apply the stored settings as it starts: start it first, then override them.
            engine.Step(0f);
            // The store is timed as it is played, not under the main menu.
            engine.Scenes.FindFirst<Menu>()?.Jugar();
            // The switches are negative, so each is inverted: with neither --no-post nor --no-bake
            // given, both features are on.
            engine.Rendering.PostProcessing = !result.GetValue(noPost);
            engine.Rendering.RenderScale = (float)result.GetValue(scale);
            engine.Rendering.BakedLighting = !result.GetValue(noBake);
            // The window keeps the size asked for and the scene the scale asked for, whatever the stored settings say.
            engine.Rendering.Fullscreen = false;
            engine.Rendering.AutomaticResolution.Enabled = false;
            if (!stress)
            {
                // Both paths stay null when their options are absent, which is why the folder
                // below is made only for a non-null one.
                var options = new FrameBenchmarkOptions
                {
                    Title = $"{GameIdentity.Title}: measure",
                    CameraPath = StoreCameraPath.At, Laps = result.GetValue(laps), FramesPerLap = result.GetValue(frames),
                    Replay = !result.GetValue(noReplay), Width = result.GetValue(CommandLine.WindowWidth), Height = result.GetValue(CommandLine.WindowHeight),
                    ShotsFolder = result.GetValue(shots)?.FullName, DrawListPath = result.GetValue(drawList)?.FullName,
                };
                if (options.ShotsFolder is { } folder) { Directory.CreateDirectory(folder); }
                return StoreFrame(engine, options);
            }
            // Reached only by the stress room, so of the options, the laps, frames, replay, shots
            // and draw list have no effect from here on.
            var host = new HostOptions { Title = $"{GameIdentity.Title}: {StressRoomScene.Name}", Hooks = [new RunLimit(result.GetValue(seconds), uncapped: true)], Width = result.GetValue(CommandLine.WindowWidth), Height = result.GetValue(CommandLine.WindowHeight) };
            return WindowRun.Run(engine, host, report => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{StressRoomScene.Name}: {report.Frames} frames in {report.Seconds:F1} s, {report.FramesPerSecond:F1} frames per second")));
        });
        root.Subcommands.Add(command);
    }

    /// <summary>
    /// Turns the benchmark's outcome into an exit code. Only a missing window is caught; any other
    /// exception passes to the caller. Figures go to standard output and the failure message to
    /// standard error, so redirected output holds figures alone.
    /// </summary>
    private static int StoreFrame(Platform.Engine engine, FrameBenchmarkOptions options)
    {
        try
        {
            var report = FrameBenchmark.Run(engine, options);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"settled (still light baked) {report.Settled.TotalSeconds:F2} s after the first frame"));
            Console.WriteLine(Line("store frame", report.Real));
            // The replay and the overhead can each be null, and a null one prints no line. An
            // overhead of 1.5 prints as 1.500x.
            if (report.Replay is { } replay) { Console.WriteLine(Line("raw replay", replay)); }
            if (report.Overhead is { } overhead) { Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"overhead: {overhead:F3}x the raw replay")); }
            return WindowRun.Ok;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return WindowRun.NoWindow;
        }
    }

    /// <summary>
    /// Both rows share this format so they can be compared by eye, and the invariant culture keeps
    /// the decimal point on any machine: a median of 4.256 prints as 4.26 ms.
    /// </summary>
    private static string Line(string what, FrameStatistics figures) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: median {figures.MedianMilliseconds:F2} ms, p99 {figures.P99Milliseconds:F2} ms, processor {figures.ProcessorMilliseconds:F1} ms a frame over {figures.Frames} frames");
}
