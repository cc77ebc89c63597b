/*
 * Builds the DOT text in three passes over one graph: boxes, then plain links, then the exits that
 * nodes store themselves. Each box is identified by its NodeGuid, so edges meet the right box even
 * when two labels are alike. Labels and captions are shortened before they are quoted, and every
 * name, identifier and label goes through Quote, which keeps the output parseable. The graph is
 * only read.
 */
using System.Text;
using Varlo.Localization;

namespace Varlo.Content;

/// <summary>
/// Writes a graph as Graphviz DOT: one box per node, labelled with its kind and the start of its
/// English text; links as plain arrows, ports as arrows labelled with their English caption.
/// </summary>
public static class GraphDot
{
    private const int TextStart = 40;

    public static string Write(DialogueContainerSO graph)
    {
        var dot = new StringBuilder();
        dot.Append("digraph ").Append(Quote(graph.name)).AppendLine(" {");
        dot.AppendLine("  node [shape=box, fontname=\"Helvetica\"];");
        foreach (var node in graph.AllNodes)
        {
            dot.Append("  ").Append(Quote(node.NodeGuid)).Append(" [label=").Append(Quote(Label(node)))
                .Append(node is StartNodeData or EndNodeData ? ", shape=ellipse" : "").AppendLine("];");
        }
        foreach (var link in graph.NodeLinkDatas)
        {
            dot.Append("  ").Append(Quote(link.BaseNodeGuid)).Append(" -> ").Append(Quote(link.TargetNodeGuid)).AppendLine(";");
        }
        foreach (var node in graph.AllNodes) { WriteExits(dot, node); }
        dot.AppendLine("}");
        return dot.ToString();
    }

    /// <summary>
    /// Choice, random and condition nodes hold target guids in their own data, so these edges are
    /// drawn in addition to those from NodeLinkDatas.
    /// </summary>
    private static void WriteExits(StringBuilder dot, BaseNodeData node)
    {
        // A timed choice's first port is its time-out, which is followed through the node's first
        // link and so is already drawn as a plain arrow; Skip(1) avoids a second one.
        var ports = node switch
        {
            DialogueChoiceNodeData choice => choice.DialogueNodePorts,
            TimerChoiceNodeData timed => timed.DialogueNodePorts.Skip(1).ToList(),
            RandomNodeData random => random.DialogueNodePorts,
            _ => [],
        };
        foreach (var port in ports) { Edge(dot, node.NodeGuid, port.InputGuid, English(port.TextLanguage)); }
        if (node is IfNodeData condition)
        {
            Edge(dot, node.NodeGuid, condition.TrueGUID, "true");
            Edge(dot, node.NodeGuid, condition.FalseGUID, "false");
        }
    }

    private static void Edge(StringBuilder dot, string from, string to, string label) =>
        dot.Append("  ").Append(Quote(from)).Append(" -> ").Append(Quote(to))
            .Append(" [style=dashed, label=").Append(Quote(Shorten(label))).AppendLine("];");

    private static string Label(BaseNodeData node)
    {
        var kind = node switch
        {
            DialogueNodeData => "Line",
            DialogueChoiceNodeData => "Choice",
            TimerChoiceNodeData => "Timed choice",
            StartNodeData => "Start",
            EndNodeData => "End",
            EventNodeData => "Event",
            RandomNodeData => "Random",
            IfNodeData => "Condition",
            _ => "Command",
        };
        // An end of type StartDialogue with a dialogue named Intro gives "StartDialogue Intro".
        var detail = node switch
        {
            LineNodeData line => (line.Character is null ? "" : line.Character.name + ": ") + English(line.TextType),
            StartNodeData start => start.startID,
            EndNodeData end => end.EndNodeType + (end.Dialogue is null ? "" : " " + end.Dialogue.name),
            EventNodeData events => string.Join(", ", events.EventAssets.Select(e => e.DialogueEventSO?.name ?? "(none)")),
            IfNodeData condition => $"{condition.ValueName} {condition.Operations} {condition.OperationValue}",
            CommandNodeData command => command.commmand,
            _ => "",
        };
        // Only the detail is shortened, because Shorten would turn the line break after the kind
        // into a space.
        return detail == "" ? kind : kind + "\n" + Shorten(detail);
    }

    /// <summary>
    /// Gives "" when there is no English entry or its text is null.
    /// </summary>
    private static string English(List<LanguageGeneric<string>> texts) =>
        texts.Find(t => t.languageEnum == LocalizationEnum.English)?.LanguageGenericType ?? "";

    private static string Shorten(string text)
    {
        // Tags go first, so they neither count towards the limit nor get cut in half.
        var plain = RichTextTags.RemoveRichTextTags(text).ReplaceLineEndings(" ");
        // A 45-character text becomes its first 40 characters plus the ellipsis, 41 in all.
        return plain.Length <= TextStart ? plain : plain[..TextStart] + "…";
    }

    /// <summary>
    /// Backslashes must be doubled first; done later, that step would also double those added
    /// before quotes and for line breaks, and a quote in the text would end the string early.
    /// </summary>
    private static string Quote(string text) =>
        "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
