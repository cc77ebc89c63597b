/*
 * Tests the player's look, zoom, running and movement in a small store with a floor under the
 * player. Each test gives input through the look pad, the on-screen controls or OnMovement, runs
 * frames or seconds, and reads the movement, the camera or the player's position. Frames must run
 * between an input and its check, as the input is taken up during a frame. The expected angles
 * rest on the starting sensitivity of 0.3 degrees per pixel.
 */
using System.Numerics;
using LateReturn.Tests.Shift;
using Platform;

namespace LateReturn.Tests.Player;

public class MovementTests
{
    /// <summary>The store with the player standing on a floor, its controls handed over.</summary>
    private static MiniatureStore OnFloor()
    {
        var store = new MiniatureStore((s, scene) =>
        {
            var floor = scene.CreateObject("Suelo").AddComponent<BoxCollider>();
            // The box is 1 high and centred at -0.5, so its top lies at height 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Size = new Vector3(100f, 1f, 100f);
            s.Player.Transform.Position = new Vector3(0f, 0.95f, 0f);
        });
        // A few frames let the player settle on the floor, so the tests begin with it grounded.
        store.Frames(5);
        return store;
    }

    /// <summary>
    /// Adds the same swipe before each frame, so the total travel is delta times frames.
    /// </summary>
    private static void Look(MiniatureStore store, Vector2 delta, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            store.Engine.Input.AddLook(delta);
            store.Frames();
        }
    }

    /// <summary>
    /// A swipe of 100 pixels gives 100 * 0.3 = 30 degrees, while 1000 would give 300 and is held at
    /// 89. The camera's X angle has the opposite sign, and Wrap180 brings an angle such as 271 back
    /// to -89 for the comparison.
    /// </summary>
    [Theory]
    [InlineData(1000f, 89f)]
    [InlineData(-1000f, -89f)]
    [InlineData(100f, 30f)]
    public void The_pitch_stops_at_89_degrees_however_far_the_finger_travels(float pixelsPerFrame, float pitch)
    {
        var store = OnFloor();
        Look(store, new Vector2(0f, pixelsPerFrame), frames: 1);
        Assert.Equal(pitch, store.Movement.Pitch, 3);
        Assert.Equal(-pitch, Angles.Wrap180(store.Camera.Transform.LocalEulerAngles.X), 2);
        Assert.Equal(0f, Angles.Wrap180(store.Camera.Transform.LocalEulerAngles.Y), 3);
    }

    [Fact]
    public void A_sideways_swipe_turns_the_player_by_the_sensitivity_in_degrees_per_pixel()
    {
        var store = OnFloor();
        Look(store, new Vector2(100f, 0f));
        Assert.Equal(30f, Angles.Wrap360(store.Player.Transform.EulerAngles.Y), 2);
    }

    /// <summary>
    /// The two seconds give the view time to reach its end value. The sensitivity falls from 0.3 to
    /// 0.09, so zoom multiplies it by 0.3.
    /// </summary>
    [Fact]
    public void Zoom_narrows_the_view_and_slows_the_turn_and_switching_it_off_restores_both()
    {
        var store = OnFloor();
        store.Controls.Zoom(true);
        store.Seconds(2f);
        Assert.Equal(30f, store.Camera.FieldOfView, 1);
        Assert.Equal(0.09f, store.Movement.sensibilidad, 5);
        store.Controls.Zoom(false);
        store.Seconds(2f);
        Assert.Equal(77.54f, store.Camera.FieldOfView, 1);
        Assert.Equal(0.3f, store.Movement.sensibilidad, 5);
    }

    /// <summary>
    /// The scaling happens when the zoom is toggled, not on every frame, so a value written in
    /// between stays at 0.5. The next zoom starts from sensibilidad100fov and gives 0.5 * 0.3 =
    /// 0.15.
    /// </summary>
    [Fact]
    public void A_sensitivity_set_while_zoomed_is_used_unscaled_until_the_zoom_is_toggled_again()
    {
        var store = OnFloor();
        store.Controls.Zoom(true);
        store.Frames();
        store.Movement.sensibilidad100fov = 0.5f;
        store.Movement.sensibilidad = 0.5f;
        store.Frames();
        Assert.Equal(0.5f, store.Movement.sensibilidad, 5);
        store.Controls.Zoom(false);
        store.Frames();
        store.Controls.Zoom(true);
        store.Frames();
        Assert.Equal(0.15f, store.Movement.sensibilidad, 5);
    }

    /// <summary>
    /// Zoom is asked for and the pad swiped for 30 frames, yet neither the field of view nor the
    /// pitch may move.
    /// </summary>
    [Fact]
    public void With_the_look_inactive_the_view_is_not_driven_and_the_pad_is_ignored()
    {
        var store = OnFloor();
        store.Movement.activar_cam = false;
        store.Controls.Zoom(true);
        Look(store, new Vector2(100f, 100f), frames: 30);
        Assert.Equal(JugadorMovimiento.UnzoomedFieldOfView, store.Camera.FieldOfView, 3);
        Assert.Equal(0f, store.Movement.Pitch);
    }

    [Theory]
    [InlineData(false, true, 2f)]
    [InlineData(true, true, 3f)]
    [InlineData(true, false, 2f)]
    public void Running_needs_the_toggle_and_the_stamina_permission(bool toggle, bool allowed, float speed)
    {
        var store = OnFloor();
        store.Controls.Run(toggle);
        // The stamina component is switched off so that it can't change the permission the test
        // sets on the next line.
        store.Stamina.Enabled = false;
        store.Stamina.poder_correr = allowed;
        store.Movement.OnMovement(new Vector2(0f, 1f));
        store.Frames(2);
        var from = store.Player.Transform.Position;
        store.Seconds(1f);
        // Distance is measured across the floor over one second, so it equals the speed: 2 walking
        // and 3 running. The two frames before it let the speed take hold.
        var travelled = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(store.Player.Transform.Position.X, store.Player.Transform.Position.Z));
        Assert.Equal(speed, travelled, 1);
        Assert.Equal(toggle && allowed, store.Movement.esta_corriendo);
        Assert.Equal(toggle && allowed ? 0.1f : 0.01f, store.Headbob.cantidad);
    }

    /// <summary>
    /// OnMovement is called once and the player still walks for the whole second. With a yaw of 90
    /// degrees forward is the X axis, so X must grow while Z stays near 0.
    /// </summary>
    [Fact]
    public void Forward_follows_the_player_yaw_and_the_last_value_stays_in_force()
    {
        var store = OnFloor();
        store.Manager.MoverJugador(store.Player.Transform.Position, 90f);
        store.Movement.OnMovement(new Vector2(0f, 1f));
        store.Seconds(1f);
        var p = store.Player.Transform.Position;
        Assert.True(p.X > 1.5f, $"{p}");
        Assert.Equal(0f, p.Z, 1);
    }

    [Fact]
    public void In_the_air_the_last_grounded_speed_stays_and_gravity_pulls_down()
    {
        var store = OnFloor();
        store.Controls.Run(true);
        store.Movement.OnMovement(new Vector2(0f, 1f));
        store.Frames(3);
        store.Player.Transform.Position += new Vector3(0f, 20f, 0f);
        // One frame passes in the air before the controls change. Released while still grounded,
        // they would stop the run, and there would be no speed of 3 left to keep.
        store.Frames();
        store.Controls.Run(false);
        store.Movement.OnMovement(Vector2.Zero);
        store.Frames(5);
        Assert.True(store.Movement.esta_corriendo);
        Assert.Equal(3f, new Vector2(store.Movement.move.X, store.Movement.move.Z).Length(), 2);
        Assert.True(store.Movement.move.Y < -1f);
    }
}
