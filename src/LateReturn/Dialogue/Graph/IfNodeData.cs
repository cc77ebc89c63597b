using Varlo.GlobalValue;

namespace Varlo;

/// <summary>A condition on a global value; goes on to <see cref="TrueGUID"/> or <see cref="FalseGUID"/>.</summary>
public sealed class IfNodeData : BaseNodeData
{
    public string ValueName = "";
    public GlobalValueIFOperations Operations;
    public string OperationValue = "";
    public string TrueGUID = "";
    public string FalseGUID = "";
}
