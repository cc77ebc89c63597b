using System.Collections;
using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// What goes with an explosion's fireball, set off by <see cref="Detonate"/> (bound to the
/// fireball emitter's play): a flash of light that flickers out within a fraction of a second,
/// the sparks and smoke that fly with it, and what it leaves behind: scorched surfaces, a door
/// thrown open on its hinge, embers whose glow flickers and dies away. It goes off once.
/// </summary>
public sealed class Blast : Component
{
    private const float DoorSwingSeconds = 0.18f;

    /// <summary>A light switched off until the blast; it flares and is switched off again.</summary>
    public Light? Flash { get; set; }

    public float FlashIntensity { get; set; } = 5f;

    public float FlashSeconds { get; set; } = 0.45f;

    /// <summary>The emitters that play with the fireball (sparks, smoke).</summary>
    public List<ParticleEmitter> Debris { get; } = [];

    /// <summary>Surfaces that take a burnt material when the blast goes off.</summary>
    public List<(MeshRenderer Surface, Material Burnt)> Scorched { get; } = [];

    /// <summary>A hinge the blast throws open to <see cref="DoorBlown"/>.</summary>
    public Transform? Door { get; set; }

    public Quaternion DoorBlown { get; set; } = Quaternion.Identity;

    /// <summary>A light switched off until the blast: the embers' glow, which flickers and dies away.</summary>
    public Light? Embers { get; set; }

    public float EmbersIntensity { get; set; } = 0.8f;

    public float EmbersSeconds { get; set; } = 8f;

    public bool HasGoneOff { get; private set; }

    public void Detonate()
    {
        if (HasGoneOff) { return; }
        HasGoneOff = true;
        foreach (var emitter in Debris) { emitter.Play(); }
        foreach (var (surface, burnt) in Scorched) { surface.Material = burnt; }
        Light(Flash, FlashIntensity);
        Light(Embers, EmbersIntensity);
        StartRoutine(Aftermath());
    }

    private IEnumerator Aftermath()
    {
        var closed = Door?.LocalRotation ?? Quaternion.Identity;
        var seed = Owner.Name.Length;
        for (var t = 0f; t < Math.Max(FlashSeconds, EmbersSeconds); t += Engine.Time.DeltaTime)
        {
            if (Flash is { Enabled: true })
            {
                var left = 1f - t / FlashSeconds;
                if (left <= 0f) { Flash.Enabled = false; }
                else { Flash.Intensity = FlashIntensity * left * left * Flicker.LevelAt(t * 3f + seed, 0.6f); }
            }
            if (Door is not null && t < DoorSwingSeconds) { Door.LocalRotation = Quaternion.Slerp(closed, DoorBlown, Swing(t / DoorSwingSeconds)); }
            if (Embers is not null)
            {
                var left = Math.Max(0f, 1f - t / EmbersSeconds);
                Embers.Intensity = EmbersIntensity * left * left * (0.7f + 0.3f * MathF.Sin(t * 9f + seed) * MathF.Sin(t * 23f));
            }
            yield return null;
        }
        if (Door is not null) { Door.LocalRotation = DoorBlown; }
        if (Flash is not null) { Flash.Enabled = false; }
        if (Embers is not null) { Embers.Enabled = false; }
    }

    private static void Light(Light? light, float intensity)
    {
        if (light is null) { return; }
        light.Intensity = intensity;
        light.Enabled = true;
    }

    /// <summary>Thrown hard and slowing as it opens: 0 at the start, 1 at the end of the swing.</summary>
    private static float Swing(float k)
    {
        var rest = 1f - Math.Clamp(k, 0f, 1f);
        return 1f - rest * rest * rest;
    }
}
