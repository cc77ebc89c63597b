using System.CommandLine;
using LateReturn.App.Icon;
using LateReturn.Drivers;
using LateReturn.Drivers.Autoplay;
using Platform;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>Runs the engine in the window and turns what can go wrong into one sentence and an exit code.</summary>
public static class WindowRun
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int NoWindow = 2;
    public const int Crashed = 3;

    /// <summary>
    /// Where no window can open, says so in one sentence and gives the exit code; null where one
    /// can. Commands ask before they load anything, so that sentence is all the player sees.
    /// </summary>
    public static int? RefuseWithoutDisplay(bool quiet = false)
    {
        if (DisplayCheck.Problem() is not { } problem) { return null; }
        if (!quiet) { Console.Error.WriteLine(problem); }
        return NoWindow;
    }

    /// <summary>
    /// Shows a sentence that the terminal and the log already carry in the game's window as well,
    /// until the player closes it (or saves it as a picture and closes, for a developer's run);
    /// where no window opens, the terminal's sentence is all there is.
    /// </summary>
    public static void Say(HostOptions options, string sentence, string? screenshot)
    {
        try
        {
            DesktopHost.Say(options with { Icon = GameIcon.Window }, sentence, screenshot);
        }
        catch (WindowUnavailableException)
        {
            // Nothing more to say: the sentence is on the terminal and in the log.
        }
    }

    /// <summary>The window for a run driven by input, at the command's size; the driver sets each frame's input at the runs' fixed frame.</summary>
    public static HostOptions Driven(ParseResult result, Func<bool> driver) => new()
    {
        Title = GameIdentity.Title,
        Width = result.GetValue(CommandLine.WindowWidth),
        Height = result.GetValue(CommandLine.WindowHeight),
        Hooks = [new InputDriver(driver, AutoplayRun.FrameSeconds)],
    };

    public static int Run(Engine engine, HostOptions options, Action<HostReport> report) => Run(Task.FromResult(engine), options, report);

    /// <summary>
    /// Runs an engine still being made on another thread; the window opens meanwhile. A run that a
    /// fault ended (see <see cref="HostOptions.Faulted"/>) gives <see cref="Crashed"/>.
    /// </summary>
    public static int Run(Task<Engine> making, HostOptions options, Action<HostReport> report)
    {
        try
        {
            var ran = DesktopHost.Run(making, options with { Icon = GameIcon.Window, Hooks = [.. options.Hooks, new SoundPreparation()] });
            report(ran);
            return ran.Fault is null ? Ok : Crashed;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoWindow;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
    }
}
