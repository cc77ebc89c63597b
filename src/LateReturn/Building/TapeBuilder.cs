using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>A single tape in its case: the cover on the front, the black shell around it.</summary>
public static class TapeBuilder
{
    /// <summary>A tape's case, upright, 0.105 wide, 0.19 tall, 0.026 thick.</summary>
    public static readonly Vector3 CaseSize = new(0.105f, 0.19f, 0.026f);

    public static SceneObject Tape(PieceBuilder b, StoreMaterials m, string name, Vector3 center, Material cover, SceneObject? parent = null, int layer = Layers.Props)
    {
        var tape = b.Box(name, m.TapeBlack, center, CaseSize, parent, layer);
        // The cover is a thin sleeve on the front face, drawn as a child so it follows the case.
        b.Box("Cover", cover, new Vector3(0, 0, 0.52f), new Vector3(0.96f, 0.96f, 0.04f), tape, layer);
        return tape;
    }
}
