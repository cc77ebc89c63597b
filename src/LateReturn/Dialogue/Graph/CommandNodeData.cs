namespace Varlo;

/// <summary>Free text for the authoring tools; the runner has no action for it and the walk stops there.</summary>
public sealed class CommandNodeData : BaseNodeData
{
    /// <summary>Spelled with three m, as the content stores it.</summary>
    public string commmand = "";
}
