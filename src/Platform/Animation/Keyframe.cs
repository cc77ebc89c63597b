namespace Platform;

/// <summary>A value a track takes at a time, in seconds from the start of its clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
