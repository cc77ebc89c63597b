using LateReturn.Shift;
using LateReturn.Store;
using Platform;

/// <summary>
/// The player's half of the trigger zones: the doors it holds open, the counter zone, the killer's
/// chase zone and the killer itself. Zones are told apart by tag, the chase zone by its name.
/// </summary>
public sealed class JugadorColisiones : Component
{
    /// <summary>The door zones by tag, each with the keep-open flag the player sets in it.</summary>
    private static readonly (string Tag, DoorHold Hold)[] DoorZones =
    [
        (StoreNames.TagEntrada, DoorHold.PlayerAtEntrance),
        (StoreNames.TagCajero, DoorHold.PlayerAtCounter),
        (StoreNames.TagPuertaPisoAbajo, DoorHold.PlayerDownstairs),
        (StoreNames.TagPuertaSalaCuchillo, DoorHold.PlayerAtKnifeRoom),
    ];

    public override void OnTriggerEnter(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        // A zone carries one tag, so at most one test below holds; destruction waits for the end of the frame.
        var zone = other.Owner;
        Doors(manager, zone, inZone: true);
        if (zone.CompareTag(StoreNames.TagCuboAzulCajero)) { CounterZone(manager, inZone: true); }
        if (zone.CompareTag(StoreNames.TagKiller))
        {
            manager.Jumpscare();
            Owner.Destroy();
            zone.Destroy();
        }
        if (zone.Name == StoreNames.TriggerKiller)
        {
            manager.KillerPersigueJugador();
            zone.Destroy();
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        var zone = other.Owner;
        Doors(manager, zone, inZone: false);
        if (zone.CompareTag(StoreNames.TagCuboAzulCajero)) { CounterZone(manager, inZone: false); }
    }

    private static void Doors(GameManagerScript manager, SceneObject zone, bool inZone)
    {
        foreach (var (tag, hold) in DoorZones)
        {
            if (zone.CompareTag(tag)) { manager.HoldDoor(hold, inZone); }
        }
    }

    /// <summary>The counter monitor answers the interaction ray only while the player stands behind the counter.</summary>
    private static void CounterZone(GameManagerScript manager, bool inZone)
    {
        if (manager.interactuableMonitorCajero is not null) { manager.interactuableMonitorCajero.Enabled = inZone; }
        manager.ZonaAzulCajero();
    }
}
