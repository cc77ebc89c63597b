namespace LateReturn.Shift;

/// <summary>
/// One keep-open flag of the manager's doors: who stands in which door's zone. The killer shares
/// the customers' flag at the entrance, and the knife room is held by the player alone.
/// </summary>
public enum DoorHold
{
    /// <summary><see cref="GameManagerScript.puerta_bool_jugador"/>.</summary>
    PlayerAtEntrance,
    /// <summary><see cref="GameManagerScript.puerta_bool_cliente"/>: a customer or the killer.</summary>
    OtherAtEntrance,
    /// <summary><see cref="GameManagerScript.puertaCajero_bool_jugador"/>.</summary>
    PlayerAtCounter,
    /// <summary><see cref="GameManagerScript.puertaCajero_bool_killer"/>.</summary>
    KillerAtCounter,
    /// <summary><see cref="GameManagerScript.puerta_bool_jugador_piso_abajo"/>.</summary>
    PlayerDownstairs,
    /// <summary><see cref="GameManagerScript.puerta_bool_killer_piso_abajo"/>.</summary>
    KillerDownstairs,
    /// <summary><see cref="GameManagerScript.puerta_cuchillo_bool_jugador"/>.</summary>
    PlayerAtKnifeRoom,
}
