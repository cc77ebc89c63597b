namespace Platform;

/// <summary>Whether a run of text is drawn on a cap, as a key's name in a prompt is, and of which shape.</summary>
public enum KeyCapShape
{
    None,
    /// <summary>A keyboard key or a mouse button: a rounded square.</summary>
    Key,
    /// <summary>A gamepad's button: round, with a rim.</summary>
    PadButton,
}
