/*
 * Plays the basement part of the story on a NightStore after Descend, from the killer's first
 * sighting to the kill or the attack. The chase starts either a moment after the killer is seen or
 * at once when the player steps into the zone, and whichever comes first disables the other.
 * Owning the knife when the chase starts draws it and makes the kill possible; otherwise the
 * killer can reach the player, and the attack leads to the first ending. The tests steer with
 * StandAt, call the manager directly where the route does not matter, and wait with RunUntil under
 * a time limit.
 */
using System.Numerics;
using LateReturn.Endings;
using LateReturn.KillerSequence;
using LateReturn.Store;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

/// <summary>The killer sequence in the wired store after the descent: the sighting, the chase zone, the knife, the kill and the attack.</summary>
public sealed class KillerSequenceTests
{
    private static readonly float Floor = StorePlan.BasementFloorY;

    /// <summary>In the passage past the shelving, facing the corner where the killer waits.</summary>
    private static readonly (Vector3 Point, float Yaw) InView = (new Vector3(8.2f, Floor, 3.4f), 171f);

    /// <summary>West of the shelving, facing the killer through it.</summary>
    private static readonly (Vector3 Point, float Yaw) BehindTheShelving = (new Vector3(4.8f, Floor, -1f), 115f);

    /// <summary>Inside the chase zone, with the back to the killer.</summary>
    private static readonly (Vector3 Point, float Yaw) InTheZoneLookingAway = (new Vector3(12.5f, Floor, 1.4f), 0f);

    [Fact]
    public void A_real_sighting_scares_and_a_second_of_game_time_later_the_chase_starts_once()
    {
        using var night = new NightStore();
        night.Descend();
        var manager = night.Manager;
        var killer = manager.scr_killer!;
        var scare = manager.sfx_microsusto!;

        night.StandAt(BehindTheShelving.Point, BehindTheShelving.Yaw);
        Assert.True(manager.scr_killerVisible!.killer_abajo, "a body behind the shelving is no sighting");
        // 171 + 180 gives a yaw of 351, which turns the camera away from the killer.
        night.StandAt(BehindTheShelving.Point, InView.Yaw + 180f);
        Assert.True(manager.scr_killerVisible.killer_abajo, "nor is one out of the camera's view");

        night.StandAt(InView.Point, InView.Yaw);
        Assert.False(manager.scr_killerVisible.killer_abajo);
        Assert.True(scare.IsPlaying);
        Assert.False(manager.trigger_killer.Exists(), "walking into the chase zone now starts nothing more");
        Assert.False(killer.perseguir_jugador);

        // Three seconds at time scale 0 outlast the one-second delay, so a delay counted in real
        // time would start the chase here.
        night.Engine.Time.TimeScale = 0f;
        night.Engine.RunFor(3f);
        Assert.False(killer.perseguir_jugador, "the delay is game time and stands still while paused");
        night.Engine.Time.TimeScale = 1f;
        // The scare is stopped by hand so that a playing sound below can only come from a second
        // sighting.
        scare.Stop();
        night.StandAt(InView.Point, InView.Yaw + 180f);
        night.StandAt(InView.Point, InView.Yaw);
        Assert.False(scare.IsPlaying, "a second sighting scares nobody");
        // The delay runs from the first sighting, so 1.2 seconds leaves a small margin.
        Assert.True(night.Store.RunUntil(() => killer.perseguir_jugador, 1.2f));
        Assert.False(manager.PoderMatar, "no knife, nothing drawn");
    }

