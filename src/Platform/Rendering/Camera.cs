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

    /// <summary>Where the camera draws; null for the window. A camera with a target is never the main camera.</summary>
    public RenderTexture? Target { get; set; }

    internal override void Attach() => Engine.Rendering.Cameras.Add(this);

    internal override void Detach() => Engine.Rendering.Cameras.Remove(this);
}
