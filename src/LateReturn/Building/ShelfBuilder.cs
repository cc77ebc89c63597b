/*
 * Assembles one shelf unit from PieceBuilder primitives under a single group, whose transform
 * places the whole. Build lays the frame, then gives each front its boards, price tags and spine
 * rows before FaceOutCovers adds the loose tapes. One seeded Random runs through both methods, so
 * an added or moved draw changes the picks after it.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// Tape shelves: a metal frame with boards, rows of spines on the boards, and a few tapes faced
/// out on top. Built in the shelf's own space, whose front looks along +z; a double-sided shelf
/// has a second front looking along -z.
/// </summary>
public static class ShelfBuilder
{
    public const float Height = 1.9f;
    public const float SideDepth = 0.42f;
    private static readonly float[] BoardHeights = [0.12f, 0.55f, 0.98f, 1.41f];

    public static SceneObject Build(PieceBuilder b, StoreMaterials m, string name, Vector3 floorPoint, float yaw, float length, bool doubleSided, int seed, SceneObject? parent = null)
    {
        var shelf = b.Group(name, floorPoint, yaw, parent);
        var depth = doubleSided ? SideDepth * 2 : SideDepth;
        // A single-sided shelf has its front at z = 0 and reaches back to -0.42; a double-sided
        // one straddles z = 0, with one back panel shared in the middle.
        var center = doubleSided ? 0f : -SideDepth / 2;
        b.Block("Back", m.ShelfMetal, new Vector3(0, 0, doubleSided ? 0 : -SideDepth + 0.01f), new Vector3(length, Height, 0.02f), shelf);
        b.Block("SideLeft", m.ShelfMetal, new Vector3(-length / 2, 0, center), new Vector3(0.04f, Height, depth), shelf);
        b.Block("SideRight", m.ShelfMetal, new Vector3(length / 2, 0, center), new Vector3(0.04f, Height, depth), shelf);
        b.Box("Top", m.ShelfMetal, new Vector3(0, Height, center), new Vector3(length + 0.04f, 0.03f, depth), shelf);
        var random = new Random(seed);
        foreach (var side in doubleSided ? new[] { 1f, -1f } : [1f])
        {
            var sideCenter = doubleSided ? side * SideDepth / 2 : center;
            for (var level = 0; level < BoardHeights.Length; level++)
            {
                var boardY = BoardHeights[level];
                b.Box("Board", m.Wood, new Vector3(0, boardY, sideCenter), new Vector3(length, 0.025f, SideDepth - 0.02f), shelf);
                // The board's front edge carries its price tags.
                var tags = b.Shape("Precios", StripBox.For(length, 0.999f), m.PriceTags, new Vector3(0, boardY, sideCenter + side * (SideDepth / 2 - 0.007f)), new Vector3(length, 0.03f, 0.006f), shelf, Layers.Props);
                tags.Transform.LocalRotation = Angles.Yaw(side > 0 ? 0 : 180);
                // The lowest board carries no tapes, and leaving before the draw means it uses up
                // no random number.
                if (level == 0) { continue; }
                var strip = m.SpineStripsMaterials[random.Next(m.SpineStripsMaterials.Count)];
                var rowLength = length - 0.08f;
                // The 0.1125 is half the board's thickness (0.0125) plus half the row's height
                // (0.1), so the spines rest on the board. On the Props layer they get no collider
                // and do not occlude.
                var row = b.Shape("Tapes", StripBox.For(rowLength / TapeArt.StripMetres, TapeArt.SpineShare), strip, new Vector3(0, boardY + 0.1125f, sideCenter + side * 0.06f), new Vector3(rowLength, 0.2f, 0.14f), shelf, Layers.Props);
                row.Transform.LocalRotation = Angles.Yaw(side > 0 ? 0 : 180);
            }
            FaceOutCovers(b, m, shelf, length, sideCenter, side, random);
        }
        return shelf;
    }

    /// <summary>The tapes faced out on the top board, leaning back a little.</summary>
    private static void FaceOutCovers(PieceBuilder b, StoreMaterials m, SceneObject shelf, float length, float sideCenter, float side, Random random)
    {
        // Rounds down: a length of 2 gives 4 tapes, at x = -0.75, -0.25, 0.25 and 0.75; a length
        // under 0.45 gives none.
        var count = (int)(length / 0.45f);
        for (var i = 0; i < count; i++)
        {
            // Max keeps a lone tape from dividing by zero; it then stands 0.25 in from the left
            // end.
            var x = -length / 2 + 0.25f + i * (length - 0.5f) / Math.Max(1, count - 1);
            var cover = m.CoverMaterials[random.Next(m.CoverMaterials.Count)];
            var tape = TapeBuilder.Tape(b, m, "CoverTape", new Vector3(x, BoardHeights[^1] + 0.11f, sideCenter + side * 0.02f), cover, shelf);
            tape.Transform.LocalRotation = Angles.ToQuaternion(new Vector3(-8f, side > 0 ? 0 : 180, 0));
        }
    }
}
