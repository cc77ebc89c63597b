/*
 * Checks a content folder and reports what it finds, for use by hand or in a script. Attach passes
 * the given folder, or the default one, to Run, which gathers dialogue and interface text problems
 * into one list, prints them to the error stream and sums them up on standard output.
 */
using System.CommandLine;
using Varlo.Content;

namespace LateReturn.App;

/// <summary>`validate [DIR]`: loads all dialogue content and the interface texts and reports every problem per file; non-zero on any error.</summary>
public static class ValidateCommand
{
    public static void Attach(RootCommand root)
    {
        var folder = PathOptions.ContentFolderArgument("DIR", "Content folder (default: the assets shipped with the game).");
        var command = new Command("validate", "Check the dialogue content (links, reachability, cycles, languages, events) and the interface texts (every language, no key twice).") { folder };
        command.SetAction(result => Run(result.GetValue(folder)?.FullName ?? ContentFolders.Default));
        command.Hidden = true;
        root.Subcommands.Add(command);
    }

    public static int Run(string contentFolder)
    {
        var content = DialogueContent.Load(contentFolder);
        // The findings are read from content.Problems below, so this has to run before the two
        // lists are joined.
        DialogueValidator.Validate(content, LateReturn.Conversations.StoreConversations.Needed);
        var texts = Tolmira.InterfaceTexts.Load(contentFolder, Tolmira.InterfaceLocalization.Languages);
        var problems = content.Problems.Concat(texts.Problems).ToList();
        // The sort is stable: within one file, dialogue problems stay ahead of interface text
        // problems.
        foreach (var problem in problems.OrderBy(p => p.File, StringComparer.Ordinal))
        {
            Console.Error.WriteLine(problem);
        }
        var errors = problems.Count(p => p.Severity == ProblemSeverity.Error);
        // Whatever is not an error counts as a warning: 5 problems with 2 errors give 3 warnings.
        var warnings = problems.Count - errors;
        Console.WriteLine($"{content.Graphs.Count} graphs, {content.Speakers.Count} speakers, {content.Events.Count} event assets, "
            + $"{texts.Keys.Count} interface texts: {errors} errors, {warnings} warnings.");
        // Warnings alone still give 0.
        return errors == 0 ? 0 : 1;
    }
}
