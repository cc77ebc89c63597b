using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// What makes the basement and the knife room cramped and damp: joists low overhead, pipes along
/// the ceiling and down the walls, boxes stacked against the walls, water running down them and
/// standing on the floor. All of it is dressing (no collider, no shadow of its own): it stands
/// where nobody walks, so the killer's way and the player's stay as they were.
/// </summary>
public static class BasementClutter
{
    private const float Floor = BasementFloorY;
    private const float Joists = BasementCeilingY - 0.14f;
    private const float PipeHeight = BasementCeilingY - 0.42f;

    public static void Build(PieceBuilder b, StoreMaterials m, SceneObject parent)
    {
        var root = b.Group("Trastos", Vector3.Zero, 0f, parent);
        var rust = new Material("TuberiaOxidada") { Texture = BlastArt.Soot(), Color = new Color(0.62f, 0.4f, 0.26f) };
        var cardboard = m.Wood.Copy("Carton");
        cardboard.Color = new Color(0.78f, 0.6f, 0.4f);
        var damp = new Material("Humedad") { Color = new Color(0.015f, 0.025f, 0.025f, 0.6f), Texture = Splotch("Charco", 3), Transparent = true };
        Overhead(b, m, rust, root);
        Boxes(b, m, cardboard, root);
        Shelving(b, m, cardboard, root);
        Damp(b, damp, root);
    }

    /// <summary>Joists across the room every metre and a bit, and two pipes running its length under them, one turning down to the boiler.</summary>
    private static void Overhead(PieceBuilder b, StoreMaterials m, Material rust, SceneObject root)
    {
        for (var x = 0.6f; x < StairsTopX; x += 1.3f)
        {
            b.Box("Viga", m.DarkWood, new Vector3(x, Joists, (BasementSouthZ + BackWallZ) / 2), new Vector3(0.12f, 0.22f, BackWallZ - BasementSouthZ), root, Layers.Props);
        }
        // The north pipe ends in the wall under the stairs, clear of the steps.
        Pipe(b, rust, new Vector3(0.2f, PipeHeight, 5.55f), new Vector3(StairsTopX - 0.1f, PipeHeight, 5.55f), 0.14f, root);
        Pipe(b, rust, new Vector3(0.2f, PipeHeight + 0.12f, -5.7f), new Vector3(Width - 0.2f, PipeHeight + 0.12f, -5.7f), 0.1f, root);
        Pipe(b, rust, new Vector3(Width - 0.3f, PipeHeight, -5.7f), new Vector3(Width - 0.3f, PipeHeight, StairwellSouthZ - 0.2f), 0.12f, root);
        Pipe(b, rust, new Vector3(8f, PipeHeight, 5.55f), new Vector3(8f, Floor + 2f, 5.55f), 0.14f, root);
        // The knife room's own pipe, low along its back wall, dripping onto the floor.
        Pipe(b, rust, new Vector3(0.15f, Floor + 2.3f, -5.8f), new Vector3(KnifeRoomEastX - 0.15f, Floor + 2.3f, -5.8f), 0.09f, root);
        Pipe(b, rust, new Vector3(0.15f, PipeHeight, -5.8f), new Vector3(0.15f, Floor + 0.2f, -5.8f), 0.09f, root);
    }

