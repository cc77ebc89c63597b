using System.Numerics;

namespace Varlo;

/// <summary>The base of every node record: its identifier, unique within its graph, and its place on the authoring canvas.</summary>
public abstract class BaseNodeData
{
    public string NodeGuid = "";

    /// <summary>Where the authoring tool draws the node; not read at run time.</summary>
    public Vector2 Position;
}
