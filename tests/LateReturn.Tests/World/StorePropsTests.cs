/*
 * Checks the moving and changing parts of the store: doors, the looping props, the failing light
 * tube and the exploding microwave. A test starts an animation or emitter, advances the engine by
 * simulated time and reads the resulting angle, position, material or enabled flag. The order of
 * running and reading matters, since states are compared before and after. Each test gets its own
 * store because these actions leave lasting changes.
 */
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.World;

public sealed class StorePropsTests
{
    private readonly BuiltStore store = new();

    private StoreLayout Layout => store.Layout;

    /// <summary>
    /// Door name, opening state, closing state. The knife room door's states do not carry the
    /// door's name.
    /// </summary>
    public static TheoryData<string, string, string> DoorStates => new()
    {
        { "PuertaEntrada", "AbrirPuertaEntrada", "CerrarPuertaEntrada" },
        { "PuertaCajero", "AbrirPuertaCajero", "CerrarPuertaCajero" },
        { "PuertaPisoAbajo", "AbrirPuertaPisoAbajo", "CerrarPuertaPisoAbajo" },
        { "PuertaSalaCuchillo", "AbrirPuerta", "CerrarPuerta" },
    };

    [Theory]
    [MemberData(nameof(DoorStates))]
    public void A_door_starts_shut_in_its_close_state_swings_open_and_shuts_again(string door, string open, string close)
    {
        var layout = Assert.Single(Layout.Doors, d => d.Door.Name == door);
        // Runs a second first, so the check covers where the door settles by itself and not just
        // its built pose.
        store.Engine.RunFor(1f);
        Assert.Equal(close, layout.Animator.CurrentStateName);
        Assert.Equal(0f, layout.Hinge.Angle, 0.01f);

        layout.Animator.Play(open);
        store.Engine.RunFor(1f);
        // The sign depends on the side the door swings to, so only the size of the angle is
        // checked.
        Assert.InRange(MathF.Abs(layout.Hinge.Angle), 80f, 100f);

        layout.Animator.Play(close);
        store.Engine.RunFor(1f);
        Assert.Equal(0f, layout.Hinge.Angle, 0.01f);
    }

    [Fact]
    public void A_door_closing_halfway_open_swings_shut_from_where_it_stands()
    {
        var door = Layout.PuertaEntrada;
        door.Animator.Play("AbrirPuertaEntrada");
        store.Engine.RunFor(DoorBuilder.SwingSeconds / 2);
        // Kept before the closing state is played, as the hinge moves on from here.
        var half = door.Hinge.Angle;

        door.Animator.Play("CerrarPuertaEntrada");
        store.Engine.Run(1);

        // One frame after reversing, the door may not be wider open than before nor nearly shut.
        // With a half angle of 45, for example, 44 passes, while a restart from 90 or a jump to 0
        // fails.
        Assert.InRange(MathF.Abs(door.Hinge.Angle), 0f, MathF.Abs(half) + 0.01f);
        Assert.True(MathF.Abs(door.Hinge.Angle) > 5f, "the door must not jump shut");
    }

    [Fact]
    public void The_store_runs_a_few_seconds_of_its_own_animation_without_an_error()
    {
        // Taken before the clip starts, to measure how far the tape travels.
        var tapeAtRest = Layout.CuartoTrasero.VHSFinal.Transform.Position;
        Layout.Cajero.anim_monitor.Play(StoreNames.StateMonitor);
        Layout.CuartoTrasero.hoja_animator.Play(StoreNames.StateHojaBlanca);
        Layout.CuartoTrasero.vhs_final.Play(StoreAnimations.VHSFinal);
        Layout.Exterior.Auto.auto_animator.Play(StoreAnimations.AutoAlarma);

        store.Engine.RunFor(3f);

        Assert.DoesNotContain(store.Engine.Log.Recent, line => line.Level == LogLevel.Error);
        // The writing must be squashed to zero height while the page plays its blank state.
        Assert.Equal(0f, Layout.CuartoTrasero.Hoja.FindChild("Escritura")!.Transform.LocalScale.Y, 0.001f);
        Assert.True(System.Numerics.Vector3.Distance(tapeAtRest, Layout.CuartoTrasero.VHSFinal.Transform.Position) > 0.3f, "the tape goes into the recorder");
    }

    [Fact]
    public void The_dying_tube_drops_out_far_more_often_than_a_healthy_one()
    {
        // Samples the level 6000 times at 0.01 second steps, a simulated minute, and counts
        // samples below half brightness. It needs no engine run, as the level is computed from
        // time and severity.
        static int Drops(float severity) => Enumerable.Range(0, 6000).Count(i => Flicker.LevelAt(i * 0.01f, severity) < 0.5f);

        Assert.Equal(0.9f, Layout.SalesFloor.FluorescenteMalo.Severity);
        // The floor of 1 keeps the comparison meaningful if the healthy tube never drops: the bad
        // one then still needs at least 11 drops.
        Assert.True(Drops(0.9f) > 10 * Math.Max(1, Drops(0.08f)), $"bad {Drops(0.9f)}, healthy {Drops(0.08f)}");
    }

    [Fact]
    public void A_microwave_that_blows_flashes_throws_sparks_and_smoke_and_is_left_scorched_with_its_door_open()
    {
        var oven = Layout.CuartoTrasero.Microondas[0];
        var fireball = oven.GetComponentInChildren<ParticleEmitter>()!;
        var blast = oven.GetComponentInChildren<Blast>()!;
        var caseRenderer = oven.FindChild("Caja")!.GetComponent<MeshRenderer>()!;
        var door = oven.FindChild("Bisagra")!.FindChild("Puerta")!;
        // Half the case's depth, which is where its front face lies when measured from the case's
        // centre.
        var frontOfCase = oven.FindChild("Caja")!.Transform.LocalScale.Z / 2f;
        store.Engine.RunFor(0.5f);
        Assert.False(blast.Flash!.Enabled);
        Assert.Equal(Layout.Materials.Steel, caseRenderer.Material);

        // Only the fireball is started; the flash, debris and soot must follow from it within a
        // single frame.
        fireball.Play();
        store.Engine.Run(1);
        Assert.True(blast.Flash.Enabled && blast.Flash.Intensity > 1f, "the flash lights up the room");
        Assert.All(blast.Debris, e => Assert.True(e.IsPlaying));
        Assert.Equal(Layout.Materials.Soot, caseRenderer.Material);

        store.Engine.RunFor(1f);
        Assert.False(blast.Flash.Enabled);
        Assert.True(blast.Embers!.Enabled, "embers still glow");
        // Converted to the oven's own space, so the result does not depend on where the oven
        // stands or which way it faces.
        var doorInOven = oven.Transform.InverseTransformPoint(door.Transform.Position);
        Assert.True(doorInOven.Z > frontOfCase + 0.1f, $"the door swings out in front of the oven, not into it ({doorInOven})");

        // Long enough for embers and smoke to die out, while the soot must remain.
        store.Engine.RunFor(70f);
        Assert.False(blast.Embers.Enabled);
        Assert.All(blast.Debris, e => Assert.False(e.IsPlaying));
        Assert.Equal(Layout.Materials.Soot, caseRenderer.Material);
    }
}
