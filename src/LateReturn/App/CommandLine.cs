using System.CommandLine;
using System.CommandLine.Invocation;
using LateReturn.App.Icon;
using LateReturn.App.Recording;
using LateReturn.Drivers.Autoplay;
using LateReturn.Drivers.Chaos;
using LateReturn.Drivers.Measure;
using LateReturn.Drivers.Tour;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>The game's commands and the options they share.</summary>
public static class CommandLine
{
    /// <summary>The folder of the preference file, for every command.</summary>
    public static readonly Option<DirectoryInfo?> Prefs = new("--prefs")
    {
        Description = "Folder of the preference file (default: the user's settings folder).",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>Where the run's log goes, for every command; a played run logs to the system's logs folder without it.</summary>
    public static readonly Option<FileInfo?> LogFile = LogOption();

    /// <summary>The window's size where it opens, for playing and for watched runs.</summary>
    public static readonly Option<int> WindowWidth = NumberOptions.Whole("--width", "The window's width in pixels.", 1280, WindowLimits.MinWidth, WindowLimits.MaxSide, "PIXELS");

    public static readonly Option<int> WindowHeight = NumberOptions.Whole("--height", "The window's height in pixels.", 720, WindowLimits.MinHeight, WindowLimits.MaxSide, "PIXELS");

    /// <summary>The seed of a driven run: the game's draws and the driver's choices.</summary>
    public static readonly Option<int> Seed = NumberOptions.Whole("--seed", "The seed of the game's draws and of the driver's choices.", 1, 0, int.MaxValue);

    public static readonly Option<bool> Trace = new("--trace") { Description = "Print what the driver does as it plays, on standard error." };

    /// <summary>Where a played or driven run writes its input recording, for replay-input.</summary>
    public static readonly Option<FileInfo?> RecordInput = PathOptions.OutputFile("--record-input",
        "Record what drives the run (its start, every frame's time step and the actions pressed) to this file, for replay-input.");

    public static readonly Option<bool> Window = new("--window") { Description = "Play in the window instead of headless, so the run can be watched." };

    public static RootCommand Build()
    {
        var root = new RootCommand("Late Return: a night shift at a video-rental store.");
        root.Options.Add(Prefs);
        root.Options.Add(LogFile);
        PlayCommand.Attach(root);
        TalkCommand.Attach(root);
        MeasureCommand.Attach(root);
        ValidateCommand.Attach(root);
        GraphCommand.Attach(root);
        SoundsCommand.Attach(root);
        AutoplayCommand.Attach(root);
        ChaosCommand.Attach(root);
        ReplayInputCommand.Attach(root);
        ScreenshotsCommand.Attach(root);
        IconCommand.Attach(root);
        DeveloperHelp.Attach(root);
        return root;
    }

    /// <summary>
    /// Runs the command line: a value it refuses gets its sentence alone (no help page after it),
    /// an option without its value is refused rather than taking the next option as its value, and
    /// a file that cannot be read or written while the command runs gets one sentence too. All
    /// three exit with 1.
    /// </summary>
    public static int Run(string[] args, TextWriter? error = null)
    {
        var parsed = Build().Parse(args);
        var configuration = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        if (error is not null) { configuration.Error = error; }
        if (Refusal(parsed) is { } refused)
        {
            configuration.Error.WriteLine(refused);
            return WindowRun.Failed;
        }
        try
        {
            return parsed.Invoke(configuration);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            configuration.Error.WriteLine(e.Message);
            return WindowRun.Failed;
        }
    }

    /// <summary>The preference folder chosen on the command line, or the system's; null where the system has none (no home).</summary>
    public static string? PreferencesFolder(ParseResult result) => result.GetValue(Prefs)?.FullName ?? GameIdentity.Folders.Settings;

    /// <summary>
    /// The first thing the command line refuses, as one sentence; null where it refuses nothing
    /// or asks only for help or the version, which answer whatever else it holds.
    /// </summary>
    private static string? Refusal(ParseResult parsed)
    {
        var runs = parsed.Action == parsed.CommandResult.Command.Action;
        if (parsed.Action is not ParseErrorAction && !runs) { return null; }
        // The parser lists the accepted choices a line each: they join the sentence.
        return MissingValues.Find(parsed) ?? (parsed.Errors.FirstOrDefault()?.Message is { } message ? string.Join(' ', message.Split(['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries)) : null);
    }

    private static Option<FileInfo?> LogOption()
    {
        var option = PathOptions.OutputFile("--log", "Write the run's log to this file (a played run writes one to the logs folder anyway).");
        option.Recursive = true;
        return option;
    }
}
