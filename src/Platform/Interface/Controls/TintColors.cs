namespace Platform;

/// <summary>The tints a control lays over its picture in each state; multiplied with the picture's own colour.</summary>
public readonly record struct TintColors(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    /// <summary>The tint of a state.</summary>
    public Color Of(ControlState state) => state switch
    {
        ControlState.Hover => Hover,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };

    public static readonly TintColors Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>What a control looks like now.</summary>
public enum ControlState { Normal, Hover, Pressed, Disabled }
