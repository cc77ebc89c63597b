using System.CommandLine;

namespace Game.Benchmarks;

/// <summary>Whole-game figures: the headless shift's speed and step times, start to first frame, peak memory.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seed = new Option<int>("--seed") { Description = "The shift's seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "How many runs to measure.", DefaultValueFactory = _ => 3 };
        var shift = new Command("shift", "Play the shift headless and time every step.") { seed, runs };
        shift.SetAction(result => ShiftSpeed.Run(result.GetValue(seed), result.GetValue(runs)));
        var root = new RootCommand("Benchmarks of the whole game.") { shift };
        return root.Parse(args).Invoke();
    }
}
