using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// What lies below the back of the store: the stairs from the stairwell, and a basement darker
/// than the store. Its west half holds the workbench with the key and the locked knife room with
/// the knife on its table; shelving walls off the east half, where the killer waits in the dark.
/// The knife room's door zone stays off until the key is taken.
/// </summary>
public static class Downstairs
{
    private const int Steps = 14;
    private const float StairsSouthZ = StairwellSouthZ + 0.1f;
    private const float StairsNorthZ = BackWallZ - 0.1f;

    /// <summary>The storage shelving between the killer's half of the basement and the west half, and where it ends to the north.</summary>
    public const float PartitionX = 6.4f;
    public const float PartitionNorthZ = 1.2f;

    /// <summary>Where the walled-in space under the stairs ends; past it the stairs are low enough to land on.</summary>
    public const float UnderStairsEndX = 16f;

    public static DownstairsLayout Build(PieceBuilder b, StoreMaterials m)
    {
        var root = b.Group("PisoAbajo", Vector3.Zero);
        Stairs(b, m, root);
        Basement(b, m, root);
        // It swings into the knife room, away from whoever walks up to it.
        var door = DoorBuilder.Build(b, m.DarkWood, new DoorDesign(
            "PuertaSalaCuchillo", new Vector3(KnifeDoorX, BasementFloorY, KnifeRoomNorthZ), 0f, KnifeDoorWidth, 2.1f, 90f,
            StoreNames.StateAbrirPuertaSalaCuchillo, StoreNames.StateCerrarPuertaSalaCuchillo, StoreNames.TriggerSalaCuchillo, StoreNames.TagPuertaSalaCuchillo, ZoneDepth: 2.4f));
        door.Door.Transform.SetParent(root.Transform);
        door.Zone.SetActive(false);
        var table = b.Block("MesaCuchillo", m.Wood, new Vector3(1.6f, BasementFloorY, -4.6f), new Vector3(1.2f, 0.8f, 0.7f), root);
        var knife = Knife(b, m, "cuchilloMesa", new Vector3(1.6f, BasementFloorY + 0.81f, -4.6f), root);
        PieceBuilder.UsableCollider(knife, new Vector3(0, 0.02f, 0.03f), new Vector3(0.12f, 0.06f, 0.4f));
        var key = Workbench(b, m, root);
        Storage(b, m, root);
        BasementClutter.Build(b, m, root);
        var killerSpot = b.Spot("PosKiller", new Vector3(9.2f, BasementFloorY, -3.2f), new Vector3(StairsFootX, BasementFloorY + 1.6f, 4.9f), root);
        var chaseZone = b.Zone(StoreNames.TriggerKiller, "Untagged", new Vector3(11f, BasementFloorY + 1.1f, -1f), new Vector3(6f, 2.2f, 6f), root);
        chaseZone.SetActive(false);
        var lights = Lights(b, m, root);
        return new DownstairsLayout(root, door, key, knife, table, killerSpot, chaseZone, lights, PosicionAbajo);
    }

    /// <summary>The group holding the steps; navigation walks them as one ramp instead of as obstacles.</summary>
    public const string StairsName = "Escalera";

    private static void Stairs(PieceBuilder b, StoreMaterials m, SceneObject parent)
    {
        var root = b.Group(StairsName, Vector3.Zero, 0f, parent);
        var rise = -BasementFloorY / Steps;
        var run = (StairsFootX - StairsTopX) / Steps;
        for (var i = 0; i < Steps; i++)
        {
            var top = -(i + 1) * rise;
            var from = StairsTopX + i * run;
            b.Slab($"Escalon{i}", m.Concrete, new(from, StairsSouthZ), new(from + run, StairsNorthZ), top, rise, root);
        }
        b.Wall("BarandaEscalera", m.ShelfMetal, new(StairsTopX, StairsSouthZ + 0.05f), new(StairsFootX, StairsSouthZ + 0.05f), 0.3f, 1.2f, 0.05f, root).Layer = Layers.Props;
    }

