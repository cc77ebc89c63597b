namespace Platform;

/// <summary>A view into the scene from its object's position along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.03f;

    public float Far { get; set; } = 200f;

    public Color Background { get; set; } = Color.Black;

    internal override void Attach() => Engine.Rendering.Cameras.Add(this);

    internal override void Detach() => Engine.Rendering.Cameras.Remove(this);
}
