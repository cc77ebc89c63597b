/*
 * Attach hooks the command into the root, and its action hands the parsed values to Run, which
 * loads the content folder, looks the graph up by name and returns the exit code.
 */
using System.CommandLine;
using Varlo.Content;

namespace LateReturn.App;

/// <summary>`graph NAME --out FILE`: writes one conversation as Graphviz DOT.</summary>
public static class GraphCommand
{
    public static void Attach(RootCommand root)
    {
        var name = new Argument<string>("NAME") { Description = "The graph's asset name (its file name)." };
        var output = PathOptions.OutputFile("--out", "The DOT file to write.");
        // The parser refuses a call without --out, so the action can take its value as not null.
        output.Required = true;
        var folder = PathOptions.ContentFolder("--content", "Content folder (default: the shipped assets).");
        var command = new Command("graph", "Write a conversation graph as Graphviz DOT.") { name, output, folder };
        command.SetAction(result => Run(result.GetValue(name)!, result.GetValue(output)!.FullName,
            result.GetValue(folder)?.FullName ?? ContentFolders.Default));
        // Hidden moves the command from the standard help to DeveloperHelp's list of developer
        // commands.
        command.Hidden = true;
        root.Subcommands.Add(command);
    }

    public static int Run(string name, string outputFile, string contentFolder)
    {
        var content = DialogueContent.Load(contentFolder);
        if (!content.Graphs.TryGetValue(name, out var graph))
        {
            // An unknown name ends here, before the output file is touched.
            Console.Error.WriteLine($"No graph is named \"{name}\". Graphs: {string.Join(", ", content.Graphs.Keys.Order(StringComparer.Ordinal))}");
            return 1;
        }
        // An IOException or UnauthorizedAccessException from this write is left to
        // CommandLine.Run, which prints its message and exits with WindowRun.Failed.
        File.WriteAllText(outputFile, GraphDot.Write(graph));
        return 0;
    }
}
