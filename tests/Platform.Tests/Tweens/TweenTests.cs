/*
 * Checks the tweens an engine runs: easing, time scale, turning, replacement, killing, and
 * completion callbacks. A tween reads and writes its value through the delegates or object it was
 * given, and it advances only as the engine is stepped. Each test therefore starts tweens on a
 * fresh engine, runs a chosen amount of time, and then inspects the value, IsActive or
 * ActiveCount.
 */
using System.Numerics;

namespace Platform.Tests.Tweens;

public class TweenTests
{
    private static (Engine Engine, SceneObject Obj) Make()
    {
        SceneObject obj = null!;
        var (engine, _) = TestEngine.WithScene(s => obj = s.CreateObject("ClienteN1"));
        return (engine, obj);
    }

    /// <summary>
    /// Halfway is the eased share at half time: OutQuad gives 1 - 0.5 * 0.5 = 0.75, so the value is
    /// then 17.5, while InQuad gives 0.5 * 0.5 = 0.25, or 12.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void A_float_tween_follows_its_ease_and_ends_exactly_on_the_target(Ease ease, float halfway)
    {
        var (engine, _) = Make();
        var value = 10f;
        var completions = 0;
        engine.Tweens.Float(() => value, v => value = v, 20f, 1f, ease).OnComplete(() => completions++);

        engine.Run(5, 0.1f);
        Assert.Equal(10f + 10f * halfway, value, 3);

        // Runs half a second past the end, so an overshoot, a second completion or a tween left in
        // the list would show.
        engine.Run(10, 0.1f);
        Assert.Equal(20f, value);
        Assert.Equal(1, completions);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Time_scale_zero_holds_tweens_unless_they_run_in_real_time()
    {
        var (engine, _) = Make();
        float held = 0f, real = 0f;
        var heldTween = engine.Tweens.Float(() => held, v => held = v, 1f, 0.5f, Ease.Linear);
        var realTween = engine.Tweens.Float(() => real, v => real = v, 1f, 0.5f, Ease.Linear);
        realTween.UnscaledTime = true;

        engine.Time.TimeScale = 0f;
        // One second is twice the tweens' length: the real-time one finishes while the held one
        // has not moved.
        engine.RunFor(1f);

        Assert.Equal(0f, held);
        Assert.True(heldTween.IsActive);
        Assert.Equal(1f, real);
        Assert.False(realTween.IsActive);

        engine.Time.TimeScale = 1f;
        // The held tween still has its whole 0.5 s to go, and 0.6 s covers it.
        engine.RunFor(0.6f);
        Assert.Equal(1f, held);
    }

    /// <summary>
    /// Yaw is measured from +z towards +x, so (-1, 0, 1) lies at -45 degrees, which reads as 315.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 90f)]
    [InlineData(-10f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, -10f, 180f)]
    [InlineData(-1f, 0f, 1f, 315f)]
    public void A_look_at_tween_turns_the_short_way_about_the_vertical_only(float x, float y, float z, float yaw)
    {
        var (engine, obj) = Make();
        // The starting pitch of 10 and the target's extra 5 units of height would expose a tween
        // that also tilts the object.
        obj.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
        var turns = new List<float>();

        engine.Tweens.LookAtAroundUp(obj.Transform, new Vector3(x, y + 5f, z), 1f);
        // 70 frames last about 1.17 s, enough to finish the one-second turn.
        for (var i = 0; i < 70; i++)
        {
            engine.Step(1f / 60f);
            turns.Add(Angles.Wrap180(obj.Transform.EulerAngles.Y));
        }

        var euler = obj.Transform.EulerAngles;
        Assert.Equal(yaw, euler.Y, 2);
        Assert.Equal(10f, euler.X, 2);
        Assert.Equal(0f, Angles.Wrap180(euler.Z), 2);
        // The short way never passes through the back: every step stays on the target's side.
        var side = MathF.Sign(Angles.Wrap180(yaw));
        // Angles near 0 and 180 are skipped because their sign says nothing about the side. For a
        // yaw of 270 the wrapped target is -90, so each remaining step must be negative.
        Assert.All(turns.Where(t => MathF.Abs(t) > 0.01f && MathF.Abs(t) < 179f), t => Assert.Equal(side, MathF.Sign(t)));
    }

    [Fact]
    public void A_field_of_view_tween_started_every_frame_replaces_the_last_and_converges()
    {
        Camera camera = null!;
        var (engine, _) = TestEngine.WithScene(s => camera = s.CreateObject("camara").AddComponent<Camera>());
        camera.FieldOfView = 77.54f;

        for (var i = 0; i < 120; i++)
        {
            // Each tween lives for one frame, a thirtieth of its length, before the next takes
            // over from the current angle. The gap to 30 shrinks by a part each time, hence the
            // loose tolerance at the end.
            engine.Tweens.FieldOfView(camera, 30f, 0.5f);
            engine.Step(1f / 60f);
            Assert.Equal(1, engine.Tweens.ActiveCount);
        }

        Assert.Equal(30f, camera.FieldOfView, 1);
    }

    [Fact]
    public void Killing_leaves_the_value_and_killing_with_completion_jumps_to_the_end()
    {
        var (engine, obj) = Make();
        float a = 0f, b = 0f;
        var completed = new List<string>();
        // Passing obj ties the tween to it, which is how KillTweensOf finds it later.
        var first = engine.Tweens.Float(() => a, v => a = v, 1f, 1f, Ease.Linear, obj).OnComplete(() => completed.Add("a"));
        engine.Tweens.Float(() => b, v => b = v, 1f, 1f, Ease.Linear, obj).OnComplete(() => completed.Add("b"));
        engine.RunFor(0.5f);

        first.Kill();
        // The first tween is already dead, so only the second is counted and completed.
        var killed = engine.Tweens.KillTweensOf(obj, complete: true);
        // Runs past both tweens' natural end, so a killed one that still moved or completed would
        // be noticed.
        engine.RunFor(1f);

        Assert.InRange(a, 0.45f, 0.55f);
        Assert.Equal(1f, b);
        Assert.Equal(["b"], completed);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_without_completing()
    {
        var (engine, obj) = Make();
        var completed = false;
        // No owner is passed here; the tween is tied to the object through its transform.
        var tween = engine.Tweens.LookAtAroundUp(obj.Transform, new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed = true);

        obj.Destroy();
        engine.RunFor(2f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween()
    {
        var (engine, _) = Make();
        var value = 0f;
        // The first tween ends near 0.2 s and its callback starts the return trip, so at 0.3 s the
        // value is about halfway down, and by 0.6 s it is back at 0.
        engine.Tweens.Float(() => value, v => value = v, 1f, 0.2f, Ease.Linear)
            .OnComplete(() => engine.Tweens.Float(() => value, v => value = v, 0f, 0.2f, Ease.Linear));

        engine.RunFor(0.3f);
        Assert.InRange(value, 0.1f, 0.9f);
        engine.RunFor(0.3f);
        Assert.Equal(0f, value);
    }
}
