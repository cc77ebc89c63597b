using Platform;

namespace LateReturn.Building;

/// <summary>
/// Makes a fluorescent tube hum and stutter: its light and its glowing material dip together.
/// A low severity is the faint hum of a healthy tube; a high one is the tube that is dying.
/// </summary>
public sealed class Flicker : Component
{
    private Light? lamp;
    private float steadyIntensity;
    private Color steadyEmission;

    /// <summary>0 hums, 1 drops out often and long.</summary>
    public float Severity { get; set; } = 0.1f;

    /// <summary>Shifts the pattern so tubes next to each other do not flicker in step.</summary>
    public float Phase { get; set; }

    /// <summary>The tube's own material, dimmed with the light; null leaves the tube glowing.</summary>
    public Material? TubeMaterial { get; set; }

    /// <summary>The share of the steady brightness in effect this frame.</summary>
    public float Level { get; private set; } = 1f;

    public override void OnStart()
    {
        lamp = GetComponent<Light>();
        steadyIntensity = lamp?.Intensity ?? 0f;
        steadyEmission = TubeMaterial?.EmissionColor ?? Color.Black;
    }

    public override void OnUpdate()
    {
        Level = LevelAt((float)Engine.Time.Time + Phase, Severity);
        if (lamp is not null) { lamp.Intensity = steadyIntensity * Level; }
        if (TubeMaterial is not null) { TubeMaterial.EmissionColor = steadyEmission * Level; }
    }

    /// <summary>The brightness share at a time: a fast hum, and dark drops that grow with the severity.</summary>
    public static float LevelAt(float time, float severity)
    {
        var hum = 0.94f + 0.06f * MathF.Sin(time * 50f);
        // Two incommensurate waves give drops that never visibly repeat.
        var wave = MathF.Sin(time * 2.3f) + MathF.Sin(time * 5.9f + 1.7f) + 0.6f * MathF.Sin(time * 17.3f);
        var threshold = 2.4f - 1.6f * Math.Clamp(severity, 0f, 1f);
        return wave > threshold ? 0.05f : hum;
    }
}
