/*
 * Adds a hidden command that replays a recorded input file and turns the outcome into an exit
 * code. Attach only declares the command; its action runs when the command line is invoked. The
 * action lets ToolStart refuse first, then reads the recording, prints how its start mismatches,
 * and plays it, in the window if one was asked for. The verdict goes to standard output when the
 * states agree and to the error stream when they differ.
 */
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
            // The same call sets the log that Play needs, so it comes before the recording is
            // touched.
            if (ToolStart.Refusal(result, out var log) is { } refused) { return refused; }
            var inWindow = result.GetValue(CommandLine.Window) ? RecordedReplay.InWindow(result.GetValue(CommandLine.WindowWidth), result.GetValue(CommandLine.WindowHeight)) : null;
            RecordedReplay.Outcome outcome;
            try
            {
                var recording = InputRecording.Read(result.GetValue(file)!.FullName);
                // Mismatches are only printed: the replay goes on, and outcome.Same alone decides
                // the exit code.
                foreach (var mismatch in RecordedReplay.Mismatches(recording.Start)) { Console.Error.WriteLine(mismatch); }
                outcome = RecordedReplay.Play(recording, log, inWindow);
            }
            catch (InvalidDataException e)
            {
                // Not a recording, or one that presses actions this game does not have.
                Console.Error.WriteLine(e.Message);
                return WindowRun.Failed;
            }
            (outcome.Same ? Console.Out : Console.Error).WriteLine(outcome.Report);
            return outcome.Same ? WindowRun.Ok : WindowRun.Failed;
        });
        root.Subcommands.Add(command);
    }
}
