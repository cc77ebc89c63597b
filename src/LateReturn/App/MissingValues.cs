using System.CommandLine;
using System.CommandLine.Parsing;

namespace LateReturn.App;

/// <summary>
/// An option given without its value takes the next word as its value, even when that word is
/// another option (`--only --prefs P` would look for a tour stop named "--prefs"): any option
/// whose value is the name of an option of the command line was given none.
/// </summary>
public static class MissingValues
{
    /// <summary>The sentence for the first option given without its value; null where every option has one.</summary>
    public static string? Find(ParseResult parsed)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        var names = new HashSet<string>(StringComparer.Ordinal);
        Collect(parsed.RootCommandResult.Command, names);
        foreach (var option in Options(parsed.RootCommandResult))
        {
            if (option.Tokens.FirstOrDefault(t => names.Contains(t.Value)) is { } swallowed)
            {
                return $"{option.Option.Name} needs a value before {swallowed.Value}.";
            }
        }
        return null;
    }

    private static void Collect(Command command, HashSet<string> names)
    {
        foreach (var option in command.Options)
        {
            names.Add(option.Name);
            names.UnionWith(option.Aliases);
        }
        foreach (var sub in command.Subcommands) { Collect(sub, names); }
    }

    private static IEnumerable<OptionResult> Options(SymbolResult result)
    {
        if (result is OptionResult option) { yield return option; }
        if (result is not CommandResult command) { yield break; }
        foreach (var child in command.Children)
        {
            foreach (var found in Options(child)) { yield return found; }
        }
    }
}
