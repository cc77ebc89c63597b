using System.Numerics;

namespace Platform;

/// <summary>
/// The root of a piece of interface. Its widgets are laid out in a reference resolution and scaled
/// to the window: by its width, its height, or a blend (<see cref="MatchWidthOrHeight"/> 0 matches
/// width, 1 height). Canvases are drawn in ascending <see cref="SortOrder"/>, and among equals in
/// the order they were made, which hiding and showing again does not change; a canvas whose object is inactive or whose component is disabled is
/// neither drawn nor answers the pointer.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>
    /// While drawn, the canvases below it take neither the pointer nor keys: a pause screen over
    /// the game, whose controls must not answer through it.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>
    /// Whether it grows with the interface's <see cref="InterfaceSystem.TextScale"/>: a canvas
    /// anchored to the screen's edges, whose reference area shrinks by as much as its widgets grow.
    /// </summary>
    public bool FollowsTextScale { get; set; }

    /// <summary>Window pixels per reference unit at the current screen size, and the text scale where followed.</summary>
    public float ScaleFactor => ScaleFor(Engine.Input.ScreenSize) * (FollowsTextScale ? Engine.Interface.TextScale : 1f);


    /// <summary>
    /// The scale for a screen size. Blending in log space keeps the scale between the two pure
    /// matches and symmetric for wider and taller screens.
    /// </summary>
    public float ScaleFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) { return 1f; }
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    internal override void Attach() => Engine.Interface.AddCanvas(this);

    internal override void Detach() => Engine.Interface.RemoveCanvas(this);
}
