using LateReturn.Shift;
using LateReturn.Store;
using Platform;

/// <summary>
/// The four doors. Walkers step into and out of a door's zone through <see cref="HoldDoor"/>,
/// which sets or clears their keep-open flag first and then runs the door's operation; a door
/// opens unless it is open already and closes only when nobody holds it open.
/// </summary>
public sealed partial class GameManagerScript
{
    /// <summary>A walker stepped into (<paramref name="inZone"/>) or out of a door's zone: its flag first, then the door.</summary>
    public void HoldDoor(DoorHold hold, bool inZone)
    {
        KeepOpenFlag(hold) = inZone;
        switch (hold)
        {
            case DoorHold.PlayerAtEntrance or DoorHold.OtherAtEntrance:
                if (inZone) { AbrirPuertaEntrada(); } else { CerrarPuertaEntrada(); }
                break;
            case DoorHold.PlayerAtCounter or DoorHold.KillerAtCounter:
                if (inZone) { AbrirPuertaCajero(); } else { CerrarPuertaCajero(); }
                break;
            case DoorHold.PlayerDownstairs or DoorHold.KillerDownstairs:
                if (inZone) { AbrirPuertaPisoAbajo(); } else { CerrarPuertaPisoAbajo(); }
                break;
            default:
                if (inZone) { AbrirPuertaSalaCuchillo(); } else { CerrarPuertaSalaCuchillo(); }
                break;
        }
    }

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

    private ref bool KeepOpenFlag(DoorHold hold)
    {
        switch (hold)
        {
            case DoorHold.PlayerAtEntrance: return ref puerta_bool_jugador;
            case DoorHold.OtherAtEntrance: return ref puerta_bool_cliente;
            case DoorHold.PlayerAtCounter: return ref puertaCajero_bool_jugador;
            case DoorHold.KillerAtCounter: return ref puertaCajero_bool_killer;
            case DoorHold.PlayerDownstairs: return ref puerta_bool_jugador_piso_abajo;
            case DoorHold.KillerDownstairs: return ref puerta_bool_killer_piso_abajo;
            default: return ref puerta_cuchillo_bool_jugador;
        }
    }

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
