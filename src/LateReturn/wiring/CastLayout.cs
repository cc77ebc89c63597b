using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// The customers of the store: the ordinary pool, the thieves (tagged "Cliente/Ladron") and the
/// last customer of the shift ("ClienteN7"), all waiting inactive on their start spots.
/// </summary>
public sealed record CastLayout(
    SceneObject Root,
    IReadOnlyList<CharacterBody> clientesDisponibles,
    IReadOnlyList<CharacterBody> ladronesDisponibles,
    CharacterBody ClienteFinal)
{
    public IEnumerable<CharacterBody> Customers => [.. clientesDisponibles, .. ladronesDisponibles, ClienteFinal];
}
