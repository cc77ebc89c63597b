using Platform;

namespace Varlo;

/// <summary>
/// The runner's base: the graph being run and the three lookups in it. Lookups are linear scans
/// that keep no index, so they always see the graph as stored; comparisons are exact.
/// </summary>
public abstract class DialogueGetData : Component
{
    public DialogueContainerSO? dialogueContainer;

    /// <summary>The first node of <see cref="DialogueContainerSO.AllNodes"/> with that identifier.</summary>
    public BaseNodeData? GetNodeByGuid(string _targetNodeGuid)
    {
        if (dialogueContainer is null) { return null; }
        return dialogueContainer.AllNodes.Find(node => node.NodeGuid == _targetNodeGuid);
    }

    /// <summary>The node a port leads to.</summary>
    public BaseNodeData? GetNodeByNodePort(DialogueNodePort _nodePort) => GetNodeByGuid(_nodePort.InputGuid);

    /// <summary>The target of the node's first stored link; only that link counts.</summary>
    public BaseNodeData? GetNextNode(BaseNodeData _baseNodeData)
    {
        var link = dialogueContainer?.NodeLinkDatas.Find(l => l.BaseNodeGuid == _baseNodeData.NodeGuid);
        return link is null ? null : GetNodeByGuid(link.TargetNodeGuid);
    }
}
