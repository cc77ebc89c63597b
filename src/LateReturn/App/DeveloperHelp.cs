using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace LateReturn.App;

/// <summary>
/// The root help shows the player's options and commands first, then the developers' tools under
/// headings of their own: the commands and options marked hidden, which the standard help leaves
/// out. Each developer command's own --help is the standard one.
/// </summary>
public sealed class DeveloperHelp : SynchronousCommandLineAction
{
    private readonly CommandLineAction standard;

    private DeveloperHelp(CommandLineAction standard) => this.standard = standard;

    public static void Attach(RootCommand root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var help = root.Options.OfType<HelpOption>().Single();
        help.Action = new DeveloperHelp(help.Action!);
    }

    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        var command = parseResult.CommandResult.Command;
        if (command is not RootCommand root)
        {
            // The standard help shows nothing of a hidden command, its own help included.
            var hidden = command.Hidden;
            command.Hidden = false;
            try { return Standard(parseResult); }
            finally { command.Hidden = hidden; }
        }
        var code = Standard(parseResult);
        var output = parseResult.InvocationConfiguration.Output;
        Section(output, "Developer options:", root.Options.Where(o => o.Hidden).Select(o => (Name(o), o.Description)));
        Section(output, "Developer commands:", root.Subcommands.Where(c => c.Hidden).Select(c => (c.Name, c.Description)));
        return code;
    }

    private int Standard(ParseResult parseResult) => ((SynchronousCommandLineAction)standard).Invoke(parseResult);

    private static string Name(Option option) => option.HelpName is { } value ? $"{option.Name} <{value}>" : option.Name;

    private static void Section(TextWriter output, string heading, IEnumerable<(string Name, string? Description)> rows)
    {
        var listed = rows.ToList();
        if (listed.Count == 0) { return; }
        var width = listed.Max(r => r.Name.Length) + 2;
        output.WriteLine(heading);
        foreach (var (name, description) in listed) { output.WriteLine($"  {name.PadRight(width)}{description}"); }
        output.WriteLine();
    }
}
