/*
 * Puts the killer and the player in the basement of a NightStore and checks what the killer does
 * in two situations. The chase test first holds it idle, then calls KillerPersigueJugador and
 * samples its footsteps and music frame by frame while the player changes place. The door test
 * calls the killer's trigger methods directly with each door's zone and reads the result from the
 * door's animator, so no walking is involved.
 */
using System.Numerics;
using LateReturn.Store;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Characters;

/// <summary>The killer as wired in the store: standing, chasing with its music, its footsteps and the doors it opens.</summary>
public sealed class KillerTests
{
    [Fact]
    public void Idle_it_holds_still_beside_the_player_and_chasing_it_follows_the_player_with_its_music_and_its_steps()
    {
        using var night = new NightStore();
        night.Descend();
        var manager = night.Manager;
        var killer = manager.scr_killer!;
        // The idle killer must still be at exactly this position after half a second.
        var start = killer.Transform.Position;
        // Beside it, out of its reach, and looking away so that no sighting starts anything.
        night.StandAt(start + new Vector3(0f, 0f, 1.6f) with { Y = StorePlan.BasementFloorY }, 0f);
        night.Engine.RunFor(0.5f);
        Assert.Equal(start, killer.Transform.Position);
        Assert.Equal(Killer.StateIdle, killer.killer_anim!.CurrentStateName);
        Assert.True(killer.monstruo_agente!.IsStopped);

        night.StandAt(new Vector3(3.5f, StorePlan.BasementFloorY, 4f), 270f);
        manager.KillerPersigueJugador();
        var steps = new List<AudioClip?>();
        var music = new List<float>();
        // At 60 frames a second this is two and a half seconds of chase, long enough for the three
        // footsteps asked for below.
        for (var frame = 0; frame < 150; frame++)
        {
            night.Engine.Step(1f / 60f);
            // A step is noted only while its clip is less than one frame into playing, so a clip
            // that lasts several frames counts once; the 1e-4 absorbs rounding.
            if (killer.sfx_paso!.IsPlaying && killer.sfx_paso.Time < 1f / 60f + 1e-4f) { steps.Add(killer.sfx_paso.Clip); }
            music.Add(manager.sonido_persecusion!.Time);
            // Moving the player halfway makes the destination checks below prove that the killer
            // follows, and does not just head for where the player stood at first.
            if (frame == 75) { night.StandAt(new Vector3(2.5f, StorePlan.BasementFloorY, 5f), 270f); }
        }
        Assert.Equal(Killer.StateWalk, killer.killer_anim.CurrentStateName);
        Assert.Equal(manager.jugador!.Transform.Position.X, killer.monstruo_agente.Destination.X, 2);
        Assert.Equal(manager.jugador.Transform.Position.Z, killer.monstruo_agente.Destination.Z, 2);
        // The time must rise on each frame: a restart would drop it and a pause would repeat it.
        Assert.True(music.Zip(music.Skip(1)).All(p => p.Second > p.First), "the chase music starts once and plays on");
        Assert.InRange(manager.sonido_persecusion!.Volume, Killer.FarMusicVolume, Killer.NearMusicVolume);
        Assert.True(steps.Count >= 3, $"footsteps from the walk ({steps.Count})");
        Assert.All(steps.Select((clip, i) => (clip, i)), s => Assert.Same(killer.sonidos_random[s.i % 2], s.clip));
    }

    [Fact]
    public void It_opens_each_door_by_its_zone_name_a_player_in_the_zone_keeps_it_open_and_the_knife_room_is_not_its_to_open()
    {
        using var night = new NightStore();
        var manager = night.Manager;
        var killer = manager.scr_killer!;
        foreach (var zoneName in new[] { StoreNames.TriggerEntrada, StoreNames.TriggerCajero, StoreNames.TriggerPuertaPisoAbajo })
        {
            var door = night.Store.Layout.Doors.Single(d => d.Zone.Name == zoneName);
            var zone = door.Zone.GetComponent<Collider>()!;
            // The state at index 1 is the open one. As a local function this reads the animator
            // anew at each call, so it can be asked before and after the killer leaves.
            bool Open() => door.Animator.CurrentStateName == door.Animator.Controller!.States[1].Name;
            killer.OnTriggerEnter(zone);
            Assert.True(Open(), $"{zoneName} opens for the killer");
            killer.OnTriggerExit(zone);
            Assert.False(Open(), $"{zoneName} closes behind it");

            // The player in the same zone holds it open when the killer leaves.
            typeof(GameManagerScript).GetField(PlayerFlag(zoneName))!.SetValue(manager, true);
            killer.OnTriggerEnter(zone);
            killer.OnTriggerExit(zone);
            Assert.True(Open(), $"{zoneName} stays open for the player");
        }
        var knifeRoom = night.Store.Layout.PisoAbajo.PuertaSalaCuchillo;
        // The zone is switched on first, so that the door staying shut is down to the killer and
        // not to an inactive zone.
        knifeRoom.Zone.SetActive(true);
        killer.OnTriggerEnter(knifeRoom.Zone.GetComponent<Collider>()!);
        Assert.False(knifeRoom.Animator.IsInState(knifeRoom.Animator.Controller!.States[1].Name));
    }

    /// <summary>
    /// Picks the manager's field that says the player is in the given zone, for the test to set by
    /// reflection. The last arm takes any other name, so a zone added to the test's list needs an
    /// arm of its own here.
    /// </summary>
    private static string PlayerFlag(string zone) => zone switch
    {
        StoreNames.TriggerEntrada => nameof(GameManagerScript.puerta_bool_jugador),
        StoreNames.TriggerCajero => nameof(GameManagerScript.puertaCajero_bool_jugador),
        _ => nameof(GameManagerScript.puerta_bool_jugador_piso_abajo),
    };
}
