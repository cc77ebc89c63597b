namespace Platform.Raylib;

/// <summary>The game's window cannot open here; the message is one sentence for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
