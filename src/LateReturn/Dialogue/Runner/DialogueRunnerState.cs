namespace Varlo;

/// <summary>
/// Where the conversation runner stands, as its fields say it: whether the presentation is on
/// screen, and which kind of waiting node it shows.
/// </summary>
public enum DialogueRunnerState
{
    /// <summary>No conversation on screen: after creation, an End node or a forced end.</summary>
    Closed,

    /// <summary>On screen with no waiting node: the walk reached none.</summary>
    Empty,

    /// <summary>A spoken line on screen, waiting for its time or for Next.</summary>
    Line,

    /// <summary>A choice on screen: its line, then its buttons.</summary>
    Choice,

    /// <summary>A timed choice on screen: its line, then its buttons against the clock.</summary>
    TimedChoice,
}
