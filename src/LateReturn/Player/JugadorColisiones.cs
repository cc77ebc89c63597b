using Platform;

/// <summary>
/// The player's half of the trigger zones: the doors it holds open, the counter zone, the killer's
/// chase zone and the killer itself. Zones are told apart by tag, the chase zone by its name.
/// </summary>
public sealed class JugadorColisiones : Component
{
    public const string EntranceTag = "Triggers/Entrada";
    public const string CounterDoorTag = "Triggers/Cajero";
    public const string DownstairsDoorTag = "Triggers/PuertaPisoAbajo";
    public const string CounterZoneTag = "Triggers/CuboAzulCajero";
    public const string KillerTag = "Killer";
    public const string ChaseZoneName = "TriggerKiller";
    public const string KnifeRoomDoorTag = "Triggers/PuertaSalaCuchillo";

    public override void OnTriggerEnter(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        // Every test runs on the same event; destruction waits for the end of the frame.
        var zone = other.Owner;
        if (zone.CompareTag(EntranceTag))
        {
            manager.puerta_bool_jugador = true;
            manager.AbrirPuertaEntrada();
        }
        if (zone.CompareTag(CounterDoorTag))
        {
            manager.puertaCajero_bool_jugador = true;
            manager.AbrirPuertaCajero();
        }
        if (zone.CompareTag(DownstairsDoorTag))
        {
            manager.puerta_bool_jugador_piso_abajo = true;
            manager.AbrirPuertaPisoAbajo();
        }
        if (zone.CompareTag(CounterZoneTag))
        {
            if (manager.interactuableMonitorCajero is not null) { manager.interactuableMonitorCajero.Enabled = true; }
            manager.ZonaAzulCajero();
        }
        if (zone.CompareTag(KillerTag))
        {
            manager.Jumpscare();
            Owner.Destroy();
            zone.Destroy();
        }
        if (zone.Name == ChaseZoneName)
        {
            manager.KillerPersigueJugador();
            zone.Destroy();
        }
        if (zone.CompareTag(KnifeRoomDoorTag))
        {
            manager.puerta_cuchillo_bool_jugador = true;
            manager.AbrirPuertaSalaCuchillo();
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        var zone = other.Owner;
        if (zone.CompareTag(EntranceTag))
        {
            manager.puerta_bool_jugador = false;
            manager.CerrarPuertaEntrada();
        }
        if (zone.CompareTag(CounterDoorTag))
        {
            manager.puertaCajero_bool_jugador = false;
            manager.CerrarPuertaCajero();
        }
        if (zone.CompareTag(DownstairsDoorTag))
        {
            manager.puerta_bool_jugador_piso_abajo = false;
            manager.CerrarPuertaPisoAbajo();
        }
        if (zone.CompareTag(CounterZoneTag))
        {
            if (manager.interactuableMonitorCajero is not null) { manager.interactuableMonitorCajero.Enabled = false; }
            manager.ZonaAzulCajero();
        }
        if (zone.CompareTag(KnifeRoomDoorTag))
        {
            manager.puerta_cuchillo_bool_jugador = false;
            manager.CerrarPuertaSalaCuchillo();
        }
    }
}
