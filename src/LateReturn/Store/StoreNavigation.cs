using System.Numerics;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The walkable areas of the store for customers and the killer: outside, the shop floor, the
/// counter, the back room, the stairs, the basement and the knife room. Every solid piece of the
/// built scene is carved out, except the steps (walked as one ramp) and the door leaves, which
/// open as someone comes; the knife room's door stays an obstacle, since no walker opens it.
/// </summary>
public static class StoreNavigation
{
    private const float StairsWidth = 1.9f;

    public static void Build(NavigationWorld navigation, StoreLayout layout)
    {
        navigation.Clear();
        navigation.AddArea("Exterior", new Vector3(-8f, 0, FrontZ), new Vector3(28f, 0, FrontZ + 12f));
        navigation.AddArea("Tienda", new Vector3(0, 0, BackWallZ), new Vector3(Width, 0, FrontZ));
        navigation.AddArea("Cajero", new Vector3(CounterLeftX, 0, BackWallZ), new Vector3(CounterRightX, 0, CounterFrontZ + 0.4f));
        navigation.AddArea("CuartoTrasero", new Vector3(0, 0, 0), new Vector3(StairwellX, 0, BackWallZ));
        navigation.AddArea("Descanso", new Vector3(StairwellX, 0, StairwellSouthZ), new Vector3(StairsTopX, 0, BackWallZ));
        var stairsZ = (StairwellSouthZ + BackWallZ) / 2;
        navigation.AddRamp("Escalera", new Vector3(StairsTopX, 0, stairsZ), new Vector3(StairsFootX, BasementFloorY, stairsZ), StairsWidth);
        navigation.AddArea("Sotano", new Vector3(0, BasementFloorY, BasementSouthZ), new Vector3(Width, BasementFloorY, BackWallZ));
        navigation.AddArea("SalaCuchillo", new Vector3(0, BasementFloorY, BasementSouthZ), new Vector3(KnifeRoomEastX, BasementFloorY, KnifeRoomNorthZ));
        var openDoors = layout.Doors.Where(d => d != layout.PisoAbajo.PuertaSalaCuchillo).Select(d => d.Hinge.Owner).ToList();
        var stairs = layout.PisoAbajo.Root.FindChild(Downstairs.StairsName);
        var colliders = new List<BoxCollider>();
        layout.Scene.FindComponents(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || IsUnder(collider.Owner, stairs) || openDoors.Any(h => IsUnder(collider.Owner, h))) { continue; }
            var bounds = collider.Bounds;
            if (IsFloorOrCeiling(bounds.Size)) { continue; }
            navigation.AddObstacle(bounds.Min, bounds.Max);
        }
        // Under the stairs: too low to stand, though no wall closes its last metre.
        navigation.AddObstacle(new Vector3(StairsTopX, BasementFloorY, StairwellSouthZ), new Vector3(Downstairs.UnderStairsEndX, BasementFloorY + 0.15f, BackWallZ));
    }

    /// <summary>
    /// Floors and ceilings are the areas' own surfaces, not obstacles; carving them would cut the
    /// stairs off where they pass just under the landing. Shelf boards are narrow and stay.
    /// </summary>
    private static bool IsFloorOrCeiling(Vector3 size) => size.Y <= 0.12f && size.X >= 0.6f && size.Z >= 0.6f;

    private static bool IsUnder(SceneObject obj, SceneObject? ancestor)
    {
        for (var t = obj.Transform; t is not null && ancestor is not null; t = t.Parent)
        {
            if (t.Owner == ancestor) { return true; }
        }
        return false;
    }
}
