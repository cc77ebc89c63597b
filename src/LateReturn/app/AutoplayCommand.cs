/*
 * Adds the `autoplay` command to the root command: parsing supplies seed and trace, the action
 * builds an engine on a preference folder, AutoplayRun plays the shift, and the outcome becomes
 * one line of text and an exit code.
 */
using System.CommandLine;
using LateReturn.Autoplay;

namespace LateReturn.App;

/// <summary>`autoplay --goal shift-end --seed N`: plays the store headless by input alone and says how it went.</summary>
public static class AutoplayCommand
{
    private static readonly Option<string> GoalOption = new("--goal")
    {
        Description = "What the run must reach: shift-end (the end-of-shift conversation begins).",
        DefaultValueFactory = _ => "shift-end",
    };

    /// <summary>
    /// Left out, the seed is 1 rather than a random draw, so plain runs share the same seed.
    /// </summary>
    private static readonly Option<int> SeedOption = new("--seed")
    {
        Description = "The seed of the customers' draws and of the driver's choices.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<bool> TraceOption = new("--trace")
    {
        Description = "Print where the player is and what the driver is doing every two seconds of game time.",
    };

    public static void Attach(RootCommand root)
    {
        var command = new Command("autoplay", "Play the night shift headless, as a player would, and report what happened.");
        // Any other goal is rejected while parsing, before the action creates a folder or an
        // engine.
        GoalOption.AcceptOnlyFromAmong("shift-end");
        command.Options.Add(GoalOption);
        command.Options.Add(SeedOption);
        command.Options.Add(TraceOption);
        command.SetAction(result =>
        {
            // A run starts from a clean slate unless a preference folder is asked for.
            var chosen = result.GetValue(CommandLine.Prefs);
            var folder = chosen?.FullName ?? Directory.CreateTempSubdirectory("late-return-autoplay-").FullName;
            try
            {
                var engine = GameSetup.CreateEngine(folder);
                // The trace goes to the error stream, keeping it apart from a successful result on
                // standard output; without the flag the run gets null.
                var outcome = AutoplayRun.ShiftEnd(engine, result.GetValue(SeedOption), result.GetValue(TraceOption) ? Console.Error : null);
                (outcome.Reached ? Console.Out : Console.Error).WriteLine(outcome.Line);
                // A script can rely on the exit code: 0 when the goal was reached, 1 when not.
                return outcome.Reached ? 0 : 1;
            }
            finally
            {
                // Only the temporary folder made here is deleted, even when the run throws; a
                // folder the user chose is kept.
                if (chosen is null) { Directory.Delete(folder, recursive: true); }
            }
        });
        root.Subcommands.Add(command);
    }
}