    [Fact]
    public void Walking_into_the_chase_zone_first_starts_the_chase_at_once_and_a_knife_taken_then_is_not_drawn()
    {
        using var night = new NightStore();
        night.Descend();
        var manager = night.Manager;
        // The player faces away, so the zone alone starts the chase, without a sighting and its
        // delay.
        night.StandAt(InTheZoneLookingAway.Point, InTheZoneLookingAway.Yaw);
        Assert.True(manager.scr_killer!.perseguir_jugador);
        Assert.False(manager.trigger_killer.Exists());
        Assert.False(manager.scr_killerVisible!.killer_abajo);
        night.StandAt(InView.Point, InView.Yaw);
        Assert.False(manager.sfx_microsusto!.IsPlaying, "a sighting after the chase has begun scares nobody");

        // The knife is drawn when a chase starts, so one picked up now is owned but neither shown
        // nor usable on the killer.
        manager.AgarrarLlave();
        manager.AgarrarCuchillo();
        Assert.True(manager.TieneCuchillo);
        Assert.False(manager.cuchilloCam!.ActiveSelf);
        Assert.False(manager.interactuableKiller!.Enabled);
        // Called directly, past the disabled interactable, to show that the method itself refuses
        // the kill.
        manager.MatarAsesino();
        night.Engine.Run(1);
        Assert.True(manager.killer.Exists(), "without the knife drawn the killer cannot be killed");
        Assert.False(manager.scr_finales_secretos!.Owner.ActiveSelf);
    }

    [Fact]
    public void In_the_branch_of_ending_3_the_descent_leaves_the_basement_without_a_killer()
    {
        using var night = new NightStore(final3: true);
        night.Descend();
        // Both triggers are tried, the sighting spot and the chase zone, since either could start
        // the sequence.
        night.StandAt(InView.Point, InView.Yaw);
        night.StandAt(InTheZoneLookingAway.Point, InTheZoneLookingAway.Yaw);
        Assert.False(night.Manager.killer!.ActiveInHierarchy);
        Assert.False(night.Manager.scr_killer!.perseguir_jugador);
        Assert.False(night.Manager.sfx_microsusto!.IsPlaying);
    }

    [Fact]
    public void With_the_knife_taken_first_the_chase_draws_it_and_the_kill_plays_the_heroic_ending_on_to_a_store_with_its_star()
    {
        using var night = new NightStore();
        var manager = night.Manager;
        var pause = manager.scr_pausa!;
        night.Descend();
        Assert.False(manager.trigger_sala_cuchillo!.ActiveSelf, "the knife room is locked");
        manager.llave_sala_cuchillo!.GetComponent<Interactuable>()!.Interact();
        Assert.True(manager.sfx_item!.IsPlaying);
        Assert.True(manager.trigger_sala_cuchillo.ActiveSelf, "the key opens the knife room");
        manager.cuchilloMesa!.GetComponent<Interactuable>()!.Interact();
        // Destroyed objects are checked a frame later, once their removal has been carried out.
        night.Engine.Run(1);
        Assert.False(manager.llave_sala_cuchillo.Exists());
        Assert.False(manager.cuchilloMesa.Exists());

        // The knife is already owned, so starting the chase draws it at once.
        manager.KillerPersigueJugador();
        Assert.True(manager.cuchilloCam!.ActiveSelf);
        Assert.True(manager.sfx_cuchillo!.IsPlaying);
        manager.EquiparCuchillo();
        night.Engine.Run(10);
        Assert.True(manager.sonido_persecusion!.IsPlaying, "the chase has its music");

        manager.interactuableKiller!.Interact();
        Assert.False(pause.poder_pausar);
        // The ending is stored in the preferences at the moment of the kill, so it does not depend
        // on the overlay playing to its end.
        Assert.Equal(1, night.Engine.Preferences.GetInt(EndingKeys.FinalHeroico, 0));
        Assert.False(manager.jugador!.ActiveSelf);
        Assert.False(manager.sonido_persecusion.IsPlaying);
        Assert.True(manager.scr_finales_secretos!.sfx_ataque!.IsPlaying, "the stab sounds");
        Assert.Equal(Tolmira.Localize.Now(night.Engine, EndingTexts.FinalHeroico), manager.scr_finales_secretos.textoFinalSecreto!.GetComponent<TextLabel>()!.Text);
        night.Engine.Run(1);
        Assert.False(manager.killer.Exists());
        // Checked again after a frame, because an update could start the music anew once the kill
        // had stopped it.
        Assert.False(manager.sonido_persecusion.IsPlaying, "the chase stays silent once the killer is dead");
        var morning = night.Engine.Rendering;
        Assert.True(morning.MainCamera!.Transform.Position.Z > StorePlan.FrontZ, "the morning is seen from the lot, not from the basement");
        Assert.True(morning.AmbientLight.R > 0.15f, "and it is getting light out");

        Assert.True(night.Store.RunUntil(() => night.Engine.Scenes.Active!.BuildIndex == CreditsScene.BuildIndex, HeroicOverlay.Seconds + 1f));
        night.Engine.Scenes.FindFirst<Creditos>()!.IrMenu();
        night.Engine.Run(2);
        // The manager is read from the static instance, as the local variable still refers to the
        // store that was unloaded.
        Assert.True(GameManagerScript.instance!.estrella_heroico!.ActiveSelf, "a later run shows the heroic ending's star");
        Assert.False(GameManagerScript.instance.estrella_desempleado!.ActiveSelf);
    }

