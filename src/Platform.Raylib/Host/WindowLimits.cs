namespace Platform.Raylib;

/// <summary>
/// The sizes a window may be opened at: no smaller than the interface can lay itself out in, and
/// no larger on either side than the textures the drawing needs (16384 pixels, the largest that
/// common graphics drivers allow; the driver's own figure can only be read once a window is open).
/// </summary>
public static class WindowLimits
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    /// <summary>Why a window cannot open at this size, as a sentence; null where it can.</summary>
    public static string? Problem(int width, int height) =>
        width is < MinWidth or > MaxSide ? $"A window's width must be from {MinWidth} to {MaxSide} pixels, not {width}."
        : height is < MinHeight or > MaxSide ? $"A window's height must be from {MinHeight} to {MaxSide} pixels, not {height}."
        : null;
}
