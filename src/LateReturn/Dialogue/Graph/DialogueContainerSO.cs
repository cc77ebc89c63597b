using System.Text.Json.Serialization;

namespace Varlo;

/// <summary>
/// One conversation graph. Its asset name is part of the preference key of its saved progress.
/// Nodes refer to each other only by <see cref="BaseNodeData.NodeGuid"/>; nothing at run time
/// changes a graph.
/// </summary>
public sealed class DialogueContainerSO
{
    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string name = "";

    public bool AllowDialogueSave;
    public bool BlockingReopeningDialogue;
    public List<NodeLinkData> NodeLinkDatas = [];
    public List<DialogueChoiceNodeData> DialogueChoiceNodeDatas = [];
    public List<DialogueNodeData> DialogueNodeDatas = [];
    public List<TimerChoiceNodeData> TimerChoiceNodeDatas = [];
    public List<EndNodeData> EndNodeDatas = [];
    public List<EventNodeData> EventNodeDatas = [];
    public List<StartNodeData> StartNodeDatas = [];
    public List<RandomNodeData> RandomNodeDatas = [];
    public List<CommandNodeData> CommandNodeDatas = [];
    public List<IfNodeData> IfNodeDatas = [];

    /// <summary>
    /// A new list of every node, list by list: spoken lines, choices, timed choices, ends, events,
    /// starts, random branches, commands, conditions. This order decides which node a lookup finds
    /// when two share an identifier.
    /// </summary>
    [JsonIgnore]
    public List<BaseNodeData> AllNodes
    {
        get
        {
            var all = new List<BaseNodeData>();
            all.AddRange(DialogueNodeDatas);
            all.AddRange(DialogueChoiceNodeDatas);
            all.AddRange(TimerChoiceNodeDatas);
            all.AddRange(EndNodeDatas);
            all.AddRange(EventNodeDatas);
            all.AddRange(StartNodeDatas);
            all.AddRange(RandomNodeDatas);
            all.AddRange(CommandNodeDatas);
            all.AddRange(IfNodeDatas);
            return all;
        }
    }

    public override string ToString() => name;
}