    [Fact]
    public void The_killer_reaching_the_player_plays_the_attack_then_the_game_over_screen_and_loads_the_first_ending()
    {
        using var night = new NightStore();
        var manager = night.Manager;
        var pause = manager.scr_pausa!;
        night.Descend();
        // Scene and sounds are captured now, since after the change of scene they are needed to
        // show that nothing of the old store lives on.
        var store = night.Store.Scene;
        var sounds = night.Engine.Audio.ActiveSources.ToList();
        var attack = night.Store.Layout.Ataque;
        manager.KillerPersigueJugador();
        // The chase runs by itself here while the player stands still; 20 seconds is the limit for
        // the killer to arrive.
        Assert.True(night.Store.RunUntil(() => !manager.jugador.Exists(), 20f), "the killer walks up to the player");
        Assert.False(manager.killer.Exists());
        Assert.False(pause.poder_pausar);
        Assert.False(manager.canvasJoystick!.ActiveSelf || manager.canvas_animaciones!.ActiveSelf);
        Assert.Same(attack.CamaraGameOver, night.Engine.Rendering.MainCamera);
        Assert.True(attack.killerGameOverAnim.IsInState(GameManagerScript.StateAttack));
        Assert.True(attack.camaraGameOverAnim.IsInState(GameManagerScript.StateAnimFOV));
        Assert.Equal(1f, manager.sonido_persecusion!.Volume);

        var gameOver = attack.KillerGameOver.GetComponent<KillerGameOver>()!;
        // The screen is given 0.1 seconds beyond GameOverSeconds as a small margin for frame
        // steps.
        Assert.True(night.Store.RunUntil(() => gameOver.CanvasGameOver!.ActiveSelf, AttackSequence.GameOverSeconds + 0.1f));
        Assert.False(manager.sonido_persecusion.IsPlaying);
        Assert.Equal(Tolmira.Localize.Now(night.Engine, EndingTexts.GameOver), gameOver.CanvasGameOver!.GetComponentInChildren<TextLabel>()!.Text);

        Assert.True(night.Store.RunUntil(() => night.Engine.Scenes.Active!.BuildIndex == AttackEndingScene.BuildIndex, AttackSequence.AttackSeconds));
        night.Engine.Run(1);
        Assert.Equal(1, night.Engine.Preferences.GetInt(EndingKeys.Final1, 0));
        Assert.False(store.IsLoaded);
        Assert.DoesNotContain(store.Objects, o => !o.IsDestroyed);
        // Sounds are checked apart from objects, because a destroyed owner would not by itself
        // prove that its sound had stopped.
        Assert.All(sounds, s => Assert.False(s.IsPlaying, $"{s.Name}'s sound stopped with its scene"));
        Assert.DoesNotContain(night.Engine.Audio.ActiveSources, s => s.Owner.Scene == store);
        Assert.True(SingletonFinal2y3.instance.Exists(), "the ending holder carries over");
        // The first ending runs its own length and then moves on to the credits, with one second
        // to spare.
        Assert.True(night.Store.RunUntil(() => night.Engine.Scenes.Active!.BuildIndex == CreditsScene.BuildIndex, AttackEndingScene.Seconds + 1f));
    }
}
