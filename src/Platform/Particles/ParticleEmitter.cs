using System.Numerics;

namespace Platform;

/// <summary>
/// Short-lived particles (sparks, smoke, an explosion) simulated in world space on the engine side and
/// drawn by the backend. <see cref="Play"/> emits the <see cref="Burst"/> at once and then
/// <see cref="RateOverTime"/> particles a second for <see cref="Duration"/> seconds (or until
/// <see cref="Stop"/> when the duration is 0). Each particle leaves the emitter's position along its up
/// axis, within a cone of <see cref="Spread"/> degrees, at <see cref="Speed"/>, falls with
/// <see cref="Gravity"/>, blends from the start to the end colour and size over its lifetime, and
/// dies at its end. <see cref="OnPlay"/> runs after each play's burst, so what goes with the effect
/// (a flash, other emitters) starts with it. The simulation runs in the emitter's own frame update with scaled time, so the
/// pause freezes it; the backend reads <see cref="Particles"/> after the frame. Deactivating the
/// emitter clears it.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = [];
    private int count;
    private float emitting;
    private float pending;
    private Random random = new();

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Up to this share of <see cref="Lifetime"/> is taken off each particle at random, in [0, 1].</summary>
    public float LifetimeVariation { get; set; }

    /// <summary>Units per second at birth.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Up to this share of <see cref="Speed"/> is taken off each particle at random, in [0, 1].</summary>
    public float SpeedVariation { get; set; }

    /// <summary>Half-angle in degrees of the cone particles leave in around the up axis; 180 is every way.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>World acceleration in units per second squared, such as (0, -9.81, 0).</summary>
    public Vector3 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Edge length in scene units at birth.</summary>
    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.05f;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Seconds a play keeps emitting at the rate; 0 keeps emitting until <see cref="Stop"/>.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>At most this many live particles; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>What each particle shows, tinted by its colour (a soft disc, a puff); none draws a plain square.</summary>
    public GeneratedTexture? Texture { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it: fire and sparks glow.</summary>
    public bool Additive { get; set; }

    /// <summary>Called after each <see cref="Play"/> has emitted its burst.</summary>
    public EventList OnPlay { get; set; } = new();

    /// <summary>Plays each time the emitter becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Emitting at the rate now.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next frame step; order is not meaningful.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Makes the emission repeatable, for tests and recordings.</summary>
    public void Seed(int seed) => random = new Random(seed);

    /// <summary>Emits the burst and starts emitting at the rate; playing again starts over.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) { return; }
        IsEmitting = true;
        emitting = 0f;
        pending = 0f;
        Emit(Burst);
        OnPlay.Invoke();
    }

    /// <summary>Stops emitting; live particles play out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) { Clear(); }
    }

    public void Clear() => count = 0;

    /// <summary>Emits a number of particles at once, up to the limit.</summary>
    public void Emit(int number)
    {
        if (!IsActiveAndEnabled || number <= 0) { return; }
        var limit = Math.Max(0, MaxParticles);
        if (particles.Length < limit) { Array.Resize(ref particles, limit); }
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < number && count < limit; i++)
        {
            var velocity = Vector3.Transform(RandomDirection(), rotation) * Varied(Speed, SpeedVariation);
            particles[count++] = new Particle(origin, velocity, StartColor, StartSize, 0f, Math.Max(1e-3f, Varied(Lifetime, LifetimeVariation)));
        }
    }

    public override void OnEnable()
    {
        if (PlayOnEnable) { Play(); }
    }

    public override void OnUpdate() => Simulate(Engine.Time.DeltaTime);

    internal override void Attach() => Engine.Rendering.Emitters.Add(this);

    internal override void Detach()
    {
        Engine.Rendering.Emitters.Remove(this);
        IsEmitting = false;
        Clear();
    }

    internal override void CopiedForClone()
    {
        particles = [];
        count = 0;
        random = new Random();
    }

    private void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) { return; }
        Age(deltaTime);
        if (!IsEmitting) { return; }
        emitting += deltaTime;
        var window = Duration > 0f ? Math.Min(deltaTime, Math.Max(0f, Duration - (emitting - deltaTime))) : deltaTime;
        pending += Math.Max(0f, RateOverTime) * window;
        var whole = (int)pending;
        pending -= whole;
        Emit(whole);
        if (Duration > 0f && emitting >= Duration) { IsEmitting = false; }
    }

    private void Age(float deltaTime)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            var p = particles[i];
            var age = p.Age + deltaTime;
            if (age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter to the drawer.
                particles[i] = particles[--count];
                continue;
            }
            var velocity = p.Velocity + Gravity * deltaTime;
            var k = age / p.Lifetime;
            particles[i] = new Particle(p.Position + velocity * deltaTime, velocity,
                Color.Lerp(StartColor, EndColor, k), StartSize + (EndSize - StartSize) * k, age, p.Lifetime);
        }
    }

    private float Varied(float value, float variation) => value * (1f - Math.Clamp(variation, 0f, 1f) * random.NextSingle());

    /// <summary>A unit vector spread evenly over the cap of the cone around +y.</summary>
    private Vector3 RandomDirection()
    {
        var spread = Math.Clamp(Spread, 0f, 180f) * Angles.Deg2Rad;
        var cos = 1f - random.NextSingle() * (1f - MathF.Cos(spread));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var around = random.NextSingle() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
    }
}