    private static void Basement(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        b.Slab("SueloSotano", m.Concrete, new(0, BasementSouthZ), new(Width, BackWallZ), BasementFloorY, parent: root);
        // The ceiling leaves the stair opening free.
        b.Slab("TechoSotano", m.DarkWood, new(0, BasementSouthZ), new(StairsTopX, BackWallZ), BasementCeilingY + 0.1f, parent: root);
        // The space under the stairs is walled in, open only at the foot where the stairs land.
        b.Wall("MuroBajoEscalera", m.Concrete, new(StairsTopX, StairwellSouthZ), new(UnderStairsEndX, StairwellSouthZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("CierreBajoEscalera", m.Concrete, new(StairsTopX, StairwellSouthZ), new(StairsTopX, BackWallZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Slab("TechoSotanoEste", m.DarkWood, new(StairsTopX, BasementSouthZ), new(Width, StairwellSouthZ), BasementCeilingY + 0.1f, parent: root);
        b.Wall("MuroSotanoOeste", m.Concrete, new(0, BasementSouthZ), new(0, BackWallZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSotanoEste", m.Concrete, new(Width, BasementSouthZ), new(Width, BackWallZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSotanoSur", m.Concrete, new(0, BasementSouthZ), new(Width, BasementSouthZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSotanoNorte", m.Concrete, new(0, BackWallZ), new(StairsTopX, BackWallZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSalaCuchilloEste", m.Concrete, new(KnifeRoomEastX, BasementSouthZ), new(KnifeRoomEastX, KnifeRoomNorthZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSalaCuchilloOeste", m.Concrete, new(0, KnifeRoomNorthZ), new(KnifeDoorX, KnifeRoomNorthZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("MuroSalaCuchilloPuerta", m.Concrete, new(KnifeDoorX + KnifeDoorWidth, KnifeRoomNorthZ), new(KnifeRoomEastX, KnifeRoomNorthZ), BasementFloorY, BasementCeilingY, parent: root);
        b.Wall("DinteleSalaCuchillo", m.Concrete, new(KnifeDoorX, KnifeRoomNorthZ), new(KnifeDoorX + KnifeDoorWidth, KnifeRoomNorthZ), BasementFloorY + 2.1f, BasementCeilingY, parent: root);
        b.Block("Caldera", m.Steel, new Vector3(8f, BasementFloorY, 5.2f), new Vector3(1.2f, 2f, 1.2f), root);
        b.Plane("Mancha", BasementClutter.Blood(), new Vector3(1.9f, BasementFloorY + 0.005f, -3.2f), new Vector2(1.1f, 0.9f), root, Layers.Props);
    }

    /// <summary>
    /// Darker than the store: a bulb high in the stairwell and the store's cold light spilling down
    /// the steps from the door, one at the foot of the stairs that keeps failing, one over the
    /// workbench where the player lands, a weak one in the passage past the shelving, the red one
    /// of the knife room, and in the killer's half a bare bulb washing the back wall and a cold
    /// light low in its corner, so that from the passage and the stairs it stands out as a shape
    /// against them.
    /// </summary>
    private static List<Light> Lights(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var warm = new Color(1f, 0.58f, 0.32f);
        var foot = LightFixture.Bulb(b, m, "BombillaEscalera", new Vector3(StairsFootX - 0.6f, BasementCeilingY, 4.9f), warm, 3.5f, 9f, root);
        var dying = foot.Owner.AddComponent<Flicker>();
        dying.Severity = 0.6f;
        return
        [
            LightFixture.Bulb(b, m, "BombillaHueco", new Vector3((StairsTopX + StairsFootX) / 2, WallHeight + 0.05f, 4.9f), warm, 2.5f, 8f, root),
            foot,
            LightFixture.Bulb(b, m, "BombillaTaller", new Vector3(1.8f, BasementCeilingY, 3.8f), warm, 3.5f, 8f, root),
            LightFixture.Bulb(b, m, "BombillaPasillo", new Vector3(9.5f, BasementCeilingY, 4.2f), warm, 2.8f, 7f, root),
            LightFixture.Bulb(b, m, "BombillaFondo", new Vector3(12.5f, BasementCeilingY, -4.6f), warm, 3f, 7.5f, root),
            b.Lamp("LuzDesdeArriba", LightKind.Point, new Vector3(StairsTopX + 0.6f, -0.4f, 4.9f), new Color(0.7f, 0.8f, 0.95f), 2.8f, 7f, root),
            LightFixture.Bulb(b, m, "BombillaSalaCuchillo", new Vector3(2.2f, BasementCeilingY, -3.8f), new Color(1f, 0.2f, 0.15f), 3.5f, 7f, root),
            b.Lamp("LuzRincon", LightKind.Point, new Vector3(10.8f, BasementFloorY + 0.5f, -5.6f), new Color(0.45f, 0.55f, 0.85f), 4.5f, 8f, root),
        ];
    }

    /// <summary>The workbench by the west wall, right before the eyes of the player who comes down: the key lies on it.</summary>
    private static SceneObject Workbench(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        b.Block("BancoTrabajo", m.DarkWood, new Vector3(0.55f, BasementFloorY, 3.6f), new Vector3(0.9f, 0.9f, 2.2f), root);
        b.Block("Herramientas", m.Steel, new Vector3(0.35f, BasementFloorY + 0.9f, 4.3f), new Vector3(0.3f, 0.12f, 0.5f), root);
        return Key(b, m, new Vector3(0.7f, BasementFloorY + 0.91f, 3.3f), root);
    }

    /// <summary>
    /// Metal shelving with boxes walls the killer's half of the basement off from the workbench and
    /// the knife room; the only way past is the passage along the north wall, towards the stairs.
    /// </summary>
    private static void Storage(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        b.Wall("EstanteriaSotano", m.ShelfMetal, new(PartitionX, BasementSouthZ), new(PartitionX, PartitionNorthZ), BasementFloorY, BasementFloorY + 2.3f, 0.5f, root);
        foreach (var (z, h) in new[] { (-5f, 0.5f), (-3.4f, 0.7f), (-1.6f, 0.45f), (0.1f, 0.6f) })
        {
            b.Block("CajaEstante", m.Wood, new Vector3(PartitionX, BasementFloorY + 2.3f, z), new Vector3(0.45f, h, 0.8f), root);
        }
        b.Block("Caja", m.DarkWood, new Vector3(15f, BasementFloorY, -4.5f), new Vector3(0.8f, 0.7f, 0.8f), root);
        b.Block("CajaAlta", m.Wood, new Vector3(13.6f, BasementFloorY, -5.3f), new Vector3(1f, 1.4f, 0.9f), root);
    }

    private static SceneObject Knife(PieceBuilder b, StoreMaterials m, string name, Vector3 position, SceneObject root)
    {
        var knife = b.Group(name, position, 30f, root);
        b.Box("Hoja", m.Steel, new Vector3(0, 0.01f, 0.1f), new Vector3(0.04f, 0.01f, 0.22f), knife, Layers.Interactable);
        b.Box("Mango", m.Plastic, new Vector3(0, 0.012f, -0.07f), new Vector3(0.035f, 0.024f, 0.12f), knife, Layers.Interactable);
        return knife;
    }

    private static SceneObject Key(PieceBuilder b, StoreMaterials m, Vector3 position, SceneObject root)
    {
        var key = b.Group("llave_sala_cuchillo", position, 0f, root);
        b.Cylinder("Argolla", m.Brass, new Vector3(0, 0.005f, 0), 0.04f, 0.01f, key, Layers.Interactable);
        b.Box("Pala", m.Brass, new Vector3(0.05f, 0.005f, 0), new Vector3(0.07f, 0.008f, 0.015f), key, Layers.Interactable);
        // The key sits in the dark: a faint glint helps the player spot it.
        b.Lamp("Brillo", LightKind.Point, new Vector3(0, 0.3f, 0), new Color(1f, 0.85f, 0.5f), 0.3f, 1.2f, key);
        PieceBuilder.UsableCollider(key, new Vector3(0.03f, 0.02f, 0), new Vector3(0.2f, 0.08f, 0.12f));
        return key;
    }
}
