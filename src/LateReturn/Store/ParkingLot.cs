using System.Numerics;
using LateReturn.Building;
using LateReturn.FinalAct;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// Outside: the parking lot with its bays, the sidewalk where customers wait, the dark street and
/// its lamps, the moon and the windows' light (<see cref="LotLights"/>), their light lying on the
/// wet ground (<see cref="WetReflections"/>), the neon over the door, the clerk's car with its
/// alarm lights, the edges of the world (<see cref="ParkingLotEdges"/>) and the guard that brings
/// a lost player back to the door.
/// </summary>
public static class ParkingLot
{
    private const float LotDepth = 12f;

    public static ParkingLotLayout Build(PieceBuilder b, StoreMaterials m)
    {
        var root = b.Group("Exterior", Vector3.Zero);
        var lotEnd = FrontZ + LotDepth;
        b.Slab("Estacionamiento", m.ParkingLot, new(-8f, FrontZ), new(28f, lotEnd), 0f, parent: root);
        b.Slab("Calle", m.Street, new(-30f, lotEnd), new(50f, lotEnd + 10f), -0.02f, parent: root);
        b.Box("LineaCalle", m.StreetLine, new Vector3(10f, -0.015f, lotEnd + 5f), new Vector3(80f, 0.01f, 0.15f), root, Layers.Props);
        // Bare ground around the building but never under it: the stairs go down through its floor.
        b.Slab("TerrenoOeste", m.Concrete, new(-40f, -20f), new(0f, FrontZ), -0.12f, parent: root);
        b.Slab("TerrenoEste", m.Concrete, new(Width, -20f), new(60f, FrontZ), -0.12f, parent: root);
        b.Slab("TerrenoSur", m.Concrete, new(0f, -20f), new(Width, 0f), -0.12f, parent: root);
        b.Slab("TerrenoLejano", m.Concrete, new(-40f, lotEnd + 10f), new(60f, lotEnd + 40f), -0.05f, parent: root);
        var starts = StartSpots(b, root);
        var lamp = StreetLamp(b, m, new Vector3(15.5f, 0, lotEnd - 0.6f), root);
        var lamps = new[]
        {
            lamp,
            StreetLamp(b, m, new Vector3(2.5f, 0, lotEnd - 0.6f), root),
            // Across the street, so the road itself shows from the lot and from the sidewalk.
            StreetLamp(b, m, new Vector3(3f, 0, lotEnd + 9.6f), root),
        };
        LotLights.Build(b, root);
        var neon = Neon(b, m, root);
        WetReflections.Build(b, root, lamps.Select(l => l.Transform.Position), neon);
        var car = CarBuilder.Build(b, m, new Vector3(4f, 0, 30f), 90f, root);
        ParkingLotEdges.Build(b, m, lotEnd, root);
        return new ParkingLotLayout(root, starts, car, lamp, Guard(root, lotEnd));
    }

    /// <summary>The guard of the world's edge, with nothing to guard until the player is wired to it.</summary>
    private static ParkingLotGuard Guard(SceneObject root, float lotEnd)
    {
        var guard = root.AddComponent<ParkingLotGuard>();
        (guard.WorldMin, guard.WorldMax) = ParkingLotEdges.World(lotEnd);
        // Just outside the entrance, at the player's standing height, facing the door.
        guard.Door = new Vector3(EntranceLeftX + EntranceWidth / 2, PosicionMoverJugador.Y, FrontZ + 1.5f);
        guard.DoorYaw = 180f;
        return guard;
    }

    /// <summary>Where customers wait before they are sent, and where they go to leave.</summary>
    private static List<SceneObject> StartSpots(PieceBuilder b, SceneObject root)
    {
        var door = new Vector3(EntranceLeftX + EntranceWidth / 2, 1.6f, FrontZ);
        var spots = new List<SceneObject>();
        foreach (var x in new[] { 15f, 18f, 21f, 24f })
        {
            spots.Add(b.Spot($"PosInicio{spots.Count}", new Vector3(x, 0, FrontZ + 8.5f), door, root));
        }
        return spots;
    }

    private static Light StreetLamp(PieceBuilder b, StoreMaterials m, Vector3 foot, SceneObject root)
    {
        var pole = b.Group("Farol", foot, 0f, root);
        b.Cylinder("Poste", m.ShelfMetal, new Vector3(0, 2.6f, 0), 0.14f, 5.2f, pole);
        b.Box("Brazo", m.ShelfMetal, new Vector3(0, 5.15f, -0.6f), new Vector3(0.08f, 0.08f, 1.2f), pole, Layers.Props);
        b.Box("Cabeza", m.StreetLamp, new Vector3(0, 5.05f, -1.15f), new Vector3(0.35f, 0.12f, 0.6f), pole, Layers.Props);
        return b.Lamp("Luz", LightKind.Point, new Vector3(0, 4.8f, -1.15f), new Color(1f, 0.62f, 0.3f), 6.5f, 16f, pole);
    }

    /// <summary>The sign over the door; gives back where it stands.</summary>
    private static Vector3 Neon(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var center = new Vector3(EntranceLeftX + EntranceWidth / 2, 2.75f, FrontZ + 0.16f);
        b.Box("NeonMarco", m.Neon, center + new Vector3(0, 0.28f, 0), new Vector3(3.4f, 0.04f, 0.04f), root, Layers.Props);
        b.Box("NeonMarcoBajo", m.Neon, center - new Vector3(0, 0.28f, 0), new Vector3(3.4f, 0.04f, 0.04f), root, Layers.Props);
        b.Text("Letrero", "LATE RETURN VIDEO", center + new Vector3(0, -0.1f, 0.02f), 0f, 0.3f, new Color(1f, 0.3f, 0.45f), glow: true, root);
        b.Lamp("BrilloNeon", LightKind.Point, center + new Vector3(0, -0.2f, 0.6f), new Color(1f, 0.2f, 0.4f), 1.1f, 6f, root);
        return center;
    }
}