    /// <summary>A straight pipe between two points along one axis.</summary>
    private static void Pipe(PieceBuilder b, Material material, Vector3 from, Vector3 to, float diameter, SceneObject root)
    {
        var along = to - from;
        var pipe = b.Cylinder("Tuberia", material, (from + to) / 2, diameter, along.Length(), root, Layers.Props);
        if (MathF.Abs(along.X) > 0.01f) { pipe.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(0f, 0f, 90f)); }
        else if (MathF.Abs(along.Z) > 0.01f) { pipe.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(90f, 0f, 0f)); }
    }

    /// <summary>Boxes stacked where nobody walks: along the east wall, in the corners of the killer's half, beside the workbench and in the knife room.</summary>
    private static void Boxes(PieceBuilder b, StoreMaterials m, Material cardboard, SceneObject root)
    {
        var stacks = new (float X, float Z, float Size, int High, Material Look)[]
        {
            (17.45f, -5.4f, 0.9f, 3, cardboard), (17.5f, -4.4f, 0.8f, 2, m.Wood), (17.45f, -3.5f, 0.85f, 3, cardboard),
            (17.5f, -1.2f, 0.8f, 1, cardboard), (17.4f, 0.6f, 0.9f, 2, m.DarkWood),
            (7f, -5.45f, 0.8f, 2, cardboard), (7.9f, -5.5f, 0.7f, 1, m.Wood),
            (0.45f, 1.6f, 0.7f, 2, cardboard), (5.85f, -0.9f, 0.7f, 2, cardboard),
            (0.4f, -2.1f, 0.6f, 2, cardboard), (4.05f, -5.55f, 0.6f, 1, m.Wood),
        };
        foreach (var (x, z, size, high, look) in stacks)
        {
            for (var level = 0; level < high; level++)
            {
                // Each box sits a little askew and a little smaller than the one below.
                var side = size * (1f - 0.08f * level);
                var box = b.Block("Caja", look, new Vector3(x + 0.03f * level, Floor + level * size * 0.92f, z - 0.02f * level), new Vector3(side, size * 0.92f, side), root, Layers.Props);
                box.Transform.LocalRotation = Angles.Yaw((x * 37f + z * 53f + level * 29f) % 14f - 7f);
            }
        }
        // Shelves of jars in the knife room, along its west wall.
        b.Box("EstanteFrascos", m.DarkWood, new Vector3(0.2f, Floor + 1.4f, -3.6f), new Vector3(0.35f, 0.04f, 2.2f), root, Layers.Props);
        b.Box("EstanteFrascosAlto", m.DarkWood, new Vector3(0.2f, Floor + 1.9f, -3.6f), new Vector3(0.35f, 0.04f, 2.2f), root, Layers.Props);
        for (var i = 0; i < 7; i++)
        {
            b.Cylinder("Frasco", m.SmokedGlass, new Vector3(0.2f, Floor + (i % 2 == 0 ? 1.52f : 2.02f), -4.5f + i * 0.3f), 0.12f, 0.22f, root, Layers.Props);
        }
    }

    /// <summary>
    /// The storage shelving that walls the killer's half off reads as shelves from both sides:
    /// boards a little proud of its faces, and boxes and tins on them, no deeper than the shelving.
    /// </summary>
    private static void Shelving(PieceBuilder b, StoreMaterials m, Material cardboard, SceneObject root)
    {
        const float half = 0.25f;
        var length = Downstairs.PartitionNorthZ - BasementSouthZ;
        var middle = (Downstairs.PartitionNorthZ + BasementSouthZ) / 2;
        foreach (var side in new[] { -1f, 1f })
        {
            var face = Downstairs.PartitionX + side * half;
            foreach (var height in new[] { 0.12f, 0.85f, 1.6f, 2.28f })
            {
                b.Box("Balda", m.DarkWood, new Vector3(face + side * 0.03f, Floor + height, middle), new Vector3(0.06f, 0.05f, length), root, Layers.Props);
            }
            for (var i = 0; i < 14; i++)
            {
                var level = i % 3;
                var z = BasementSouthZ + 0.5f + i * (length - 1f) / 13f + (side > 0 ? 0.2f : 0f);
                var size = 0.3f + 0.25f * TexturePaint.Noise(i, (int)side + 2, 11);
                var look = i % 4 == 0 ? m.Wood : i % 5 == 0 ? m.Steel : cardboard;
                b.Block("CajaBalda", look, new Vector3(face + side * (0.05f - half) / 2, Floor + 0.15f + level * 0.73f, z), new Vector3(half + 0.05f, size, size * 1.3f), root, Layers.Props);
            }
        }
    }

    /// <summary>The knife room's old blood on the floor, ragged at its edges and spattered round.</summary>
    public static Material Blood() => new("SangreSeca") { Color = new Color(0.3f, 0.02f, 0.02f, 0.95f), Texture = Splotch("Sangre", 7), Transparent = true };

    /// <summary>A stain with ragged edges and a few drops round it, as the alpha of a white picture.</summary>
    private static GeneratedTexture Splotch(string name, int seed) => new GeneratedTexture(name, 32, 32) { PointFilter = true }.Fill((x, y) =>
    {
        var (dx, dy) = ((x - 15.5f) / 16f, (y - 15.5f) / 16f);
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        var edge = 0.62f + (TexturePaint.Grime(x, y, 32, seed) - 0.5f) * 0.7f;
        var drop = distance < 0.95f && TexturePaint.Noise(x, y, seed) > 0.96f;
        var alpha = distance < edge ? 0.75f + 0.25f * TexturePaint.Blotch(x, y, 4, 32, seed + 5) : drop ? 0.8f : 0f;
        return new Color(1f, 1f, 1f, alpha);
    });

    /// <summary>Water standing under the pipes and running down the walls from the ceiling.</summary>
    private static void Damp(PieceBuilder b, Material damp, SceneObject root)
    {
        var runs = new Material("Chorreo") { Color = damp.Color, Transparent = true };
        foreach (var (x, z, w, d) in new[] { (9.8f, 5.1f, 1.6f, 0.9f), (14.5f, -5.2f, 1.8f, 1.1f), (1.2f, -5.3f, 1.1f, 0.8f), (17.2f, 2.2f, 0.9f, 1.4f), (4.6f, 2.6f, 0.9f, 0.6f) })
        {
            b.Plane("Charco", damp, new Vector3(x, Floor + 0.006f, z), new Vector2(w, d), root, Layers.Props);
        }
        foreach (var (x, width) in new[] { (9.6f, 0.5f), (13.1f, 0.8f), (15.9f, 0.4f) })
        {
            b.Box("Chorreo", runs, new Vector3(x, (Floor + BasementCeilingY) / 2 + 0.4f, BasementSouthZ + 0.115f), new Vector3(width, BasementCeilingY - Floor - 0.8f, 0.01f), root, Layers.Props);
        }
        foreach (var z in new[] { -2.6f, 1.8f })
        {
            b.Box("Chorreo", runs, new Vector3(Width - 0.115f, (Floor + BasementCeilingY) / 2 + 0.6f, z), new Vector3(0.01f, BasementCeilingY - Floor - 1.2f, 0.6f), root, Layers.Props);
        }
    }
}
