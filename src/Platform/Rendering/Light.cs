namespace Platform;

public enum LightKind { Point, Spot, Directional }

/// <summary>A light at its object's position; a spot or directional light shines along the forward axis.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in scene units at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 8f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    internal override void Attach() => Engine.Rendering.Lights.Add(this);

    internal override void Detach() => Engine.Rendering.Lights.Remove(this);
}
