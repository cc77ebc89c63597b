using System.CommandLine;
using LateReturn.App;

namespace LateReturn.Drivers.Chaos;

/// <summary>`chaos --seed N [--minutes M]`: a random player over the whole game, failing on any warning, error, exception or soft-lock.</summary>
public static class ChaosCommand
{
    private static readonly Option<int> SeedOption = new("--seed")
    {
        Description = "The seed of the random player and of the game's own draws.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<double> MinutesOption = new("--minutes")
    {
        Description = "Minutes of play, in the game's time at a fixed frame (paused time counts).",
        DefaultValueFactory = _ => 10.0,
    };

    private static readonly Option<bool> TraceOption = new("--trace")
    {
        Description = "Print every action of the random player as it begins.",
    };

    private static readonly Option<bool> WindowOption = new("--window")
    {
        Description = "Play in the window instead of headless, so the run can be watched.",
    };

    public static void Attach(RootCommand root)
    {
        var command = new Command("chaos", "Play at random by input alone (sticks, look, keys, clicks, pauses, skips, choices) and fail, with the seed and the last 20 actions, on any logged warning or error, an exception or a soft-lock.")
        {
            SeedOption, MinutesOption, TraceOption, WindowOption, CommandLine.WindowWidth, CommandLine.WindowHeight,
        };
        MinutesOption.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<double>() is not (> 0 and < 1e6)) { result.AddError("--minutes must be a positive number of minutes."); }
        });
        command.SetAction(result =>
        {
            var window = result.GetValue(WindowOption);
            if (window && WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
            using (var preferences = new RunPreferences(result, "late-return-chaos-"))
            {
                var seed = result.GetValue(SeedOption);
                var minutes = result.GetValue(MinutesOption);
                var trace = result.GetValue(TraceOption) ? Console.Error : null;
                var engine = GameSetup.CreateEngine(preferences.Folder);
                ChaosRun.Result outcome;
                if (window)
                {
                    var run = new ChaosRun(engine, seed, minutes, trace);
                    try
                    {
                        var code = WindowRun.Run(engine, WindowRun.Driven(result, run.Advance), _ => { });
                        if (code != WindowRun.Ok) { return code; }
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        run.Fail(e);
                    }
                    outcome = run.Outcome();
                }
                else
                {
                    outcome = ChaosRun.Play(engine, seed, minutes, trace);
                }
                (outcome.Clean ? Console.Out : Console.Error).WriteLine(outcome.Report);
                return outcome.Clean ? 0 : 1;
            }
        });
        root.Subcommands.Add(command);
    }
}
