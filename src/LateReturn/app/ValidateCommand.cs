/*
 * Adds a subcommand that loads a dialogue folder, validates it, prints the problems to standard
 * error and a summary to standard output. Run holds the work apart from the command line, and its
 * result is the exit code.
 */
using System.CommandLine;
using Varlo.Content;

namespace LateReturn.App;

/// <summary>`validate [DIR]`: loads all dialogue content and reports every problem per file; non-zero on any error.</summary>
public static class ValidateCommand
{
    public static void Attach(RootCommand root)
    {
        var folder = new Argument<DirectoryInfo?>("DIR")
        {
            Description = "Content folder (default: the assets shipped with the game).",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("validate", "Check the dialogue content: links, reachability, cycles, languages, events.") { folder };
        command.SetAction(result => Run(result.GetValue(folder)?.FullName ?? ContentFolders.Default));
        root.Subcommands.Add(command);
    }

    public static int Run(string contentFolder)
    {
        var content = DialogueContent.Load(contentFolder);
        DialogueValidator.Validate(content, LateReturn.Wiring.StoreConversations.Needed);
        // The sort is stable, so problems of one file stay in the order they were found.
        foreach (var problem in content.Problems.OrderBy(p => p.File, StringComparer.Ordinal))
        {
            Console.Error.WriteLine(problem);
        }
        var errors = content.Problems.Count(p => p.Severity == ProblemSeverity.Error);
        // Whatever is not an error counts as a warning: 5 problems with 2 errors leave 3 warnings.
        var warnings = content.Problems.Count - errors;
        Console.WriteLine($"{content.Graphs.Count} graphs, {content.Speakers.Count} speakers, {content.Events.Count} event assets: "
            + $"{errors} errors, {warnings} warnings.");
        // Warnings alone still give 0; a single error gives 1.
        return errors == 0 ? 0 : 1;
    }
}
