/*
 * Plays the last part of the story on a NightStore, which brings the wired store to the end of the
 * shift. The answer given in the end-of-shift conversation sets Final3, and the Final event then
 * either starts the tape or sets off the car alarm. Watching the tape leads to a cut-scene that
 * moves the player downstairs, after which the car leads to an ending instead of a conversation.
 * The tests raise dialogue events directly and close open conversations with ForceEndDialog.
 */
using LateReturn.Endings;
using LateReturn.Store;
using LateReturn.Tests.Wiring;
using Platform;
using Varlo;
using Varlo.Event;

namespace LateReturn.Tests.Shift;

/// <summary>The final act in the wired store: the answer, the tape and its conversations, the car alarm, and the car as the way out.</summary>
public sealed class FinalActTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_answer_picks_the_alarm_or_the_tape_and_the_tape_opens_the_conversation_its_state_calls_for(bool final3)
    {
        // A null answer leaves the question open, so the test can raise the answer event itself.
        using var night = new NightStore(final3: null);
        var manager = night.Manager;
        var tape = manager.interactuableVHSFinal!;
        Assert.True(tape.Enabled, "the end of the shift switches the tape on");
        tape.Interact();
        Assert.Same(manager.dialogoVHSFinalAntes, night.Open);
        NightStore.Runner.ForceEndDialog();

        // As the end-of-shift conversation's events raise them.
        DialogueEventSO answer = final3 ? new RespuestaFinal3() : new RespuestaFinal12();
        // The answer has to come first, because the outcome of Final depends on the Final3 value
        // it sets.
        answer.RunEvent();
        new Final().RunEvent();
        night.Engine.Run(1);
        Assert.Equal(final3, manager.Final3);
        Assert.Equal(final3, SingletonFinal2y3.instance!.Final3);
        Assert.Equal(final3, manager.vhs_final!.IsInState(GameManagerScript.StateVHSFinal));
        Assert.Equal(!final3, manager.scr_auto!.sfx_alarma!.IsPlaying);
        Assert.Equal(!final3, manager.interactuableAuto!.Enabled);
        Assert.False(manager.cubo_cajero_parent.Exists(), "the counter marker goes for good");

        tape.Interact();
        Assert.Same(final3 ? manager.dialogoVHSFinal : manager.dialogoVHSFinalAlarma, night.Open);
        NightStore.Runner.ForceEndDialog();
        // With ending 3 the tape is already running and no alarm was raised, so the car has
        // nothing to settle.
        if (final3) { return; }

        // The car's designer entry silences the alarm and starts the tape; its code listener talks.
        manager.interactuableAuto.Interact();
        Assert.Same(manager.dialogoAuto, night.Open);
        Assert.False(manager.scr_auto.sfx_alarma.IsPlaying);
        Assert.True(manager.ApagoAlarma);
        Assert.True(manager.vhs_final.IsInState(GameManagerScript.StateVHSFinal));
        NightStore.Runner.ForceEndDialog();
        tape.Interact();
        Assert.Same(manager.dialogoVHSFinal, night.Open);
    }

    [Fact]
    public void The_tape_plays_its_cut_scene_which_takes_the_player_downstairs_and_gives_the_controls_back()
    {
        using var night = new NightStore(final3: false);
        var manager = night.Manager;
        // Settles the alarm without going through the car, since the tape opens a different
        // conversation while the alarm is unresolved.
        manager.scr_auto!.ApagarAlarma();
        manager.ApagarAlarmaAuto();
        manager.interactuableVHSFinal!.Interact();
        new FinalVerVHS().RunEvent();
        Assert.True(night.Store.RunUntil(() => manager.poder_escapar, 5f), "the cut-scene calls the descent");
        Assert.Null(night.Open);
        Assert.Equal(new System.Numerics.Vector3(3.49f, -2.68f, 3.55f), manager.jugador!.Transform.Position);
        Assert.Equal(270f, Angles.Wrap360(manager.jugador.Transform.EulerAngles.Y), 1);
        // poder_escapar can turn true before the controls are back, so they get their own wait of
        // up to 5 seconds.
        Assert.True(night.Store.RunUntil(() => manager.scr_jugadorMov!.Enabled && manager.jugador_cc!.Enabled, 5f), "the controls come back");
        Assert.Equal(Color.Black, manager.material_PC!.Color);
        Assert.False(manager.vhs_final!.Owner.ActiveSelf);
        Assert.True(manager.pantalla_negra!.ActiveSelf);
        Assert.False(manager.interactuableSillon!.Enabled);
        Assert.False(manager.interactuablePCEscritorio!.Enabled);
        Assert.True(manager.killer!.ActiveSelf && manager.trigger_killer!.ActiveSelf, "the killer waits downstairs");
        // ActivarJugador sends a customer only while the computer material is white; it is black
        // now, so the count must stay.
        var sent = manager.NumeroCliente;
        manager.ActivarJugador();
        Assert.Equal(sent, manager.NumeroCliente);
    }

    [Fact]
    public void After_the_descent_the_car_loads_the_car_ending_untouched_by_its_alarm_and_its_conversation()
    {
        using var night = new NightStore(final3: false);
        var manager = night.Manager;
        night.Descend();
        var alarm = manager.scr_auto!.sfx_alarma!;
        Assert.True(alarm.IsPlaying);
        manager.interactuableAuto!.Interact();
        Assert.Null(night.Open);
        // The alarm was never silenced, so its sound and ApagoAlarma show whether the car's
        // earlier reactions still take place.
        Assert.True(alarm.IsPlaying);
        Assert.False(manager.ApagoAlarma);
        night.Engine.Run(1);
        Assert.Equal(CarEndingScene.BuildIndex, night.Engine.Scenes.Active!.BuildIndex);
    }

    /// <summary>
    /// The first run stores true on the holder, which outlives the reload; the new manager starts
    /// at false and must not overwrite it before an answer is given.
    /// </summary>
    [Fact]
    public void A_run_that_never_answers_keeps_the_earlier_answer_on_the_holder_for_the_car_ending()
    {
        using var night = new NightStore(final3: true);
        night.Engine.Scenes.LoadNow(StoreScene.BuildIndex);
        night.Engine.Run(2);
        Assert.False(night.Manager.Final3);
        Assert.True(SingletonFinal2y3.instance!.Final3);
    }
}
