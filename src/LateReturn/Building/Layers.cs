namespace LateReturn.Building;

/// <summary>
/// The physics layers of the store. The interaction ray hits walls (they block it) and usable
/// things; trigger zones, loose props and bodies sit on layers it ignores, so aiming at a tape on
/// a shelf or standing inside a door zone never takes the ray's hit away from what lies behind.
/// </summary>
public static class Layers
{
    /// <summary>Walls, floors and furniture: solid, and they block the interaction ray.</summary>
    public const int Default = 0;

    /// <summary>Trigger zones (doors, the counter zone, the killer's chase zone).</summary>
    public const int IgnoreRay = 2;

    /// <summary>Everything the player can use; each object here carries its interactable.</summary>
    public const int Interactable = 8;

    /// <summary>Decoration that neither blocks nor answers the ray: tapes, posters, lamps, signs.</summary>
    public const int Props = 9;

    /// <summary>The bodies of customers and the killer (their usable part is a layer-8 child).</summary>
    public const int Characters = 10;

    /// <summary>The layers the interaction ray tests: walls block it, usable things answer it.</summary>
    public const int InteractionRayMask = (1 << Default) | (1 << Interactable);

    /// <summary>Whether the interaction ray tests objects on this layer.</summary>
    public static bool RayHits(int layer) => (InteractionRayMask & (1 << layer)) != 0;
}
