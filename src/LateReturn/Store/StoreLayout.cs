using LateReturn.Building;
using LateReturn.Customers;
using LateReturn.KillerSequence;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// Everything of the store scene that the game's components are wired to, by area. Built once per
/// load by <see cref="StoreScene.Build"/>; names follow the manager's and the customers' fields.
/// </summary>
public sealed record StoreLayout(
    Scene Scene,
    StoreMaterials Materials,
    ParkingLotLayout Exterior,
    DoorLayout PuertaEntrada,
    SalesFloorLayout SalesFloor,
    CounterLayout Cajero,
    BackRoomLayout CuartoTrasero,
    DownstairsLayout PisoAbajo)
{
    /// <summary>The customers, the thieves and the killer, all waiting inactive.</summary>
    public CastLayout Reparto { get; init; } = null!;

    /// <summary>The attack that ends a run caught by the killer, inactive until it begins.</summary>
    public AttackSequenceLayout Ataque { get; init; } = null!;

    /// <summary>Every zone the player's and the customers' trigger code looks for, by tag or name.</summary>
    public IEnumerable<SceneObject> TriggerZones =>
    [
        PuertaEntrada.Zone, Cajero.PuertaCajero.Zone, CuartoTrasero.PuertaPisoAbajo.Zone, Cajero.ZonaAzulCajero,
        PisoAbajo.PuertaSalaCuchillo.Zone, PisoAbajo.trigger_killer,
    ];

    /// <summary>The roots of every usable thing; each is on the interactable layer and gets its interactable.</summary>
    public IEnumerable<SceneObject> Usables =>
    [
        Cajero.MonitorCajero, Cajero.Campana, CuartoTrasero.PCEscritorio, CuartoTrasero.Sillon, CuartoTrasero.Hoja,
        CuartoTrasero.VHSFinal, CuartoTrasero.Radio, .. CuartoTrasero.Microondas, Exterior.Auto.Auto,
        PisoAbajo.llave_sala_cuchillo, PisoAbajo.cuchilloMesa, .. Reparto.Customers.Select(c => c.Root), Reparto.KillerCuerpo,
    ];

    /// <summary>The four doors with the animators the manager's door operations play.</summary>
    public IEnumerable<DoorLayout> Doors => [PuertaEntrada, Cajero.PuertaCajero, CuartoTrasero.PuertaPisoAbajo, PisoAbajo.PuertaSalaCuchillo];
}
