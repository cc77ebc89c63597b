/*
 * Checks how a particle emitter spawns, moves, ages and clears its particles. Make builds a seeded
 * emitter in a fresh scene and applies the test's settings, and the test then calls Play and
 * advances the engine's clock. A burst appears inside Play itself, so several tests read the
 * particles without running a frame, before gravity or age can change them.
 */
using System.Numerics;

namespace Platform.Tests.Particles;

public class ParticleEmitterTests
{
    private static (Engine Engine, ParticleEmitter Emitter) Make(Action<ParticleEmitter>? configure = null)
    {
        // Assigned inside the scene callback, which has to run before WithScene returns, since
        // Seed is called on it straight after.
        ParticleEmitter emitter = null!;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            var obj = s.CreateObject("microwave_ps");
            obj.Transform.Position = new Vector3(1f, 2f, 3f);
            emitter = obj.AddComponent<ParticleEmitter>();
        });
        // A fixed seed makes the random directions and variations repeat from run to run, so the
        // checks over 200 particles cannot pass one time and fail the next.
        emitter.Seed(7);
        configure?.Invoke(emitter);
        engine.Run(1);
        return (engine, emitter);
    }

    [Fact]
    public void A_burst_lives_for_its_lifetime_and_then_dies()
    {
        var (engine, emitter) = Make(e => { e.Burst = 12; e.Lifetime = 1f; e.Duration = 0.1f; });

        emitter.Play();
        Assert.Equal(12, emitter.ParticleCount);
        Assert.Contains(emitter, engine.Rendering.ActiveEmitters);

        engine.RunFor(0.9f);
        Assert.Equal(12, emitter.ParticleCount);
        // Emission ended at 0.1 s, yet the emitter counts as playing for as long as particles are
        // alive. The next 0.2 s bring the total to 1.1 s, past the lifetime of 1 s.
        Assert.True(emitter.IsPlaying);

        engine.RunFor(0.2f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void The_rate_emits_over_the_duration_only_and_never_past_the_limit()
    {
        var (engine, emitter) = Make(e => { e.Burst = 0; e.RateOverTime = 20f; e.Duration = 1f; e.Lifetime = 5f; });

        emitter.Play();
        engine.RunFor(0.5f);
        // 20 per second for 0.5 s makes 10, with one either way for how frames fall. After 2.5 s
        // the count stops at 20 because emission lasts 1 s, and none has died because the lifetime
        // is 5 s.
        Assert.InRange(emitter.ParticleCount, 9, 11);
        engine.RunFor(2f);
        Assert.InRange(emitter.ParticleCount, 19, 20);
        Assert.False(emitter.IsEmitting);

        // About 20 particles are alive, so only some 5 of the 100 asked for fit under the limit.
        emitter.MaxParticles = 25;
        emitter.Emit(100);
        Assert.Equal(25, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_blend_colour_and_size_over_their_life()
    {
        var (engine, emitter) = Make(e =>
        {
            e.Burst = 1; e.Speed = 0f; e.Lifetime = 1f; e.Gravity = new Vector3(0f, -10f, 0f);
            e.StartColor = Color.White; e.EndColor = Color.Black.WithAlpha(0f); e.StartSize = 0.2f; e.EndSize = 0f;
        });

        emitter.Play();
        engine.Run(10, 0.05f);

        var p = Assert.Single(emitter.Particles.ToArray());
        Assert.Equal(-5f, p.Velocity.Y, 3);
        // The exact fall over 0.5 s is 1.25. Ten steps that update velocity before position give
        // 1.375, which the range also admits; updating position first gives 1.125 and fails.
        Assert.InRange(p.Position.Y, 2f - 1.4f, 2f - 1.2f);
        Assert.Equal(1f, p.Position.X, 4);
        // Half of the 1 s lifetime has passed, so colour, alpha and size stand midway between
        // start and end.
        Assert.Equal(0.5f, p.Color.R, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(0.1f, p.Size, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    public void Directions_stay_within_the_cone_around_the_emitters_up_axis(float spread, float minimumCos)
    {
        var (_, emitter) = Make(e => { e.Burst = 200; e.Spread = spread; e.Speed = 1f; });
        // Tips the emitter's up axis away from the world's, so a cone built around world up would
        // fail. With a speed of 1 the dot product below is the cosine of the angle: a spread of 60
        // degrees is measured from the axis and gives 0.5.
        emitter.Transform.EulerAngles = new Vector3(90f, 0f, 0f);

        emitter.Play();

        var up = emitter.Transform.Up;
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(Vector3.Dot(p.Velocity, up) >= minimumCos - 1e-4f));
    }

    [Fact]
    public void Variations_take_off_up_to_their_share_of_speed_and_lifetime_and_nothing_without_them()
    {
        var (_, varied) = Make(e => { e.Burst = 200; e.Speed = 2f; e.SpeedVariation = 0.5f; e.Lifetime = 1f; e.LifetimeVariation = 0.8f; });
        varied.Play();
        var speeds = varied.Particles.ToArray().Select(p => p.Velocity.Length()).ToArray();
        var lifetimes = varied.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        // Variation only takes away: 2 × (1 − 0.5) = 1 is the slowest speed and 1 × (1 − 0.8) =
        // 0.2 the shortest lifetime.
        Assert.All(speeds, s => Assert.InRange(s, 1f - 1e-4f, 2f + 1e-4f));
        Assert.All(lifetimes, l => Assert.InRange(l, 0.2f - 1e-4f, 1f));
        Assert.True(speeds.Max() - speeds.Min() > 0.5f && lifetimes.Max() - lifetimes.Min() > 0.4f, "the values spread over their range");

        var (_, even) = Make(e => { e.Burst = 20; e.Speed = 2f; e.Lifetime = 1f; });
        even.Play();
        Assert.All(even.Particles.ToArray(), p => Assert.Equal(2f, p.Velocity.Length(), 4));
    }

    [Fact]
    public void What_goes_with_a_play_runs_after_its_burst_and_not_when_the_emitter_cannot_play()
    {
        var (_, emitter) = Make(e => e.Burst = 4);
        var seen = new List<int>();
        // Recording the count tells both how often the listener ran and that the burst of 4 was
        // already out when it did.
        emitter.OnPlay.AddListener(() => seen.Add(emitter.ParticleCount));

        emitter.Play();
        emitter.Enabled = false;
        emitter.Play();

        Assert.Equal([4], seen);
    }

    [Fact]
    public void Every_way_spread_sends_some_particles_downwards()
    {
        var (_, emitter) = Make(e => { e.Burst = 200; e.Spread = 180f; });
        emitter.Play();
        Assert.Contains(emitter.Particles.ToArray(), p => p.Velocity.Y < 0f);
    }

    [Fact]
    public void Time_scale_zero_freezes_them_and_deactivating_clears_them()
    {
        var (engine, emitter) = Make(e => { e.Burst = 5; e.Lifetime = 0.5f; });
        emitter.Play();

        engine.Time.TimeScale = 0f;
        engine.RunFor(2f);
        Assert.Equal(5, emitter.ParticleCount);

        // Deactivating takes effect at once, with no frame run in between, and a later Play on the
        // inactive object is ignored.
        emitter.Owner.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.DoesNotContain(emitter, engine.Rendering.ActiveEmitters);
        emitter.Play();
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Simulating_a_running_emitter_allocates_nothing()
    {
        var (_, emitter) = Make(e => { e.Burst = 50; e.RateOverTime = 100f; e.Duration = 0f; e.Lifetime = 0.5f; e.Gravity = new Vector3(0f, -9.81f, 0f); });
        emitter.Play();
        // One update outside the measurement lets first-time costs fall before the count starts.
        // OnUpdate is called directly so that other engine work does not add to this thread's
        // total.
        emitter.OnUpdate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { emitter.OnUpdate(); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(emitter.ParticleCount > 0);
    }
}
