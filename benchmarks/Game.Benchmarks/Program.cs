/*
 * Parses the command line and runs one of three measurements. The shift command plays inside this
 * process through ShiftSpeed, while startup and memory launch two executables in turn through
 * ProcessRuns.Compare. For those two, the handlers build both sides with Start, which adds a
 * preference folder when IsGame recognises the program by its file name. The game is passed first,
 * so the printed ratios are the game's figure over the other's: 0.50 means half the time or
 * memory.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Game.Benchmarks;

/// <summary>Whole-game figures: the headless shift's speed and step times, start to first frame, peak memory.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seed = new Option<int>("--seed") { Description = "The shift's seed.", DefaultValueFactory = _ => 1 };
        // For startup and memory, Compare first runs both programs once without counting them, so
        // 5 here means 6 launches of each.
        var runs = new Option<int>("--runs") { Description = "How many runs (or pairs of runs) to measure.", DefaultValueFactory = _ => 5 };
        var game = new Option<string>("--game") { Description = "The game's executable.", Required = true };
        var against = new Option<string>("--against") { Description = "The program to compare with: the bare window for start-up; for memory another build of the game, or benchmarks/BareScene with --draw-list.", Required = true };
        var drawList = new Option<string?>("--draw-list") { Description = "For memory: the draw list the program to compare with draws (benchmarks/BareScene), written by the game's measure --store --draw-list." };
        var seconds = new Option<double>("--seconds") { Description = "Seconds each game plays in the store before it exits.", DefaultValueFactory = _ => 8 };

        var shift = new Command("shift", "Play the shift headless in this process and time every step.") { seed, runs };
        shift.SetAction(result => ShiftSpeed.Run(result.GetValue(seed), result.GetValue(runs)));

        var startup = new Command("startup", "Start the game until the store shows, in turn with the bare window program: the seconds to the window's first frame and to the store's.") { game, against, runs };
        startup.SetAction(result =>
        {
            // Another build of the game is measured the same way as this one.
            var other = result.GetValue(against)!;
            // Only a build of the game is given --first-frame; the bare window program takes no
            // arguments and prints its line unasked.
            ProcessRuns.Compare(IsGame(other) ? "game vs other build" : "game vs bare window",
                Start(result.GetValue(game)!, "--first-frame"), IsGame(other) ? Start(other, "--first-frame") : Start(other), result.GetValue(runs));
        });

        var memory = new Command("memory", "Play in the store for a while, in turn with another build of the game or the bare scene program, and compare peak memory.") { game, against, drawList, seconds, runs };
        memory.SetAction(result =>
        {
            // ProcessRuns.Run waits until the process exits, so these arguments are what ends the
            // play. Both sides get the same ones and write the same picture, which does no harm to
            // the figures because they run one after the other.
            string[] play = ["--screenshot", Path.Combine(Path.GetTempPath(), "late-return-memory.png"), "--screenshot-delay", $"{result.GetValue(seconds)}"];
            var list = result.GetValue(drawList);
            // The bare scene program reads its first argument as the draw list, so the list has to
            // come before the options.
            var other = list is null ? Start(result.GetValue(against)!, play) : Start(result.GetValue(against)!, [list, .. play]);
            ProcessRuns.Compare(list is null ? "game vs other build" : "game vs bare scene", Start(result.GetValue(game)!, play), other, result.GetValue(runs));
        });

        var root = new RootCommand("Benchmarks of the whole game.") { shift, startup, memory };
        return root.Parse(args).Invoke();
    }

    /// <summary>A program with its arguments and a preference folder of its own, so runs never share settings.</summary>
    private static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program);
        foreach (var argument in arguments) { start.ArgumentList.Add(argument); }
        if (IsGame(program))
        {
            // The folder is made once per start info, and Compare uses that object for all its
            // runs of a side: the two sides are kept apart, while the runs of one side find the
            // same folder.
            start.ArgumentList.Add("--prefs");
            start.ArgumentList.Add(Directory.CreateTempSubdirectory("late-return-bench-").FullName);
        }
        return start;
    }

    /// <summary>
    /// The match is case-sensitive and ignores folder and extension: out/LateReturn.exe is the
    /// game, LateReturn-old is not and would be started without --first-frame and --prefs.
    /// </summary>
    private static bool IsGame(string program) => Path.GetFileNameWithoutExtension(program) == "LateReturn";
}
