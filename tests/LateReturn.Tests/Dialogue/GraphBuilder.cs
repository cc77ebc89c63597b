/*
 * Assembles a DialogueContainerSO in memory for the dialogue tests. Every node method adds one
 * record to the list of its kind in Graph and returns the builder, so calls can be chained, while
 * Link and Chain store links as separate records. Ids are stored as given, with no check for
 * duplicates or missing targets, which lets tests build graphs with shared ids and dangling links.
 * Call order matters for links, since GetNextNode follows the first one stored for a node.
 */
using Varlo;
using Varlo.Localization;

namespace LateReturn.Tests.Dialogue;

/// <summary>Builds small graphs in code: nodes by short names, linked in the order given.</summary>
internal sealed class GraphBuilder(string name = "TestGraph")
{
    /// <summary>
    /// Reading this takes no snapshot: later builder calls change the graph already handed out.
    /// </summary>
    public DialogueContainerSO Graph { get; } = new() { name = name };

    /// <summary>
    /// Without a Spanish text the entry is derived from the English one, so "Run" gets "es:Run" and
    /// a test can tell which language was shown.
    /// </summary>
    public static List<LanguageGeneric<string>> Texts(string english, string? spanish = null) =>
    [
        new() { languageEnum = LocalizationEnum.English, LanguageGenericType = english },
        new() { languageEnum = LocalizationEnum.Spanish, LanguageGenericType = spanish ?? "es:" + english },
    ];

    public GraphBuilder Start(string id, string startID = "")
    {
        Graph.StartNodeDatas.Add(new StartNodeData { NodeGuid = id, startID = startID });
        return this;
    }

    public GraphBuilder Line(string id, string text, float duration = 0f, DialogueCharacterSO? speaker = null, AvatarPosition side = AvatarPosition.None)
    {
        Graph.DialogueNodeDatas.Add(new DialogueNodeData
        {
            NodeGuid = id, TextType = Texts(text), Duration = duration, Character = speaker, AvatarPos = side,
        });
        return this;
    }

    /// <summary>
    /// The targets live in the ports, so no link is stored. No delay is set either; a test that
    /// needs one sets Duration on the stored node.
    /// </summary>
    public GraphBuilder Choice(string id, string text, params (string Caption, string Target)[] ports)
    {
        Graph.DialogueChoiceNodeDatas.Add(new DialogueChoiceNodeData { NodeGuid = id, TextType = Texts(text), DialogueNodePorts = Ports(ports) });
        return this;
    }

    /// <summary>A timed choice; the first port is its time-out and is linked as its first link.</summary>
    public GraphBuilder Timed(string id, string text, float delay, float time, string timeout, params (string Caption, string Target)[] ports)
    {
        // A time-out to "late" with the choices Run and Hide stores three ports, late first, and
        // buttons are expected only for the other two.
        var all = Ports([("(time-out)", timeout), .. ports]);
        Graph.TimerChoiceNodeDatas.Add(new TimerChoiceNodeData { NodeGuid = id, TextType = Texts(text), Duration = delay, time = time, DialogueNodePorts = all });
        // This is the node's first link only if no earlier call linked from the same id.
        return Link(id, timeout);
    }

    public GraphBuilder End(string id, EndNodeType type = EndNodeType.End, DialogueContainerSO? next = null)
    {
        Graph.EndNodeDatas.Add(new EndNodeData { NodeGuid = id, EndNodeType = type, Dialogue = next });
        return this;
    }

    public GraphBuilder Events(string id, params DialogueEventSO[] events)
    {
        Graph.EventNodeDatas.Add(new EventNodeData { NodeGuid = id, EventAssets = events.Select(e => new EventAssetData { DialogueEventSO = e }).ToList() });
        return this;
    }

    public GraphBuilder Random(string id, params string[] targets)
    {
        Graph.RandomNodeDatas.Add(new RandomNodeData { NodeGuid = id, DialogueNodePorts = Ports(targets.Select(t => ("", t)).ToArray()) });
        return this;
    }

    public GraphBuilder If(string id, string value, Varlo.GlobalValue.GlobalValueIFOperations op, string operand, string whenTrue, string whenFalse)
    {
        // Both targets are kept in the node itself, so an If needs no links.
        Graph.IfNodeDatas.Add(new IfNodeData { NodeGuid = id, ValueName = value, Operations = op, OperationValue = operand, TrueGUID = whenTrue, FalseGUID = whenFalse });
        return this;
    }

    /// <summary>Links each node to the one after it.</summary>
    public GraphBuilder Chain(params string[] ids)
    {
        // Three ids s, a, b give the links s to a and a to b; one id or none gives no link.
        for (var i = 0; i + 1 < ids.Length; i++) { Link(ids[i], ids[i + 1]); }
        return this;
    }

    public GraphBuilder Link(string from, string to)
    {
        Graph.NodeLinkDatas.Add(new NodeLinkData { BaseNodeGuid = from, TargetNodeGuid = to });
        return this;
    }

    /// <summary>
    /// The port id is derived from the target, so two ports leading to the same node share it.
    /// </summary>
    private static List<DialogueNodePort> Ports((string Caption, string Target)[] ports) =>
        ports.Select(p => new DialogueNodePort { PortGuid = p.Target + "-port", InputGuid = p.Target, TextLanguage = Texts(p.Caption) }).ToList();
}
