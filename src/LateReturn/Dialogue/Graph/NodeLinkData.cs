namespace Varlo;

/// <summary>One link from a node to another, by their identifiers.</summary>
public sealed class NodeLinkData
{
    public string BaseNodeGuid = "";
    public string TargetNodeGuid = "";
}
