using LateReturn.Store;
using Platform;

/// <summary>
/// The four doors. Walkers set or clear their keep-open flag first and then call the operation; a
/// door opens unless it is open already and closes only when nobody holds it open.
/// </summary>
public sealed partial class GameManagerScript
{
    public void AbrirPuertaEntrada()
    {
        OpenDoor(door_entrada_anim, StoreNames.StateAbrirPuertaEntrada, SoundAt(sfx_puertas, 0));
        // The first opening after the descent sounds like a key, even on an open door.
        if (!tener_llave) { return; }
        sfx_llave?.Play();
        tener_llave = false;
    }

    /// <summary>Closes without a sound of its own: the entrance's animation plays it (<see cref="PuertaEntrada"/>).</summary>
    public void CerrarPuertaEntrada() =>
        CloseDoor(door_entrada_anim, StoreNames.StateCerrarPuertaEntrada, puerta_bool_jugador || puerta_bool_cliente, null);

    public void AbrirPuertaCajero() => OpenDoor(door_cajero_anim, StoreNames.StateAbrirPuertaCajero, SoundAt(sfx_puertas, 1));

    public void CerrarPuertaCajero() =>
        CloseDoor(door_cajero_anim, StoreNames.StateCerrarPuertaCajero, puertaCajero_bool_jugador || puertaCajero_bool_killer, null);

    public void AbrirPuertaPisoAbajo() => OpenDoor(door_piso_abajo_anim, StoreNames.StateAbrirPuertaPisoAbajo, SoundAt(sfx_puertas, 2));

    public void CerrarPuertaPisoAbajo() =>
        CloseDoor(door_piso_abajo_anim, StoreNames.StateCerrarPuertaPisoAbajo, puerta_bool_jugador_piso_abajo || puerta_bool_killer_piso_abajo, SoundAt(sfx_puertas, 3));

    public void AbrirPuertaSalaCuchillo() => OpenDoor(door_sala_cuchillo_anim, StoreNames.StateAbrirPuertaSalaCuchillo, SoundAt(sfx_puertas, 4));

    public void CerrarPuertaSalaCuchillo() =>
        CloseDoor(door_sala_cuchillo_anim, StoreNames.StateCerrarPuertaSalaCuchillo, puerta_cuchillo_bool_jugador, SoundAt(sfx_puertas, 5));

    private static void OpenDoor(Animator? door, string openState, AudioSource? sound)
    {
        if (door is null || door.IsInState(openState)) { return; }
        door.Play(openState);
        sound?.Play();
    }

    private static void CloseDoor(Animator? door, string closeState, bool heldOpen, AudioSource? sound)
    {
        if (door is null || heldOpen || door.IsInState(closeState)) { return; }
        door.Play(closeState);
        sound?.Play();
    }
}
