/*
 * Runs one set of checks over four doors of the store, described as rows of a table so that
 * another door needs a row and not another test. A row supplies the door's animator, its open and
 * close calls, the flags that hold it open and its indexes into sfx_puertas. The checks read the
 * animator's state name and which sounds are playing, so those that depend on silence start from
 * Quiet, which waits for the entrance door to settle.
 */
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class DoorTests
{
    /// <summary>
    /// The delegates take the manager as an argument because the table is static while each test
    /// has its own store. Each entry of Holders sets one walker's flag, and a null CloseSound means
    /// the door closes silently.
    /// </summary>
    public sealed record Door(
        string Name, Func<GameManagerScript, Animator> Controller, string Open, string Close,
        Action<GameManagerScript> Abrir, Action<GameManagerScript> Cerrar, Action<GameManagerScript, bool>[] Holders,
        int OpenSound, int? CloseSound)
    {
        /// <summary>
        /// Gives each theory case a readable name in the test results.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Door[] Doors =
    [
        new("entrance", m => m.door_entrada_anim!, "AbrirPuertaEntrada", "CerrarPuertaEntrada", m => m.AbrirPuertaEntrada(), m => m.CerrarPuertaEntrada(),
            [(m, v) => m.puerta_bool_jugador = v, (m, v) => m.puerta_bool_cliente = v], 0, null),
        new("counter", m => m.door_cajero_anim!, "AbrirPuertaCajero", "CerrarPuertaCajero", m => m.AbrirPuertaCajero(), m => m.CerrarPuertaCajero(),
            [(m, v) => m.puertaCajero_bool_jugador = v, (m, v) => m.puertaCajero_bool_killer = v], 1, null),
        new("downstairs", m => m.door_piso_abajo_anim!, "AbrirPuertaPisoAbajo", "CerrarPuertaPisoAbajo", m => m.AbrirPuertaPisoAbajo(), m => m.CerrarPuertaPisoAbajo(),
            [(m, v) => m.puerta_bool_jugador_piso_abajo = v, (m, v) => m.puerta_bool_killer_piso_abajo = v], 2, 3),
        new("knife room", m => m.door_sala_cuchillo_anim!, "AbrirPuerta", "CerrarPuerta", m => m.AbrirPuertaSalaCuchillo(), m => m.CerrarPuertaSalaCuchillo(),
            [(m, v) => m.puerta_cuchillo_bool_jugador = v], 4, 5),
    ];

    public static TheoryData<Door> AllDoors => new(Doors);

    /// <summary>A wired store whose entrance has closed behind the player with its sound, all door sounds ended.</summary>
    private static ShiftStore Quiet()
    {
        var store = new ShiftStore();
        var m = store.Manager;
        // A sound still ringing from the entrance would spoil checks that look for silence; if it
        // has not ended within 10 seconds, the test fails here.
        Assert.True(store.RunUntil(() => m.door_entrada_anim!.NormalizedTime >= 1f && !m.sfx_puertas.Any(s => s!.IsPlaying), 10f), "the doors fall silent");
        return store;
    }

    /// <summary>How long a door sound of the store lasts.</summary>
    private static float Length(GameManagerScript m, int sound) => m.sfx_puertas[sound]!.Clip!.Length;

    [Theory]
    [MemberData(nameof(AllDoors))]
    public void Two_opening_requests_in_a_row_play_the_opening_once(Door door)
    {
        using var store = Quiet();
        var m = store.Manager;
        door.Abrir(m);
        store.Seconds(Length(m, door.OpenSound) + 0.1f);
        door.Abrir(m);
        Assert.Equal(door.Open, door.Controller(m).CurrentStateName);
        // The sound of the first request has ended; a second play would sound again now.
        Assert.False(m.sfx_puertas[door.OpenSound]!.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(AllDoors))]
    public void Each_walker_holds_the_door_open_until_the_last_one_leaves(Door door)
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        foreach (var hold in door.Holders) { hold(m, true); }
        door.Abrir(m);
        // Closing is tried before each release, so somebody still holds the door each time. With
        // two holders it is refused at two flags and at one, and accepted only after the loop, at
        // none.
        foreach (var hold in door.Holders)
        {
            door.Cerrar(m);
            Assert.Equal(door.Open, door.Controller(m).CurrentStateName);
            hold(m, false);
        }
        door.Cerrar(m);
        Assert.Equal(door.Close, door.Controller(m).CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(AllDoors))]
    public void Only_the_downstairs_and_knife_room_doors_make_a_closing_sound(Door door)
    {
        using var store = Quiet();
        var m = store.Manager;
        door.Abrir(m);
        store.Seconds(Length(m, door.OpenSound) + 0.1f);
        door.Cerrar(m);
        // Collects the indexes of all sounds playing, so a wrong extra sound fails as well as a
        // missing one.
        var playing = m.sfx_puertas.Select((s, i) => (s!, i)).Where(p => p.Item1.IsPlaying).Select(p => p.i).ToArray();
        Assert.Equal(door.CloseSound is { } sound ? [sound] : [], playing);
        // The closing sound is waited out, or half a second for a silent door, so that any sound
        // after the second Cerrar would be a repeat.
        store.Seconds(door.CloseSound is { } closing ? Length(m, closing) + 0.1f : 0.5f);
        door.Cerrar(m);
        Assert.DoesNotContain(m.sfx_puertas, s => s!.IsPlaying);
    }

    [Fact]
    public void PuertaEntrada_plays_the_entrance_sound_for_its_animations()
    {
        using var store = new ShiftStore();
        var m = store.Manager;
        store.Layout.PuertaEntrada.Door.GetComponent<PuertaEntrada>()!.ReproducirSonido();
        Assert.True(m.sfx_puertas[0]!.IsPlaying);
    }
}
