/*
 * Checks the engine's two clocks through routines, delayed calls and single steps. Waiter supplies
 * routines that write to its Log as they pass each wait, and Fixture puts one in a running scene.
 * Scaled waits and delayed calls follow TimeScale and stop at 0, while real waits go on.
 */
using System.Collections;

namespace Platform.Tests.Core;

public sealed class TimingTests
{
    private sealed class Waiter : Component
    {
        public List<string> Log { get; } = [];

        public IEnumerator Scaled(float seconds)
        {
            Log.Add("begin");
            yield return new WaitSeconds(seconds);
            Log.Add("scaled");
        }

        public IEnumerator Real(float seconds)
        {
            yield return new WaitRealSeconds(seconds);
            Log.Add("real");
        }

        /// <summary>
        /// Yielding another enumerator makes the engine run it to its end before this one
        /// continues.
        /// </summary>
        public IEnumerator Outer()
        {
            yield return Inner();
            Log.Add("outer");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }

        public void Ping() => Log.Add("ping");
    }

    private static (Engine, Waiter) Fixture()
    {
        Waiter? w = null;
        var (engine, _) = TestEngine.WithScene(s => w = s.CreateObject("w").AddComponent<Waiter>());
        return (engine, w!);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_halts_while_time_is_stopped()
    {
        var (engine, w) = Fixture();
        w.StartRoutine(w.Scaled(1f));
        // No frame has run yet: StartRoutine itself carries the routine to its first yield.
        Assert.Equal(["begin"], w.Log);
        engine.Time.TimeScale = 0f;
        engine.RunFor(5f);
        Assert.Equal(["begin"], w.Log);
        engine.Time.TimeScale = 1f;
        // The 5 s spent at scale 0 count for nothing, so the full second is still to be waited.
        engine.RunFor(1.05f);
        Assert.Equal(["begin", "scaled"], w.Log);
    }

    [Fact]
    public void Real_time_waits_and_delayed_calls_differ_under_a_stopped_clock()
    {
        var (engine, w) = Fixture();
        engine.Time.TimeScale = 0f;
        w.StartRoutine(w.Real(0.5f));
        // The call is made by method name and measured in scaled time, so it is still pending
        // after a real second.
        w.Invoke(nameof(Waiter.Ping), 0.5f);
        engine.RunFor(1f);
        Assert.Equal(["real"], w.Log);
        Assert.True(w.IsInvoking(nameof(Waiter.Ping)));
        engine.Time.TimeScale = 1f;
        engine.RunFor(0.6f);
        Assert.Equal(["real", "ping"], w.Log);
    }

    [Fact]
    public void Nested_routines_finish_before_their_caller_resumes()
    {
        var (engine, w) = Fixture();
        w.StartRoutine(w.Outer());
        engine.Run(3);
        Assert.Equal(["inner", "outer"], w.Log);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_ends_its_routines_and_calls()
    {
        var (engine, w) = Fixture();
        w.StartRoutine(w.Scaled(0.1f));
        w.Owner.SetActive(false);
        engine.RunFor(0.5f);
        // Reactivating the owner does not revive the routine, which ended when the owner was
        // switched off.
        w.Owner.SetActive(true);
        engine.RunFor(0.5f);
        Assert.Equal(["begin"], w.Log);

        w.Invoke(nameof(Waiter.Ping), 0.1f);
        w.Owner.Destroy();
        engine.RunFor(0.5f);
        Assert.Equal(["begin"], w.Log);
        // Checks that ended routines are also dropped by the engine, not just kept from logging.
        Assert.Equal(0, engine.RunningRoutines);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_warns_and_does_nothing()
    {
        var (engine, w) = Fixture();
        w.Invoke("NoSuchOperation", 0f);
        engine.Run(1);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("NoSuchOperation"));
    }

    /// <summary>
    /// The third row shows the cap: a 0.5 s frame is cut to a third of a second and then doubled by
    /// the scale, giving 2/3. At scale 0 the scaled delta is 0 while the unscaled one stays 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0f, 0f, 0.25f)]
    [InlineData(2f, 2f / 3f, 0.5f)]
    public void The_clock_scales_frames_and_caps_long_ones(float scale, float scaled, float real)
    {
        var engine = new Engine();
        engine.Time.TimeScale = scale;
        engine.Step(real);
        Assert.Equal(scaled, engine.Time.DeltaTime, 4);
        Assert.Equal(Math.Min(real, GameTime.MaximumFrame), engine.Time.UnscaledDeltaTime, 4);
    }
}
