namespace Platform;

/// <summary>The names of the desktop keys behind each button, as prompts show them.</summary>
public static class InputButtonNames
{
    public static string Of(InputButton button) => button switch
    {
        InputButton.Interact => "E",
        InputButton.Run => "Shift",
        InputButton.Zoom => "RMB",
        InputButton.Pause => "Esc",
        InputButton.Next => "Space",
        InputButton.Skip => "Tab",
        _ => "",
    };
}
