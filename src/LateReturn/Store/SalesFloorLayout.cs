using LateReturn.Building;
using Platform;

namespace LateReturn.Store;

/// <summary>The sales floor's shelves, the customers' browsing spots (each with its "PosTarget"), and the tubes.</summary>
public sealed record SalesFloorLayout(
    SceneObject Root,
    IReadOnlyList<SceneObject> Shelves,
    IReadOnlyList<SceneObject> posiciones,
    IReadOnlyList<Light> Fluorescentes,
    Flicker FluorescenteMalo);
