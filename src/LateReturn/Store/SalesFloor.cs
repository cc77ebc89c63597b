using System.Numerics;
using LateReturn.Building;
using Platform;
using static LateReturn.Store.StorePlan;

namespace LateReturn.Store;

/// <summary>
/// The sales floor: wall shelves and two free-standing aisles of tapes, each with the spot where a
/// customer stands to browse it, the fluorescent tubes over them (one of them dying), and posters.
/// The walk from the entrance to the counter stays clear.
/// </summary>
public static class SalesFloor
{
    private const float SpotDistance = 0.75f;
    private const float EyeHeight = 1.2f;

    /// <summary>One shelf and where its browsing spot stands, in front of its face.</summary>
    private sealed record ShelfPlace(string Name, Vector3 Position, float Yaw, float Length, bool DoubleSided, float SpotAlong, float SpotSide = 1f);

    private static readonly ShelfPlace[] Places =
    [
        new("EstanteOesteSur", new(0.55f, 0, 13.5f), 90f, 4f, false, 0.3f),
        new("EstanteOesteNorte", new(0.55f, 0, 19.5f), 90f, 4f, false, -0.4f),
        new("PasilloOeste", new(3.6f, 0, 17f), 90f, 5f, true, 0.6f),
        new("PasilloEste", new(6.6f, 0, 17f), 90f, 5f, true, -0.8f),
        new("EstanteEsteSur", new(17.45f, 0, 14f), -90f, 4f, false, 0.2f),
        new("EstanteEsteNorte", new(17.45f, 0, 19.5f), -90f, 4f, false, -0.5f),
        new("Novedades", new(5.5f, 0, 23.45f), 180f, 4.2f, false, 0f),
    ];

    public static SalesFloorLayout Build(PieceBuilder b, StoreMaterials m)
    {
        var root = b.Group("SalesFloor", Vector3.Zero);
        var shelves = new List<SceneObject>();
        var spots = new List<SceneObject>();
        for (var i = 0; i < Places.Length; i++)
        {
            var place = Places[i];
            var shelf = ShelfBuilder.Build(b, m, place.Name, place.Position, place.Yaw, place.Length, place.DoubleSided, 31 + i * 7, root);
            shelves.Add(shelf);
            spots.Add(SpotFor(b, shelf, place, $"PosEstante{i}", root));
        }
        // The east face of the west aisle gets a second spot: the aisles are browsed from both sides.
        spots.Add(SpotFor(b, shelves[2], Places[2] with { SpotAlong = -1.2f, SpotSide = -1f }, $"PosEstante{Places.Length}", root));
        var tubes = Tubes(b, m, root, out var badTube);
        Posters(b, m, root);
        return new SalesFloorLayout(root, shelves, spots, tubes, badTube);
    }

    /// <summary>A spot in front of a shelf face, looking at the tapes at eye height.</summary>
    private static SceneObject SpotFor(PieceBuilder b, SceneObject shelf, ShelfPlace place, string name, SceneObject root)
    {
        var faceDepth = place.DoubleSided ? ShelfBuilder.SideDepth : 0f;
        var t = shelf.Transform;
        var side = place.SpotSide;
        var position = t.TransformPoint(new Vector3(place.SpotAlong, 0, side * (faceDepth + SpotDistance)));
        var target = t.TransformPoint(new Vector3(place.SpotAlong, EyeHeight, side * faceDepth * 0.5f));
        return b.Spot(name, position, target, root);
    }

    private static List<Light> Tubes(PieceBuilder b, StoreMaterials m, SceneObject root, out Flicker badTube)
    {
        var tubes = new List<Light>();
        // Rows 4.5 m apart from the front to the back wall: a tube's light is gone well before its
        // range, so a wall further than about 4 m from every tube and lamp stays black. The back
        // row only has the back wall and the counter's ends to light, so it reaches less far.
        const float BackRow = 8f, DyingRow = 17f;
        foreach (var z in new[] { BackRow, 12.5f, DyingRow, 21.5f })
        {
            foreach (var x in new[] { 4.5f, 13.5f })
            {
                // The tube over the west aisle is the one that is dying.
                var severity = (z == DyingRow && x < 9f) ? 0.9f : 0.08f;
                var range = z == BackRow ? 7.5f : 9f;
                var tube = LightFixture.Tube(b, m, $"Fluorescente{tubes.Count}", new Vector3(x, WallHeight + 0.05f, z), severity, tubes.Count * 1.37f, root, range: range);
                tubes.Add(tube);
            }
        }
        badTube = tubes.Select(t => t.Owner.GetComponent<Flicker>()!).Single(f => f.Severity > 0.5f);
        return tubes;
    }

    private static void Posters(PieceBuilder b, StoreMaterials m, SceneObject root)
    {
        var posters = new ((string, string) Title, (string, string) Tagline, Vector3 Position, float Yaw)[]
        {
            ((SignTexts.PosterDeadAir, "DEAD AIR"), (SignTexts.TaglineDeadAir, "HE KNOWS YOU WATCHED"), new(0.12f, 2.35f, 16.5f), 90f),
            ((SignTexts.PosterRewind, "REWIND"), (SignTexts.TaglineRewind, "SOME TAPES COME BACK"), new(0.12f, 2.35f, 22.5f), 90f),
            ((SignTexts.PosterTheLot, "THE LOT"), (SignTexts.TaglineTheLot, "LOCK THE DOOR"), new(17.88f, 2.35f, 16.8f), -90f),
            ((SignTexts.PosterOverdue, "OVERDUE"), (SignTexts.TaglineOverdue, "IT IS LATE"), new(17.88f, 2.35f, 11.5f), -90f),
            ((SignTexts.PosterStatic, "STATIC"), (SignTexts.TaglineStatic, "STAY TUNED"), new(3.5f, 2.2f, BackWallZ + 0.12f), 0f),
        };
        for (var i = 0; i < posters.Length; i++)
        {
            var (title, tagline, position, yaw) = posters[i];
            var poster = b.Box($"Poster{i}", m.Poster(title, tagline, 700 + i), position, new Vector3(0.7f, 1f, 0.01f), root, Layers.Props);
            poster.Transform.LocalRotation = Angles.Yaw(yaw);
        }
    }
}
