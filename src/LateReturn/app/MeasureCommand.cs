/*
 * Adds a subcommand that opens one of two scenes, draws it uncapped through WindowRun.Run and
 * prints the frame count, the seconds and the rate. Attach declares the options and hangs the
 * command on the root; the engine is created inside the action, so nothing is loaded until the
 * command is invoked. The scene is opened and the rendering settings are applied before
 * WindowRun.Run takes the engine, and its return value becomes the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>"measure": draws a scene in the window, uncapped, for a while and prints the frame rate.</summary>
public static class MeasureCommand
{
    public static void Attach(RootCommand root)
    {
        var seconds = new Option<double>("--seconds") { Description = "How long to draw.", HelpName = "SECONDS", DefaultValueFactory = _ => 5.0 };
        var store = new Option<bool>("--store") { Description = "Measure the store instead of the 400-box stress room." };
        var noPost = new Option<bool>("--no-post") { Description = "Switch the post-processing pass off." };
        var scale = new Option<float>("--render-scale") { Description = "Draw the scene at this fraction of the window's size.", HelpName = "FRACTION", DefaultValueFactory = _ => 1f };
        var command = new Command("measure", "Draw a scene in the window as fast as possible and print the frames per second.") { seconds, store, noPost, scale };
        command.SetAction(result =>
        {
            var engine = GameSetup.CreateEngine(CommandLine.PreferencesFolder(result));
            var stress = !result.GetValue(store);
            if (stress) { engine.Scenes.Open(StressRoomScene.Name, StressRoomScene.Build); }
            else { engine.Scenes.LoadNow(StoreScene.BuildIndex); }
            engine.Rendering.PostProcessing = !result.GetValue(noPost);
            engine.Rendering.RenderScale = result.GetValue(scale);
            // Asks for at least half a second, so --seconds 0 or -3 becomes 0.5, while 5 stays 5.
            var options = new HostOptions { RunSeconds = Math.Max(0.5, result.GetValue(seconds)), Uncapped = true };
            return WindowRun.Run(engine, options, report => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(stress ? StressRoomScene.Name : StoreScene.Name)}: {report.Frames} frames in {report.Seconds:F1} s, {report.FramesPerSecond:F1} frames per second")));
        });
        root.Subcommands.Add(command);
    }
}
