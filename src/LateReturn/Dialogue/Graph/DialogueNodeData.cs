namespace Varlo;

/// <summary>One spoken or narrated line; it goes on through its first link.</summary>
public sealed class DialogueNodeData : LineNodeData
{
}
