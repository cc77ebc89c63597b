/*
 * Covers who controls the player: the manager's calls that take the controls away, return them and
 * move the player, and the canvas relays that a cut-scene uses for the same things. Control spans
 * the character controller, the movement and the headbob, which go off and on together. Returning
 * control also sends the next customer when the computer's material is white, which ties it to the
 * progress of the shift.
 */
using System.Numerics;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class HandOffTests
{
    [Fact]
    public void DesactivarJugador_holds_the_player_and_ActivarJugador_frees_all_three_parts()
    {
        using var store = new ShiftStore();
        // A direction is set first so that the test can see it cleared.
        store.Movement.move = new Vector3(1f, 0f, 1f);
        store.Manager.DesactivarJugador();
        Assert.False(store.PlayerController.Enabled);
        Assert.False(store.Movement.Enabled);
        Assert.False(store.Headbob.Enabled);
        Assert.Equal(Vector3.Zero, store.Movement.move);
        store.Manager.ActivarJugador();
        Assert.True(store.PlayerController.Enabled);
        Assert.True(store.Movement.Enabled);
        Assert.True(store.Headbob.Enabled);
    }

    /// <summary>
    /// White is compared with a small tolerance, alpha included: an alpha of 0.999995 is only
    /// 0.000005 off and still counts, while a blue of 0.99 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, true)]
    [InlineData(1f, 1f, 1f, 0.999995f, true)]
    [InlineData(0f, 0f, 0f, 1f, false)]
    [InlineData(1f, 1f, 0.99f, 1f, false)]
    [InlineData(1f, 1f, 1f, 0.5f, false)]
    public void ActivarJugador_sends_a_customer_only_while_the_computer_is_white(float r, float g, float b, float a, bool sends)
    {
        using var store = new ShiftStore();
        store.Manager.material_PC!.Color = new Color(r, g, b, a);
        store.Manager.ActivarJugador();
        Assert.Equal(sends ? 1 : 0, store.Manager.NumeroCliente);
    }

    [Fact]
    public void MoverJugador_sets_the_yaw_even_in_place_and_clears_pitch_and_roll()
    {
        using var store = new ShiftStore();
        var position = store.Player.Transform.Position;
        store.Player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.4f, 0.5f);
        // The target equals the present position, so a move that returned early for lack of
        // distance would leave the old yaw.
        store.Manager.MoverJugador(position, -90f);
        Assert.Equal(position, store.Player.Transform.Position);
        var euler = store.Player.Transform.EulerAngles;
        Assert.Equal(270f, Angles.Wrap360(euler.Y), 3);
        // Wrap180 keeps an angle just below zero close to zero, where wrapping to 0..360 would
        // make it nearly 360.
        Assert.Equal(0f, Angles.Wrap180(euler.X), 3);
        Assert.Equal(0f, Angles.Wrap180(euler.Z), 3);
    }

    [Fact]
    public void The_canvas_relays_place_the_player_behind_the_counter_and_give_the_controls_back_with_the_pause()
    {
        using var store = new ShiftStore();
        // A cut-scene runs with the pause hidden.
        store.CanvasAnim.canvas_pausa!.SetActive(false);
        store.CanvasAnim.DesactivarJugadorCall();
        store.CanvasAnim.MoverJugadorCall();
        store.Frames();
        // Frames pass first, so the position has to hold while the game runs and not just right
        // after the call.
        Assert.Equal(new Vector3(9.899f, 0.9858568f, 9.333f), store.Player.Transform.Position);
        Assert.False(store.Movement.Enabled);
        store.CanvasAnim.ActivarJugadorCall();
        Assert.True(store.Movement.Enabled);
        Assert.True(store.CanvasAnim.canvas_pausa.ActiveSelf);
        store.CanvasAnim.PlayAnim("FinalVerVHS");
        Assert.Equal("FinalVerVHS", store.CanvasAnim.canvas_animator!.CurrentStateName);
    }
}
