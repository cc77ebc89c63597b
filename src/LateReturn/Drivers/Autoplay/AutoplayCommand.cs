/*
 * Builds the autoplay command and turns its options into one AutoplayRun. Attach registers the
 * options and an action, and the action runs only when the command is invoked. The action gets its
 * engine from the recording, then either hands the run to a window or plays it headless. Both ways
 * end in a RunOutcome, which picks the output stream, tells the recording whether the run failed
 * and sets the exit code.
 */
using System.CommandLine;
using LateReturn.App;
using LateReturn.App.Recording;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>`autoplay --goal shift-end --seed N`: plays the store headless by input alone and says how it went.</summary>
public static class AutoplayCommand
{
    /// <summary>
    /// The default is spelled out here, so it has to stay a key of Goals; the words in the
    /// description are matched to goals only through that table.
    /// </summary>
    private static readonly Option<string> GoalOption = new("--goal")
    {
        Description = "What the run must reach: shift-end (the end-of-shift conversation begins), back-room (two microwaves blown up, the radio on, the television watched from the armchair), pause (Spanish picked in the menu's options, the look sensitivity changed in the pause's, in effect and stored), or an ending and the credits after it: final1 (caught by the killer), final2 (fleeing it by car), final3 (by car in the other branch, thieves arrested), unemployed (the same, the last thief forgiven), heroic (the killer killed with the knife). Every run starts with Play in the main menu.",
        DefaultValueFactory = _ => "shift-end",
    };

    /// <summary>
    /// Values are the MenuInput names in lower case, so Mouse is offered as "mouse" and parsed back
    /// ignoring case.
    /// </summary>
    private static readonly Option<string> InputOption = new("--input")
    {
        Description = "How the menus and the conversations' choices are worked: mouse (clicks), keys (the arrows, Enter and Esc) or pad (the gamepad's d-pad, A, B and Start).",
        DefaultValueFactory = _ => nameof(MenuInput.Mouse).ToLowerInvariant(),
    };

    private static readonly Option<DirectoryInfo?> ShotsOption = PathOptions.OutputFolder("--shots",
        "With --window: save a numbered screenshot into this folder (made if missing) every --shot-every seconds of play, paused or not.");

    private static readonly Option<bool> FromShiftEndOption = new("--from-shift-end")
    {
        Description = "With --window: play the shift headless and open the window as the end-of-shift conversation begins, to watch the end of the night.",
    };

    private static readonly Option<double> ShotEveryOption = NumberOptions.Real("--shot-every",
        "Seconds of play between the screenshots of --shots.", 10.0, 0, Limits.RunSeconds, "SECONDS", minExcluded: true);

    /// <summary>
    /// Keys are both the values --goal accepts and the lookup to the enum, compared by exact case.
    /// A new goal also needs its own arm in the AutoplayRun constructor, whose default arm plays
    /// the heroic ending.
    /// </summary>
    private static readonly Dictionary<string, AutoplayRun.Goal> Goals = new(StringComparer.Ordinal)
    {
        ["shift-end"] = AutoplayRun.Goal.ShiftEnd,
        ["back-room"] = AutoplayRun.Goal.BackRoom,
        ["pause"] = AutoplayRun.Goal.Pause,
        ["final1"] = AutoplayRun.Goal.Final1,
        ["final2"] = AutoplayRun.Goal.Final2,
        ["final3"] = AutoplayRun.Goal.Final3,
        ["unemployed"] = AutoplayRun.Goal.Unemployed,
        ["heroic"] = AutoplayRun.Goal.Heroic,
    };

    public static void Attach(RootCommand root)
    {
        var command = new Command("autoplay", "Play the night headless, as a player would, to a goal or an ending, and report what happened.") { Hidden = true };
        // Other words are rejected while parsing, so the Goals lookup in the action always finds
        // its key.
        GoalOption.AcceptOnlyFromAmong([.. Goals.Keys]);
        InputOption.AcceptOnlyFromAmong([.. Enum.GetNames<MenuInput>().Select(n => n.ToLowerInvariant())]);
        command.Options.Add(GoalOption);
        command.Options.Add(InputOption);
        command.Options.Add(CommandLine.Seed);
        command.Options.Add(CommandLine.Trace);
        command.Options.Add(CommandLine.Window);
        command.Options.Add(CommandLine.RecordInput);
        command.Options.Add(ShotsOption);
        command.Options.Add(ShotEveryOption);
        command.Options.Add(FromShiftEndOption);
        command.Options.Add(CommandLine.WindowWidth);
        command.Options.Add(CommandLine.WindowHeight);
        command.SetAction(result =>
        {
            // A refusal becomes the exit code before preferences or an engine exist.
            if (ToolStart.Refusal(result, out var log) is { } refused) { return refused; }
            var window = result.GetValue(CommandLine.Window);
            // The recording is given this folder, so the preferences stay open until after Keep;
            // each return inside the block disposes them.
            using (var preferences = new RunPreferences(result, "late-return-autoplay-"))
            {
                // Null turns tracing off in the run. Trace lines go to the error stream, apart
                // from the outcome line of a successful run.
                var trace = result.GetValue(CommandLine.Trace) ? Console.Error : null;
                var seed = result.GetValue(CommandLine.Seed);
                var goal = Goals[result.GetValue(GoalOption)!];
                var menus = Enum.Parse<MenuInput>(result.GetValue(InputOption)!, ignoreCase: true);
                var recording = CommandRecording.ForStore("autoplay", seed, preferences.Folder, log, result.GetValue(CommandLine.RecordInput));
                var engine = recording.Engine;
                AutoplayRun.RunOutcome outcome;
                if (window)
                {
                    var run = new AutoplayRun(engine, seed, goal, trace, menus: menus);
                    // The same run and engine go on into the window, so Advance continues from
                    // where the headless steps stopped.
                    if (result.GetValue(FromShiftEndOption)) { run.PlayShiftHeadless(); }
                    var shots = result.GetValue(ShotsOption);
                    shots?.Create();
                    // The host steps the engine here and asks Advance for each frame's input, in
                    // place of the loop in AutoplayRun.Play.
                    var options = WindowRun.Driven(result, run.Advance);
                    // The screenshot hook is appended to a copy of the options, which keeps the
                    // hooks already there.
                    if (shots is not null) { options = options with { Hooks = [.. options.Hooks, new TimedShots(shots.FullName, result.GetValue(ShotEveryOption))] }; }
                    var code = WindowRun.Run(engine, options, _ => { });
                    // Any other window code is returned as it is, with no outcome line and no call
                    // to Keep.
                    if (code != WindowRun.Ok) { return code; }
                    outcome = run.Outcome();
                }
                else
                {
                    outcome = AutoplayRun.Play(engine, seed, goal, trace, menus);
                }
                var output = outcome.Reached ? Console.Out : Console.Error;
                output.WriteLine(outcome.Line);
                // Keep is told true when the goal was missed; a line it returns follows the
                // outcome on the same stream.
                if (recording.Keep(!outcome.Reached, $"autoplay-seed-{seed}") is { } kept) { output.WriteLine(kept); }
                return outcome.Reached ? 0 : 1;
            }
        });
        root.Subcommands.Add(command);
    }
}
