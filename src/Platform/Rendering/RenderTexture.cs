namespace Platform;

/// <summary>
/// A picture a camera draws into (<see cref="Camera.Target"/>) and surfaces show
/// (<see cref="Material.RenderTexture"/>): a screen in the world showing another view of it.
/// The backend draws it only while a surface showing it was in view the frame before.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) { throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size."); }
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public float Aspect => (float)Width / Height;

    /// <summary>How many times a second the picture is drawn anew at most; a screen's picture needs no more than a broadcast's.</summary>
    public float FramesPerSecond { get; set; } = 30f;
}
