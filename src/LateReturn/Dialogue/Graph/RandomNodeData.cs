namespace Varlo;

/// <summary>A random branch: one of its ports is drawn with equal chance.</summary>
public sealed class RandomNodeData : BaseNodeData
{
    public List<DialogueNodePort> DialogueNodePorts = [];
}
