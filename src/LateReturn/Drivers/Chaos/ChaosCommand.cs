/*
 * Registers the hidden `chaos` command and turns one random run into a report and an exit code.
 * The action checks for a refusal first, then opens the run's preferences, builds the recording
 * and takes the engine from it. ChaosRun plays on that engine, either stepping itself or advanced
 * by the window's host, and both ways end in one Result.
 */
using System.CommandLine;
using LateReturn.App;
using LateReturn.App.Recording;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>`chaos --seed N [--minutes M]`: a random player over the whole game, failing on any warning, error, exception or soft-lock.</summary>
public static class ChaosCommand
{
    /// <summary>
    /// ChaosRun multiplies this by 60 and compares it with the engine's real time, so the default
    /// 10 ends a run at 600 s; 0 itself is excluded.
    /// </summary>
    private static readonly Option<double> MinutesOption = NumberOptions.Real("--minutes",
        "Minutes of play, in the game's time at a fixed frame (paused time counts).", 10.0, 0, Limits.RunMinutes, "MINUTES", minExcluded: true);

    public static void Attach(RootCommand root)
    {
        var command = new Command("chaos", "Play at random by input alone (sticks, look, keys, clicks, pauses, skips, choices) and fail, with the seed and the last 20 actions, on any logged warning or error, an exception or a soft-lock.")
        {
            CommandLine.Seed, MinutesOption, CommandLine.Trace, CommandLine.Window, CommandLine.RecordInput, CommandLine.WindowWidth, CommandLine.WindowHeight,
        };
        command.Hidden = true;
        command.SetAction(result =>
        {
            if (ToolStart.Refusal(result, out var log) is { } refused) { return refused; }
            var window = result.GetValue(CommandLine.Window);
            // The recording is given this folder, so everything up to Keep stays inside the block,
            // before the preferences are disposed.
            using (var preferences = new RunPreferences(result, "late-return-chaos-"))
            {
                var seed = result.GetValue(CommandLine.Seed);
                var minutes = result.GetValue(MinutesOption);
                var trace = result.GetValue(CommandLine.Trace) ? Console.Error : null;
                var recording = CommandRecording.ForStore("chaos", seed, preferences.Folder, log, result.GetValue(CommandLine.RecordInput));
                var engine = recording.Engine;
                ChaosRun.Result outcome;
                if (window)
                {
                    var run = new ChaosRun(engine, seed, minutes, trace);
                    try
                    {
                        var code = WindowRun.Run(engine, WindowRun.Driven(result, run.Advance), _ => { });
                        // Any code but Ok leaves at once, with no report printed and no recording
                        // kept.
                        if (code != WindowRun.Ok) { return code; }
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        // Fail keeps an earlier failure if there is one, and Outcome then reports
                        // it like any other.
                        run.Fail(e);
                    }
                    outcome = run.Outcome();
                }
                else
                {
                    outcome = ChaosRun.Play(engine, seed, minutes, trace);
                }
                var output = outcome.Clean ? Console.Out : Console.Error;
                output.WriteLine(outcome.Report);
                if (recording.Keep(!outcome.Clean, $"chaos-seed-{seed}") is { } kept) { output.WriteLine(kept); }
                return outcome.Clean ? 0 : 1;
            }
        });
        root.Subcommands.Add(command);
    }
}
