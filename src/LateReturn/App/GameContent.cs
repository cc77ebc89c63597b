using Platform;
using Tolmira;
using Varlo.Content;

namespace LateReturn.App;

/// <summary>
/// Whether the game's content can play at all: its folder, its conversations' folder and its
/// interface texts. Without them the screens would show raw keys and the night could not end, so a
/// run refuses to start, before its window opens and before anything is saved. A single missing
/// entry is not this: the texts' and the conversations' own fallbacks cover it.
/// </summary>
public static class GameContent
{
    /// <summary>Why the content in <paramref name="folder"/> cannot play, as one sentence; null where it can.</summary>
    public static string? Problem(string folder)
    {
        const string Reinstall = "reinstalling the game brings it back.";
        if (!Directory.Exists(folder)) { return $"The game cannot start: its content folder {folder} is missing; {Reinstall}"; }
        var dialogue = ContentFolders.DialogueFolder(folder);
        if (!Directory.Exists(dialogue)) { return $"The game cannot start: its conversations folder {dialogue} is missing; {Reinstall}"; }
        var texts = InterfaceTexts.Load(folder, InterfaceLocalization.Languages);
        if (texts.Problems.FirstOrDefault(p => p.Field is "(folder)" or "(file)") is { } unreadable)
        {
            return $"The game cannot start: its interface texts cannot be read ({unreadable.File}: {unreadable.Message.TrimEnd('.')}); {Reinstall}";
        }
        return texts.Keys.Count == 0 ? $"The game cannot start: its interface texts folder {Path.Combine(folder, InterfaceTexts.Folder)} holds no text; {Reinstall}" : null;
    }

    /// <summary>
    /// Where the shipped content cannot play, says so on the terminal and in the run's log and gives
    /// the exit code; null where it can.
    /// </summary>
    public static int? Refuse(string? logFile) => Refuse(ContentFolders.Default, logFile);

    public static int? Refuse(string folder, string? logFile) => Problem(folder) is { } problem ? Report(problem, logFile) : null;

    /// <summary>Says an already found <paramref name="problem"/> on the terminal and in the run's log, and gives the exit code.</summary>
    public static int Report(string problem, string? logFile)
    {
        var log = new Log();
        GameSetup.Report(log, verbose: false, logFile);
        log.Error(problem);
        return WindowRun.Failed;
    }
}
