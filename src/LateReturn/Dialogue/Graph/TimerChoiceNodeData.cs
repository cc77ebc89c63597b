namespace Varlo;

/// <summary>
/// A line followed by buttons against a clock. The first port is the time-out exit and gets no
/// button; at time-out the walk follows the node's first link, so that port is stored as both.
/// </summary>
public sealed class TimerChoiceNodeData : LineNodeData
{
    /// <summary>Seconds the player has to choose.</summary>
    public float time;
}
