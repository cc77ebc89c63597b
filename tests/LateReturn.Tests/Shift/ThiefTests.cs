/*
 * Covers the thief's judgement from decision to aftermath, starting from a thief already stopped
 * and in conversation. PerdonarONoLadron records the decision and plays the matching canvas state;
 * LadronFueArrestadoCall and ActivarJugadorCall are the relays that carry out the verdict and give
 * the player back control. The tests call these steps by hand, so each effect can be seen
 * separately.
 */
using System.Numerics;
using LateReturn.Shift.Cutscenes;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class ThiefTests
{
    [Fact]
    public void The_last_decision_wins()
    {
        var (store, _) = ShiftStore.ThiefInConversation();
        using (store)
        {
            // True means forgive, hence the state without an arrest; the call with false must then
            // undo both the state and the flag.
            store.Manager.PerdonarONoLadron(true);
            Assert.Equal("NoArrestarLadron", store.CanvasAnim.canvas_animator!.CurrentStateName);
            Assert.True(SingletonFinal2y3.instance!.perdonar_ladron);
            store.Manager.PerdonarONoLadron(false);
            Assert.Equal("ArrestarLadron", store.CanvasAnim.canvas_animator.CurrentStateName);
            Assert.False(SingletonFinal2y3.instance.perdonar_ladron);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_verdict_of_1_sounds_the_arrest(int verdict, bool arrest)
    {
        var (store, _) = ShiftStore.ThiefInConversation();
        using (store)
        {
            store.CanvasAnim.LadronFueArrestadoCall(verdict);
            // Comparing the whole list of playing sounds proves that the right one sounds and also
            // that the other is silent. The rows 2 and -1 rule out a test for nonzero or positive.
            var playing = new[] { store.Manager.sfx_arresto!, store.Manager.sfx_no_arresto! }.Where(s => s.IsPlaying);
            Assert.Equal([arrest ? store.Manager.sfx_arresto : store.Manager.sfx_no_arresto], playing);
        }
    }

    [Fact]
    public void The_verdict_ends_the_conversation_removes_the_thief_and_holds_the_player_behind_the_counter()
    {
        var (store, thief) = ShiftStore.ThiefInConversation();
        using (store)
        {
            // Both flags are raised and the door opened first, so that the checks below can see
            // the verdict reset them.
            store.Manager.puerta_bool_jugador = true;
            store.Manager.puerta_bool_cliente = true;
            store.Manager.AbrirPuertaEntrada();
            store.Manager.LadronFueArrestado(1);
            // The thief's removal is checked after a frame has run.
            store.Frames();
            Assert.False(thief.Exists());
            Assert.False(ShiftStore.Screen.dialogueCanvas!.ActiveSelf);
            Assert.False(store.Movement.Enabled);
            Assert.False(store.PlayerController.Enabled);
            Assert.False(store.Manager.puerta_bool_jugador || store.Manager.puerta_bool_cliente);
            Assert.Equal("CerrarPuertaEntrada", store.Manager.door_entrada_anim!.CurrentStateName);
            Assert.Equal(new Vector3(8.104f, 0.9858568f, 9.333f), store.Player.Transform.Position);
            // The conversation's end handed the controls back before the verdict took them again.
            Assert.True(store.Bridge.RefsEnabled);
        }
    }

    [Fact]
    public void After_a_judged_thief_the_next_customer_is_sent_exactly_once_by_ActivarJugador()
    {
        var (store, _) = ShiftStore.ThiefInConversation();
        using (store)
        {
            // Held now, to compare later with whoever becomes cliente_activo.
            var next = store.Manager.clientes[1]!;
            store.Manager.PerdonarONoLadron(false);
            // The relays are called by hand here, so the verdict's clip that calls them is put to rest.
            store.CanvasAnim.canvas_animator!.Play(CutsceneClips.Rest);
            store.CanvasAnim.LadronFueArrestadoCall(1);
            // A second passes to show that the verdict alone doesn't send anyone: the count stays
            // at 1 until ActivarJugadorCall.
            store.Seconds(1f);
            Assert.Equal(1, store.Manager.NumeroCliente);
            store.CanvasAnim.ActivarJugadorCall();
            Assert.Equal(2, store.Manager.NumeroCliente);
            Assert.Same(next, store.Manager.cliente_activo);
            // More time after the send, so that a delayed second one would push the count to 3 and
            // fail the test.
            store.Seconds(1f);
            Assert.Equal(2, store.Manager.NumeroCliente);
            Assert.True(store.Movement.Enabled);
        }
    }
}
