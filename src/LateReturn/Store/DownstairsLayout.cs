using System.Numerics;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// The basement and the knife room: the knife-room door (its zone, the manager's
/// trigger_sala_cuchillo, starts inactive), the key and the knife (usable, layer 8), the spot
/// where the killer waits, its chase zone ("TriggerKiller", the manager's trigger_killer,
/// inactive until the descent), the lights, and where the descent puts the player.
/// </summary>
public sealed record DownstairsLayout(
    SceneObject Root,
    DoorLayout PuertaSalaCuchillo,
    SceneObject llave_sala_cuchillo,
    SceneObject cuchilloMesa,
    SceneObject MesaCuchillo,
    SceneObject PosKiller,
    SceneObject trigger_killer,
    IReadOnlyList<Light> Bombillas,
    Vector3 PosicionAbajo)
{
    public SceneObject trigger_sala_cuchillo => PuertaSalaCuchillo.Zone;
}
