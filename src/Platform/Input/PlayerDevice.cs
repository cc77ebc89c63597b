namespace Platform;

/// <summary>What the player holds: the keyboard and mouse, or a gamepad. Prompts name the keys of the one last used.</summary>
public enum PlayerDevice
{
    /// <summary>The keyboard and the mouse, together.</summary>
    Keyboard,
    Gamepad,
}
