namespace Platform;

/// <summary>How a camera sees something: in view and not hidden behind a wall, and the share of the picture (0 to 1) it covers.</summary>
public readonly record struct Sighting(bool Seen, float ScreenShare);
