/*
 * Checks a DialogueContent that has finished loading and appends what it finds to that content's
 * problem list, beside the problems of the load itself. Validate is the way in: it looks for the
 * needed graphs, builds one ContentWalk over all loaded graphs, then goes through graphs,
 * speakers, event assets and language settings. The graph and node checks take their error and
 * warn callbacks already bound to the graph's file, so the shared helpers only supply a field and
 * a message. Nothing stops at the first problem, and a second run on the same content would add
 * the same problems again.
 */
using System.Text.RegularExpressions;
using Platform;
using Varlo.Event;
using Varlo.GlobalValue;
using Varlo.Localization;

namespace Varlo.Content;

/// <summary>
/// Checks loaded content before it ships: links, ports and conditions that name no node, nodes no
/// start node reaches, cycles of nodes that never wait (the runner would stop them with an error),
/// missing English or Spanish texts, graphs without a start node, duplicate identifiers, condition
/// and event operands the value's type cannot take (or that would drive a float past its range),
/// nodes from which the conversation can never end (following the graphs its ends open), graphs the game needs that are not there, and
/// language settings that would pick the wrong content. Problems are added to the content's list.
/// </summary>
public static partial class DialogueValidator
{
    /// <summary>
    /// Only these languages must have text; RequireLanguages says nothing of entries in any other
    /// language.
    /// </summary>
    private static readonly LocalizationEnum[] Required = [LocalizationEnum.English, LocalizationEnum.Spanish];

    /// <summary>Checks the content; <paramref name="needed"/> names the graphs the game cannot run without.</summary>
    public static void Validate(DialogueContent content, IEnumerable<string>? needed = null)
    {
        // A graph whose file failed to load was taken out of Graphs, so a needed one is reported
        // here as well as by the load. With no list given, nothing is needed.
        foreach (var name in needed ?? [])
        {
            if (!content.Graphs.ContainsKey(name))
            {
                content.Report(ProblemSeverity.Error, $"{ContentFolders.Graphs}/{name}{ContentFolders.Extension}", "(file)", "the game needs this conversation and it is not there");
            }
        }
        // Built once from all the graphs, because an end node may open another graph and whether a
        // node can end depends on both. Each graph validated below must be among these, since the
        // walk is looked up by graph object.
        var walks = new ContentWalk(content.Graphs.Values);
        foreach (var (_, graph) in content.Graphs) { ValidateGraph(content, walks, graph); }
        foreach (var (_, speaker) in content.Speakers) { ValidateSpeaker(content, speaker); }
        foreach (var (_, asset) in content.Events) { ValidateEvent(content, asset); }
        ValidateLanguages(content);
    }

