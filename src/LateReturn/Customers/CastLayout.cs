using LateReturn.Building.Bodies;
using Platform;

namespace LateReturn.Customers;

/// <summary>
/// The people of the store scene: the pool of ordinary customers (the manager's
/// clientesDisponibles), the pool of thieves (ladronesDisponibles, tagged "Cliente/Ladron"), the
/// designer's element 5 of clientes ("ClienteN7", who ends the shift), and the killer (tagged
/// "Killer", its root's collider the zone of its reach) with the body part whose visibility tells
/// that the player has seen it and the usable body the player aims at.
/// </summary>
public sealed record CastLayout(
    SceneObject Root,
    IReadOnlyList<CharacterBody> clientesDisponibles,
    IReadOnlyList<CharacterBody> ladronesDisponibles,
    CharacterBody ClienteFinal,
    CharacterBody Killer,
    SceneObject KillerCuerpoVisible,
    SceneObject KillerCuerpo)
{
    /// <summary>Every customer, thieves and the last one included.</summary>
    public IEnumerable<CharacterBody> Customers => [.. clientesDisponibles, .. ladronesDisponibles, ClienteFinal];
}
