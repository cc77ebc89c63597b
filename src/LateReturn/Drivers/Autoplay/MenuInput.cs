namespace LateReturn.Drivers.Autoplay;

/// <summary>How a run works the menus and the conversations' choices.</summary>
public enum MenuInput
{
    /// <summary>The pointer clicks; Esc goes back and pauses.</summary>
    Mouse,
    /// <summary>The arrow keys move the focus and change sliders, Enter presses, Esc goes back and pauses.</summary>
    Keys,
    /// <summary>The d-pad moves the focus and changes sliders, A presses, B goes back, Start pauses.</summary>
    Pad,
}
