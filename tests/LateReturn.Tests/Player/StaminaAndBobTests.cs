/*
 * Checks how stamina, footsteps and head bob answer to movement values written straight into a
 * store whose movement component is switched off. A test builds its store with Still, sets the
 * speed and running flag through Moving or writes the stick fields itself, then steps frames and
 * reads the components. The values have to hold from frame to frame until the test changes them,
 * which is why the movement component must stay off.
 */
using System.Numerics;
using LateReturn.Tests.Wiring;

namespace LateReturn.Tests.Player;

public class StaminaAndBobTests
{
    /// <summary>The wired player's stamina and bob on their own, fed by a movement component that does not step.</summary>
    private static ShiftStore Still()
    {
        var store = new ShiftStore();
        store.Movement.Enabled = false;
        return store;
    }

    private static void Moving(ShiftStore store, float speed, bool running)
    {
        // The speed lies along Z alone, so it is also the vector's length. The tests expect 1.4 to
        // be too slow for steps or drain, even with the running flag set, and 3 to be fast enough
        // for both.
        store.Movement.move = new Vector3(0f, 0f, speed);
        store.Movement.esta_corriendo = running;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.4f)]
    public void Standing_or_walking_slowly_plays_no_steps_and_leaves_stamina_full(float speed)
    {
        using var store = Still();
        Moving(store, speed, running: true);
        store.Seconds(2f);
        Assert.False(store.Stamina.sonidos_pasos!.IsPlaying);
        // Full is a mark to pass and not a cap: rested stamina lies strictly above it, so a clamp
        // to Full would fail here.
        Assert.True(store.Stamina.Stamina > JugadorStamina.Full);
        Assert.False(store.Stamina.barra_stamina_GO!.ActiveSelf);
    }

    [Fact]
    public void Running_dry_refuses_running_until_stamina_refills_to_half()
    {
        using var store = Still();
        Moving(store, 3f, running: true);
        store.Frames();
        Assert.True(store.Stamina.barra_stamina_GO!.ActiveSelf);
        Assert.True(store.RunUntil(() => !store.Stamina.poder_correr, 10f));
        Assert.True(store.Stamina.Stamina <= 0f);
        // Slowing down refills stamina, but the refusal holds on the way up: running is still
        // refused at 3.9 and comes back between 4 and 4.1.
        Moving(store, 2f, running: false);
        Assert.True(store.RunUntil(() => store.Stamina.Stamina >= 3.9f, 10f));
        Assert.False(store.Stamina.poder_correr);
        Assert.True(store.RunUntil(() => store.Stamina.poder_correr, 1f));
        Assert.InRange(store.Stamina.Stamina, 4f, 4.1f);
        Assert.True(store.Stamina.barra_stamina_GO.ActiveSelf);
        // The bar outlasts the refusal and hides only once stamina has passed Full.
        Assert.True(store.RunUntil(() => !store.Stamina.barra_stamina_GO.ActiveSelf, 10f));
        Assert.True(store.Stamina.Stamina > JugadorStamina.Full);
    }

    [Fact]
    public void Stopping_a_run_before_exhaustion_allows_running_again_at_once()
    {
        using var store = Still();
        // dValue is the drain per second, so a one-second run should end near Full minus dValue.
        // The margin of 0.5 covers a start slightly above Full and the frame stepped after
        // stopping.
        var afterASecond = JugadorStamina.Full - store.Stamina.dValue;
        Moving(store, 3f, running: true);
        store.Seconds(1f);
        Moving(store, 0f, running: false);
        store.Frames();
        Assert.True(store.Stamina.poder_correr);
        Assert.InRange(store.Stamina.Stamina, afterASecond - 0.5f, afterASecond + 0.5f);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.8f)]
    public void Footsteps_come_at_most_once_per_interval(bool running, float interval)
    {
        using var store = Still();
        // A slow drain keeps the runner from exhaustion while the steps are timed.
        store.Stamina.dValue = 0.5f;
        Moving(store, 3f, running);
        store.Seconds(1f);
        var source = store.Stamina.sonidos_pasos!;
        var starts = new List<double>();
        var clips = new List<string>();
        var was = source.IsPlaying;
        for (var i = 0; i < 300; i++)
        {
            store.Frames();
            // A step counts when the source goes from silent to playing between two frames, so a
            // clip that restarted with no silent frame between would be missed.
            if (source.IsPlaying && !was)
            {
                starts.Add(store.Engine.Time.Time);
                clips.Add(source.Clip!.Name);
            }
            was = source.IsPlaying;
        }
        Assert.Equal(interval, store.Stamina.IntervaloPasos);
        Assert.True(starts.Count >= 4);
        // Gaps may run from 0.48 to 0.55 seconds when running and from 0.78 to 0.85 when walking,
        // since starts are seen only once a frame.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.InRange(p.Second - p.First, interval - 0.02, interval + 0.05));
        Assert.Equal(store.Stamina.sonidos_random.Select(c => c!.Name).Order(), clips.Distinct().Order());
        Assert.All(clips.Zip(clips.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    /// <summary>
    /// The stick at (0, 1) averages 0.5 and bobs; at (-1, 1) it averages 0 and the head stays
    /// still.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, -1f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(-1f, 1f, false)]
    public void Only_a_positive_average_of_the_stick_bobs_the_head(float x, float y, bool bobs)
    {
        using var store = Still();
        store.Movement.x_move = x;
        store.Movement.y_move = y;
        store.Headbob.cantidad = 0.1f;
        store.Headbob.frecuencia = 15f;
        store.Headbob.smooth = 5f;
        var furthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            store.Frames();
            // The bob swings back through rest, so the largest offset is kept; the last frame
            // alone could read near zero.
            furthest = MathF.Max(furthest, store.Headbob.Transform.LocalPosition.Length());
        }
        Assert.Equal(bobs, furthest > 1e-4f);
    }

    [Fact]
    public void The_head_eases_back_to_rest_and_everything_freezes_with_time_stopped()
    {
        using var store = Still();
        store.Headbob.Transform.LocalPosition = new Vector3(0.1f, 0.1f, 0f);
        store.Engine.Time.TimeScale = 0f;
        Moving(store, 3f, running: true);
        var stamina = store.Stamina.Stamina;
        store.Frames(30);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0f), store.Headbob.Transform.LocalPosition);
        Assert.Equal(stamina, store.Stamina.Stamina);
        store.Engine.Time.TimeScale = 1f;
        Moving(store, 0f, running: false);
        store.Seconds(2f);
        Assert.True(store.Headbob.Transform.LocalPosition.Length() < 0.001f);
    }
}
