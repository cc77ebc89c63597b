namespace Platform.Raylib;

/// <summary>The size the scene is drawn at before it is scaled up to the window.</summary>
public static class FrameSize
{
    /// <summary>The lowest render scale: below it the picture is no longer readable.</summary>
    public const float MinimumScale = 0.1f;

    /// <summary>A window's size times the render scale (kept within [0.1, 1]), at least one pixel each way.</summary>
    public static (int Width, int Height) Scaled(int windowWidth, int windowHeight, float renderScale)
    {
        var scale = Math.Clamp(renderScale, MinimumScale, 1f);
        return (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));
    }
}
