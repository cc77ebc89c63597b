using System.CommandLine;
using Platform;

namespace LateReturn.App.Recording;

/// <summary>`replay-input FILE [--window]`: plays an input recording back from its start and says whether it reached the same state.</summary>
public static class ReplayInputCommand
{
    public static void Attach(RootCommand root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var file = new Argument<FileInfo>("FILE") { Description = "The input recording (made with --record-input, or kept beside a failure's or a crash's report)." };
        var command = new Command("replay-input", "Play an input recording back from its start, headless or in the window, and check that it reaches the same state at every mark; on a difference, say the first frame and what differs.")
        {
            file, CommandLine.Window, CommandLine.WindowWidth, CommandLine.WindowHeight,
        };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var window = result.GetValue(CommandLine.Window);
            if (window && WindowRun.RefuseWithoutDisplay() is { } refused) { return refused; }
            var log = RunLog.ForTool(result);
            if (GameContent.Refuse(log) is { } unplayable) { return unplayable; }
            InputRecording recording;
            try
            {
                recording = InputRecording.Read(result.GetValue(file)!.FullName);
            }
            catch (InvalidDataException e)
            {
                Console.Error.WriteLine(e.Message);
                return WindowRun.Failed;
            }
            foreach (var mismatch in RecordedReplay.Mismatches(recording.Start)) { Console.Error.WriteLine(mismatch); }
            var inWindow = window ? RecordedReplay.InWindow(result.GetValue(CommandLine.WindowWidth), result.GetValue(CommandLine.WindowHeight)) : null;
            RecordedReplay.Outcome outcome;
            try
            {
                outcome = RecordedReplay.Play(recording, log, inWindow);
            }
            catch (InvalidDataException e)
            {
                Console.Error.WriteLine(e.Message);
                return WindowRun.Failed;
            }
            (outcome.Same ? Console.Out : Console.Error).WriteLine(outcome.Report);
            return outcome.Same ? WindowRun.Ok : WindowRun.Failed;
        });
        root.Subcommands.Add(command);
    }
}
