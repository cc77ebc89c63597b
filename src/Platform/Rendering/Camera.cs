namespace Platform;

/// <summary>
/// A view into the scene from its object's position along its forward axis: onto the window, or
/// into a <see cref="RenderTexture"/> that surfaces show.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.03f;

    public float Far { get; set; } = 200f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>A layer only the cameras that ask for it draw, such as one filming what the window never shows.</summary>
    public const int ScreenOnlyLayer = 31;

    /// <summary>Every layer but <see cref="ScreenOnlyLayer"/>.</summary>
    public const int DefaultMask = ~(1 << ScreenOnlyLayer);

    /// <summary>Where the camera draws; null for the window. A camera with a target is never the main camera.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// The layers (a bit per <see cref="SceneObject.Layer"/>) whose renderers this camera draws. What
    /// stands still is drawn once for every view, so a layer some camera leaves out is always drawn
    /// as moving.
    /// </summary>
    public int CullingMask { get; set; } = DefaultMask;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    internal override void Attach() => Engine.Rendering.Cameras.Add(this);

    internal override void Detach() => Engine.Rendering.Cameras.Remove(this);
}
