/*
 * Checks how the player looks, zooms, walks, runs and falls in the fully wired store. Each test
 * takes a new store from OnFloor, feeds it swipes, control toggles or a movement value, lets
 * frames or seconds pass, and reads the transforms and the movement's fields. Input takes effect
 * only when frames run, so the order of input and stepping is part of each test. The test disposes
 * the store when it ends.
 */
using System.Numerics;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Player;

public class MovementTests
{
    /// <summary>The wired store with the player standing in the open lot, the controls theirs.</summary>
    private static ShiftStore OnFloor()
    {
        var store = new ShiftStore();
        store.InTheLot();
        return store;
    }

    private static Camera Camera(ShiftStore store) => store.Movement.camara!;

    private static CanvasJoystick Controls(ShiftStore store) => store.Manager.scr_CanvasJoystick!;

    /// <summary>
    /// The swipe is added anew for each frame, so the total travel is delta times frames.
    /// </summary>
    private static void Look(ShiftStore store, Vector2 delta, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            store.Engine.Input.AddLook(delta);
            store.Frames();
        }
    }

    [Theory]
    [InlineData(1000f, true)]
    [InlineData(-1000f, true)]
    [InlineData(100f, false)]
    public void The_pitch_stops_at_89_degrees_however_far_the_finger_travels(float pixelsPerFrame, bool stops)
    {
        using var store = OnFloor();
        // Below the stop the pitch is pixels times sensitivity: at 0.3, a swipe of 100 pixels
        // gives 30 degrees, while 1000 would give 300 and is held at 89.
        var pitch = stops ? MathF.Sign(pixelsPerFrame) * 89f : pixelsPerFrame * store.Movement.sensibilidad;
        Look(store, new Vector2(0f, pixelsPerFrame), frames: 1);
        Assert.Equal(pitch, store.Movement.Pitch, 3);
        // The camera's angle has the opposite sign to Pitch, and it is wrapped because an angle of
        // -89 may also read as 271.
        Assert.Equal(-pitch, Angles.Wrap180(Camera(store).Transform.LocalEulerAngles.X), 2);
        // A vertical swipe must leave the camera's own yaw alone; sideways turning belongs to the
        // player's transform.
        Assert.Equal(0f, Angles.Wrap180(Camera(store).Transform.LocalEulerAngles.Y), 3);
    }

    [Fact]
    public void A_sideways_swipe_turns_the_player_by_the_sensitivity_in_degrees_per_pixel()
    {
        using var store = OnFloor();
        var degrees = 100f * store.Movement.sensibilidad;
        Look(store, new Vector2(100f, 0f));
        Assert.Equal(degrees, Angles.Wrap360(store.Player.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void Zoom_narrows_the_view_and_slows_the_turn_and_switching_it_off_restores_both()
    {
        using var store = OnFloor();
        var sensitivity = store.Movement.sensibilidad100fov;
        Controls(store).Zoom(true);
        // The view changes over time, so two seconds are allowed for it to reach its end value
        // before it is measured.
        store.Seconds(2f);
        Assert.Equal(30f, Camera(store).FieldOfView, 1);
        Assert.Equal(sensitivity * 0.3f, store.Movement.sensibilidad, 5);
        Controls(store).Zoom(false);
        store.Seconds(2f);
        Assert.Equal(77.54f, Camera(store).FieldOfView, 1);
        Assert.Equal(sensitivity, store.Movement.sensibilidad, 5);
    }

    [Fact]
    public void A_sensitivity_set_while_zoomed_is_used_unscaled_until_the_zoom_is_toggled_again()
    {
        using var store = OnFloor();
        Controls(store).Zoom(true);
        store.Frames();
        store.Movement.sensibilidad100fov = 0.5f;
        // Both values are set by hand, as a change in the options sets them. The factor of 0.3 is
        // applied when the zoom is switched, not in each frame, so the 0.5 stays until the next
        // toggle gives 0.5 * 0.3 = 0.15.
        store.Movement.sensibilidad = 0.5f;
        store.Frames();
        Assert.Equal(0.5f, store.Movement.sensibilidad, 5);
        Controls(store).Zoom(false);
        // Each toggle gets a frame of its own, so that the movement sees the zoom off before it
        // goes on again.
        store.Frames();
        Controls(store).Zoom(true);
        store.Frames();
        Assert.Equal(0.15f, store.Movement.sensibilidad, 5);
    }

    [Fact]
    public void With_the_look_inactive_the_view_is_not_driven_and_the_pad_is_ignored()
    {
        using var store = OnFloor();
        store.Movement.activar_cam = false;
        Controls(store).Zoom(true);
        Look(store, new Vector2(100f, 100f), frames: 30);
        Assert.Equal(JugadorMovimiento.UnzoomedFieldOfView, Camera(store).FieldOfView, 3);
        Assert.Equal(0f, store.Movement.Pitch);
    }

    [Theory]
    [InlineData(false, true, 2f)]
    [InlineData(true, true, 3f)]
    [InlineData(true, false, 2f)]
    public void Running_needs_the_toggle_and_the_stamina_permission(bool toggle, bool allowed, float speed)
    {
        using var store = OnFloor();
        Controls(store).Run(toggle);
        // With the stamina component off, its own update cannot change the permission during the
        // second that is measured.
        store.Stamina.Enabled = false;
        store.Stamina.poder_correr = allowed;
        store.Movement.OnMovement(new Vector2(0f, 1f));
        // The walk is under way before the start point is taken, so the distance over one second
        // equals the speed.
        store.Frames(2);
        var from = store.Player.Transform.Position;
        store.Seconds(1f);
        // Height is left out, so only travel along the ground counts.
        var travelled = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(store.Player.Transform.Position.X, store.Player.Transform.Position.Z));
        Assert.Equal(speed, travelled, 1);
        Assert.Equal(toggle && allowed, store.Movement.esta_corriendo);
        Assert.Equal(toggle && allowed ? 0.1f : 0.01f, store.Headbob.cantidad);
    }

    [Fact]
    public void Forward_follows_the_player_yaw_and_the_last_value_stays_in_force()
    {
        using var store = OnFloor();
        var from = store.Player.Transform.Position;
        store.Manager.MoverJugador(from, 90f);
        // Given once and not repeated, yet the player walks for the whole second. With a yaw of 90
        // degrees forward is the world's x, so x grows and z stays.
        store.Movement.OnMovement(new Vector2(0f, 1f));
        store.Seconds(1f);
        var p = store.Player.Transform.Position;
        Assert.True(p.X - from.X > 1.5f, $"{p}");
        Assert.Equal(from.Z, p.Z, 1);
    }

    [Fact]
    public void In_the_air_the_last_grounded_speed_stays_and_gravity_pulls_down()
    {
        using var store = OnFloor();
        Controls(store).Run(true);
        store.Movement.OnMovement(new Vector2(0f, 1f));
        // Some frames on the ground at a run come first, so that there is a grounded speed of 3 to
        // keep.
        store.Frames(3);
        // Half-way up to the top of the world's box, which the lot's guard keeps the player inside.
        var top = store.Layout.Exterior.Guard.WorldMax.Y;
        store.Player.Transform.Position += new Vector3(0f, (top - store.Player.Transform.Position.Y) / 2f, 0f);
        // One frame in the air comes before the run and the movement are released; on the ground
        // the release would set a new speed.
        store.Frames();
        Controls(store).Run(false);
        store.Movement.OnMovement(Vector2.Zero);
        store.Frames(5);
        Assert.True(store.Movement.esta_corriendo);
        Assert.Equal(3f, new Vector2(store.Movement.move.X, store.Movement.move.Z).Length(), 2);
        Assert.True(store.Movement.move.Y < -1f);
    }
}