    /// <summary>
    /// Runs from structure to flow: identifiers and links first, then each node's own fields, then
    /// what the start nodes reach, and last whether the reached nodes can end.
    /// </summary>
    private static void ValidateGraph(DialogueContent content, ContentWalk walks, DialogueContainerSO graph)
    {
        var file = content.Files.GetValueOrDefault(graph, graph.name);
        void Error(string field, string message) => content.Report(ProblemSeverity.Error, file, field, message);
        void Warn(string field, string message) => content.Report(ProblemSeverity.Warning, file, field, message);
        var walk = walks[graph];
        var all = graph.AllNodes;
        if (graph.StartNodeDatas.Count == 0) { Error("StartNodeDatas", "the graph has no start node"); }
        // Links and ports point at nodes by identifier, so two nodes sharing one make every such
        // reference ambiguous. Each shared identifier gives one error, with the number of nodes
        // that hold it.
        foreach (var group in all.GroupBy(n => n.NodeGuid, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            Error("NodeGuid", $"{group.Count()} nodes share the identifier \"{group.Key}\"");
        }
        for (var i = 0; i < graph.NodeLinkDatas.Count; i++)
        {
            var link = graph.NodeLinkDatas[i];
            if (walk.Find(link.BaseNodeGuid) is null) { Error($"NodeLinkDatas[{i}].BaseNodeGuid", $"names no node: \"{link.BaseNodeGuid}\""); }
            if (walk.Find(link.TargetNodeGuid) is null) { Error($"NodeLinkDatas[{i}].TargetNodeGuid", $"names no node: \"{link.TargetNodeGuid}\""); }
        }
        foreach (var node in all) { ValidateNode(content, walk, node, Error, Warn); }
        var reached = walk.Reachable();
        foreach (var node in all.Where(n => !reached.Contains(n)))
        {
            Error(Describe(node), "no start node reaches this node");
        }
        // Reported once per cycle, at its first node, with the whole ring in the message, such as
        // "a -> b".
        foreach (var cycle in walk.CyclesWithoutWaiting())
        {
            Error(Describe(cycle[0]), "a cycle of nodes that never wait: " + string.Join(" -> ", cycle.Select(n => n.NodeGuid)));
        }
        // Unreached nodes are left out because they already have an error of their own. CanEnd
        // looks across graphs, so two graphs whose ends only open each other are caught here
        // although each looks complete alone. All trapped nodes share one error, placed at the
        // first.
        var trapped = all.Where(n => reached.Contains(n) && !walks.CanEnd(n)).ToList();
        if (trapped.Count > 0)
        {
            Error(Describe(trapped[0]), "the conversation can never end from here, every way on comes back: " + string.Join(", ", trapped.Select(n => n.NodeGuid)));
        }
    }

    /// <summary>
    /// Checks the fields that matter for the node's class; a class without a case passes here and
    /// is covered only by the graph-wide checks.
    /// </summary>
    private static void ValidateNode(DialogueContent content, GraphWalk walk, BaseNodeData node,
        Action<string, string> error, Action<string, string> warn)
    {
        var at = Describe(node);
        var links = walk.FirstLinkTarget(node);
        switch (node)
        {
            case LineNodeData line:
                // The languages are an error but an unknown placeholder only a warning: the line
                // can still be shown, with the error value in the placeholder's place.
                RequireLanguages(line.TextType, at + ".TextType", error);
                CheckPlaceholders(content, line.TextType, at + ".TextType", warn);
                // The first port of a timed choice is its time-out and not a button, so it needs
                // no caption and is dropped here; its target is compared with the first link
                // below. Other lines get an empty list, which CheckPorts passes over.
                var buttons = line switch
                {
                    DialogueChoiceNodeData => line.DialogueNodePorts,
                    TimerChoiceNodeData => line.DialogueNodePorts.Skip(1).ToList(),
                    _ => [],
                };
                CheckPorts(walk, buttons, at, error, captions: true);
                if (line is TimerChoiceNodeData timed)
                {
                    if (links is null) { error(at, "a timed choice needs a first link for its time-out"); }
                    // A time of 0 or less written in the file has already kept the graph from
                    // loading through ContentRanges, which sees only values that are present; this
                    // check also covers a time the file leaves out.
                    if (timed.time <= 0) { error(at + ".time", "a timed choice needs a positive time"); }
                    if (timed.DialogueNodePorts.Count > 0 && links is not null && timed.DialogueNodePorts[0].InputGuid != links.NodeGuid)
                    {
                        warn(at + ".DialogueNodePorts[0]", "the time-out port and the first link lead to different nodes; the walk follows the link");
                    }
                }
                if (line is DialogueChoiceNodeData && line.DialogueNodePorts.Count == 0)
                {
                    error(at + ".DialogueNodePorts", "a choice without ports waits until the conversation is force-ended");
                }
                break;
            case RandomNodeData random:
                if (random.DialogueNodePorts.Count == 0) { error(at + ".DialogueNodePorts", "a random branch without ports ends the walk"); }
                CheckPorts(walk, random.DialogueNodePorts, at, error, captions: false);
                break;
            case IfNodeData condition:
                if (walk.Find(condition.TrueGUID) is null) { error(at + ".TrueGUID", $"names no node: \"{condition.TrueGUID}\""); }
                if (walk.Find(condition.FalseGUID) is null) { error(at + ".FalseGUID", $"names no node: \"{condition.FalseGUID}\""); }
                // A condition passes no operation, so comparing a float with 0 is accepted; only a
                // dividing event is held to the zero rule.
                CheckOperand(content, condition.ValueName, null, condition.OperationValue, at + ".OperationValue", error, warn);
                break;
            case EventNodeData events:
                for (var i = 0; i < events.EventAssets.Count; i++)
                {
                    if (events.EventAssets[i].DialogueEventSO is null) { warn($"{at}.EventAssets[{i}]", "the entry names no event asset and is skipped"); }
                }
                break;
            case CommandNodeData:
                warn(at, "the runner has no action for a command node; the walk stops there");
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Captions are asked for only where the ports are buttons; a random branch shows none. The
    /// caption error names the port by its PortGuid, because a timed choice's list arrives without
    /// its first port and a position in it would be one too low.
    /// </summary>
    private static void CheckPorts(GraphWalk walk, List<DialogueNodePort> ports, string at, Action<string, string> error, bool captions)
    {
        for (var i = 0; i < ports.Count; i++)
        {
            var port = ports[i];
            if (walk.Find(port.InputGuid) is null) { error($"{at}.DialogueNodePorts.InputGuid", $"a port names no node: \"{port.InputGuid}\""); }
            if (captions) { RequireLanguages(port.TextLanguage, $"{at}.DialogueNodePorts[{port.PortGuid}].TextLanguage", error); }
        }
    }

    private static void ValidateSpeaker(DialogueContent content, DialogueCharacterSO speaker)
    {
        var file = content.Files.GetValueOrDefault(speaker, speaker.name);
        if (speaker.UseGlobalValue)
        {
            // Comparing with true also reports the name when the global value store did not load,
            // since the lookup then gives null. Only text values count: a number of the same name
            // does not satisfy it.
            if (content.GlobalValues?.StringValues.Exists(v => v.ValueName == speaker.CustomizedName.ValueName) != true)
            {
                content.Report(ProblemSeverity.Error, file, "CustomizedName.ValueName", $"no text global value is named \"{speaker.CustomizedName.ValueName}\"");
            }
            // The name comes from the global value, so characterName is not asked for in each
            // language.
            return;
        }
        RequireLanguages(speaker.characterName, "characterName", (f, m) => content.Report(ProblemSeverity.Error, file, f, m));
    }

    private static void ValidateEvent(DialogueContent content, DialogueEventSO asset)
    {
        var file = content.Files.GetValueOrDefault(asset, asset.name);
        // Other event classes have no operand to check here and pass.
        if (asset is GlobalValueEvent change)
        {
            CheckOperand(content, change.Operation.ValueName, change.Operation.Operation, change.Operation.OperationValue, "Operation.OperationValue",
                (f, m) => content.Report(ProblemSeverity.Error, file, f, m), (f, m) => content.Report(ProblemSeverity.Warning, file, f, m));
        }
    }

    private static void ValidateLanguages(DialogueContent content)
    {
        // Missing or broken settings were already reported by the load.
        if (content.Languages is not { } settings) { return; }
        // Tries the real lookup: sets each system language in turn and sees which content language
        // SelectedLang picks. This writes to the loaded settings themselves, which are left on
        // English afterwards.
        settings.selectedLang = SystemLanguage.English;
        var english = settings.SelectedLang();
        settings.selectedLang = SystemLanguage.Spanish;
        var spanish = settings.SelectedLang();
        settings.selectedLang = SystemLanguage.English;
        if (english != LocalizationEnum.English || spanish != LocalizationEnum.Spanish)
        {
            content.Report(ProblemSeverity.Error, "Languages.json", "lang",
                "English and Spanish must pick the English and Spanish content: put Spanish first and leave English out");
        }
    }

    /// <summary>
    /// The operand must convert to the type of the value it is used with, in the current culture;
    /// a float operand must be finite, and a float is never divided by zero (the result could not
    /// be stored, so the game would leave the value unchanged).
    /// </summary>
    private static void CheckOperand(DialogueContent content, string valueName, GlobalValueOperations? operation, string operand, string at,
        Action<string, string> error, Action<string, string> warn)
    {
        var values = content.GlobalValues;
        // Without the store every name would look unknown; the load has already reported why it is
        // absent.
        if (values is null) { return; }
        try
        {
            // The converted number is thrown away: the call is made for the exception it raises on
            // text that is no int, which the catch below turns into an error at this field.
            if (values.IntValues.Exists(v => v.ValueName == valueName)) { GlobalValueConversion.ToInt(operand); }
            else if (values.FloatValues.Exists(v => v.ValueName == valueName))
            {
                var f = GlobalValueConversion.ToFloat(operand);
                // Conversion can succeed and still give infinity or NaN, so finiteness is tested
                // apart from the exception.
                if (!float.IsFinite(f)) { error(at, $"\"{operand}\" is beyond the range of a float"); }
                else if (f == 0 && operation == GlobalValueOperations.Divide) { error(at, "a float divided by 0 is not a finite number"); }
            }
            else if (!values.BoolValues.Exists(v => v.ValueName == valueName) && !values.StringValues.Exists(v => v.ValueName == valueName))
            {
                warn(at, $"no global value is named \"{valueName}\"");
            }
        }
        catch (GlobalValueConversionException e)
        {
            error(at, e.Message);
        }
    }

    /// <summary>
    /// Looks through the texts of all languages, not just the required ones, and in all four kinds
    /// of value. If the store did not load, each placeholder is warned about.
    /// </summary>
    private static void CheckPlaceholders(DialogueContent content, List<LanguageGeneric<string>> texts, string at, Action<string, string> warn)
    {
        var values = content.GlobalValues;
        foreach (var entry in texts)
        {
            foreach (Match m in Placeholder().Matches(entry.LanguageGenericType ?? ""))
            {
                // Only the part before the first comma is the name: "{gold,5}" captures "gold,5"
                // and looks up "gold". The warning still quotes the whole placeholder as written.
                var name = m.Groups[1].Value.Split(',')[0];
                var known = values is not null && (values.IntValues.Exists(v => v.ValueName == name)
                    || values.FloatValues.Exists(v => v.ValueName == name)
                    || values.BoolValues.Exists(v => v.ValueName == name)
                    || values.StringValues.Exists(v => v.ValueName == name));
                if (!known) { warn(at, $"the placeholder {{{m.Groups[1].Value}}} names no global value and shows \"{Placeholders.ErrorValue}\""); }
            }
        }
    }

    private static void RequireLanguages(List<LanguageGeneric<string>> entries, string at, Action<string, string> error)
    {
        foreach (var language in Required)
        {
            // An entry with null or empty text counts as missing. One entry with text is enough,
            // even if another for the same language is empty.
            if (!entries.Exists(e => e.languageEnum == language && !string.IsNullOrEmpty(e.LanguageGenericType)))
            {
                error(at, $"no {language} entry");
            }
        }
    }

    /// <summary>
    /// The field part of a node's problems: class name and identifier, to which callers add a
    /// member, as in "IfNodeData n7.TrueGUID".
    /// </summary>
    private static string Describe(BaseNodeData node) => $"{node.GetType().Name} {node.NodeGuid}";

    /// <summary>
    /// The lazy match ends at the nearest closing brace, so "{a} and {b}" gives "a" and "b" instead
    /// of one long match.
    /// </summary>
    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex Placeholder();
}
