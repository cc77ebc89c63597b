using Platform;

/// <summary>Makes its light stutter like a dying tube: steady most of the time, with short dark drops.</summary>
public sealed class FlickeringLight : Component
{
    private Light? lamp;
    private float steady;

    /// <summary>Drops a second, on average.</summary>
    public float DropRate { get; set; } = 1.5f;

    public override void OnStart()
    {
        lamp = GetComponent<Light>();
        steady = lamp?.Intensity ?? 0f;
    }

    public override void OnUpdate()
    {
        if (lamp is null) { return; }
        var t = (float)Engine.Time.Time;
        // Two incommensurate waves make a pattern that never visibly repeats.
        var wave = MathF.Sin(t * 2.3f * DropRate) + MathF.Sin(t * 5.9f * DropRate + 1.7f);
        var hum = 0.93f + 0.07f * MathF.Sin(t * 47f);
        lamp.Intensity = wave > 1.55f ? steady * 0.08f : steady * hum;
    }
}
