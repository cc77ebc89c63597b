namespace Varlo;

/// <summary>An entry point; a caller may choose it by its label.</summary>
public sealed class StartNodeData : BaseNodeData
{
    public string startID = "";
}
