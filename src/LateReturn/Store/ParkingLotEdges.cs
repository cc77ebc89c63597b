using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// Where the world outside ends, with things a player believes: a rail fence round the lot and
/// the yard behind the building that runs on along the near side of the street, the blank brick
/// wall of a warehouse across the street with cars parked along its kerb, and where the street
/// runs off into the dark both ways, a car left across it and darkness that does not let through.
/// Every piece stops the player; the ground reaches under all of it.
/// </summary>
public static class ParkingLotEdges
{
    /// <summary>The fenced yard: west and east of the building, and behind it.</summary>
    public const float FenceWestX = -8f;
    public const float FenceEastX = 28f;
    public const float FenceSouthZ = -8f;

    /// <summary>The street runs off into the dark at these two ends.</summary>
    public const float DarkWestX = -24f;
    public const float DarkEastX = 44f;

    private const float FenceHeight = 2f;
    private const float PostEvery = 2.5f;
    private const float WallHeight = 4.2f;

    /// <summary>The farthest the world goes, a little past every edge: a player beyond it has left the world.</summary>
    public static (Vector3 Min, Vector3 Max) World(float lotEnd) =>
        (new Vector3(DarkWestX - 2f, BasementFloorY - 2.5f, FenceSouthZ - 2f), new Vector3(DarkEastX + 2f, WallHeight + 4f, FarWallZ(lotEnd) + 2f));

    public static void Build(PieceBuilder b, StoreMaterials m, float lotEnd, SceneObject parent)
    {
        var root = b.Group("Limites", Vector3.Zero, 0f, parent);
        // Round the yard, the lot's sides, and on along the street's near kerb to the dark.
        Fence(b, m, "VallaOeste", new(FenceWestX, FenceSouthZ), new(FenceWestX, lotEnd), root);
        Fence(b, m, "VallaSur", new(FenceWestX, FenceSouthZ), new(FenceEastX, FenceSouthZ), root);
        Fence(b, m, "VallaEste", new(FenceEastX, FenceSouthZ), new(FenceEastX, lotEnd), root);
        Fence(b, m, "VallaCalleOeste", new(DarkWestX, lotEnd), new(FenceWestX, lotEnd), root);
        Fence(b, m, "VallaCalleEste", new(FenceEastX, lotEnd), new(DarkEastX, lotEnd), root);
        Warehouse(b, m, FarWallZ(lotEnd), root);
        var kerb = FarWallZ(lotEnd) - 1.6f;
        foreach (var x in new[] { -15f, -3.5f, 21f, 33f })
        {
            ParkedCar(b, m, $"AutoEstacionado{x:0}", new Vector3(x, -0.02f, kerb), 90f, root);
        }
        ParkedCar(b, m, "AutoCruzadoOeste", new Vector3(DarkWestX + 3f, -0.02f, lotEnd + 5f), 20f, root);
        ParkedCar(b, m, "AutoCruzadoEste", new Vector3(DarkEastX - 3f, -0.02f, lotEnd + 4.5f), -15f, root);
        Darkness(b, "OscuridadOeste", new(DarkWestX, lotEnd), new(DarkWestX, FarWallZ(lotEnd)), root);
        Darkness(b, "OscuridadEste", new(DarkEastX, lotEnd), new(DarkEastX, FarWallZ(lotEnd)), root);
    }

    private static float FarWallZ(float lotEnd) => lotEnd + 10.3f;

    /// <summary>Posts and two rails, with one solid collider along the whole line so nothing slips between the posts.</summary>
    private static void Fence(PieceBuilder b, StoreMaterials m, string name, Vector2 from, Vector2 to, SceneObject parent)
    {
        var fence = b.Group(name, Vector3.Zero, 0f, parent);
        var length = Vector2.Distance(from, to);
        var posts = Math.Max(1, (int)MathF.Round(length / PostEvery));
        for (var i = 0; i <= posts; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / posts);
            b.Cylinder("Poste", m.ShelfMetal, new Vector3(at.X, FenceHeight / 2, at.Y), 0.07f, FenceHeight, fence, Layers.Props);
        }
        foreach (var height in new[] { 0.35f, 1.15f, FenceHeight - 0.05f })
        {
            b.Wall("Travesano", m.ShelfMetal, from, to, height - 0.025f, height + 0.025f, 0.04f, fence).Layer = Layers.Props;
        }
        Solid(b, "Cerco", from, to, FenceHeight, fence);
    }

    /// <summary>The blank back of a warehouse across the street: brick, piers, two shut loading doors.</summary>
    private static void Warehouse(PieceBuilder b, StoreMaterials m, float z, SceneObject parent)
    {
        var wall = b.Group("Almacen", Vector3.Zero, 0f, parent);
        b.Wall("Muro", m.BrickOutside, new(DarkWestX - 4f, z), new(DarkEastX + 4f, z), -0.05f, WallHeight, 0.4f, wall);
        for (var x = DarkWestX; x <= DarkEastX; x += 8f)
        {
            b.Wall("Pilar", m.BrickOutside, new(x - 0.3f, z - 0.3f), new(x + 0.3f, z - 0.3f), -0.05f, WallHeight + 0.2f, 0.25f, wall);
        }
        foreach (var x in new[] { 6f, 14f })
        {
            b.Box("Persiana", m.ShelfMetal, new Vector3(x, 1.5f, z - 0.22f), new Vector3(3.2f, 3f, 0.04f), wall, Layers.Props);
        }
        // One weak bulb over the far loading door, so the wall reads as a wall and not the end of the world.
        b.Box("Bombilla", m.StreetLamp, new Vector3(14f, 3.35f, z - 0.3f), new Vector3(0.18f, 0.12f, 0.18f), wall, Layers.Props);
        b.Lamp("LuzAlmacen", LightKind.Point, new Vector3(14f, 3.2f, z - 0.7f), new Color(0.9f, 0.75f, 0.5f), 1.2f, 9f, wall);
    }

    /// <summary>A dark car nobody comes back to, smoked windows, solid to walk into.</summary>
    private static void ParkedCar(PieceBuilder b, StoreMaterials m, string name, Vector3 position, float yaw, SceneObject parent)
    {
        var car = b.Group(name, position, yaw, parent);
        CarBody.Build(b, car, m.Plastic, m.ParkedCarCabin, m.Tyre, Layers.Props);
        var solid = car.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0, CarBody.RoofHeight / 2, 0);
        solid.Size = new Vector3(1.85f, CarBody.RoofHeight, CarBody.Length);
    }

    /// <summary>Where the street runs off beyond the last light: nothing to see, and no way on.</summary>
    private static void Darkness(PieceBuilder b, string name, Vector2 from, Vector2 to, SceneObject parent) =>
        Solid(b, name, from, to, WallHeight, parent);

    /// <summary>A collider that draws nothing, standing along a line.</summary>
    private static void Solid(PieceBuilder b, string name, Vector2 from, Vector2 to, float height, SceneObject parent)
    {
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var solid = b.Scene.CreateObject(name, parent);
        solid.Transform.LocalPosition = new Vector3((min.X + max.X) / 2, height / 2 - 0.2f, (min.Y + max.Y) / 2);
        solid.Transform.LocalScale = new Vector3(MathF.Max(max.X - min.X, 0.3f), height + 0.2f, MathF.Max(max.Y - min.Y, 0.3f));
        solid.AddComponent<BoxCollider>();
    }
}
