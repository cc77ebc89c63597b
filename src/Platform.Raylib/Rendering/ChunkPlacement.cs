using System.Numerics;

namespace Platform.Raylib;

/// <summary>A chunk's material and square of the floor plan: X and Z count squares of <paramref name="Cells"/> cells a side.</summary>
internal readonly record struct ChunkKey(Platform.Material Material, int X, int Y, int Z, int Cells = 1);

/// <summary>
/// Which chunks a still renderer's triangles go to. The world is cut into cells of about a room,
/// so a chunk is shaded only with the lights near it. A renderer goes whole to the chunk of the
/// cell its centre is in; one wider than a cell in many lights (the store's floor and ceiling,
/// long walls) is cut along the cells' edges, each piece to its cell's chunk. One in few lights
/// (the lot, the street) stays whole, and the pieces over a block of cells that few lights reach
/// (the land round the store) share the block's chunk: more chunks there would only add draws,
/// and the driver spends about as long on a small draw as on a shelf's.
/// </summary>
internal static class ChunkPlacement
{
    /// <summary>The side of a cell: about a room.</summary>
    public const float CellSize = 6f;

    /// <summary>The side of a block, in cells.</summary>
    public const int BlockCells = 4;

    /// <summary>
    /// The chunks a renderer with this world box goes to, each with the rectangle of the floor
    /// plan (world x and z) of its piece, none for a renderer kept whole. <paramref name="fewLights"/>
    /// tells whether so few still lights reach a world box that one chunk may light all of it;
    /// without it (nothing baked, or an unlit surface) a renderer is never cut.
    /// </summary>
    public static List<(ChunkKey Key, (Vector2 Min, Vector2 Max)? Cell)> For(Platform.Material material, Vector3 worldMin, Vector3 worldMax, Vector3 centre, Func<Vector3, Vector3, bool>? fewLights)
    {
        var y = Cell(centre.Y);
        var wide = worldMax.X - worldMin.X > CellSize || worldMax.Z - worldMin.Z > CellSize;
        if (!wide || fewLights is null || fewLights(worldMin, worldMax)) { return [(new ChunkKey(material, Cell(centre.X), y, Cell(centre.Z)), null)]; }
        var pieces = new List<(ChunkKey, (Vector2, Vector2)?)>();
        for (var x = Block(Cell(worldMin.X)); x <= Block(Cell(worldMax.X)); x++)
        {
            for (var z = Block(Cell(worldMin.Z)); z <= Block(Cell(worldMax.Z)); z++) { AddBlock(pieces, material, worldMin, worldMax, y, (x, z), fewLights); }
        }
        return pieces;
    }

    /// <summary>
    /// The pieces of the part over one block, cut along the cells' edges whether they share the
    /// block's chunk or not, so neighbouring pieces always meet at the same vertices.
    /// </summary>
    private static void AddBlock(List<(ChunkKey, (Vector2, Vector2)?)> pieces, Platform.Material material, Vector3 worldMin, Vector3 worldMax, int y, (int X, int Z) block, Func<Vector3, Vector3, bool> fewLights)
    {
        int fromX = Math.Max(Cell(worldMin.X), block.X * BlockCells), toX = Math.Min(Cell(worldMax.X), (block.X + 1) * BlockCells - 1);
        int fromZ = Math.Max(Cell(worldMin.Z), block.Z * BlockCells), toZ = Math.Min(Cell(worldMax.Z), (block.Z + 1) * BlockCells - 1);
        var partMin = new Vector3(MathF.Max(worldMin.X, fromX * CellSize), worldMin.Y, MathF.Max(worldMin.Z, fromZ * CellSize));
        var partMax = new Vector3(MathF.Min(worldMax.X, (toX + 1) * CellSize), worldMax.Y, MathF.Min(worldMax.Z, (toZ + 1) * CellSize));
        var shared = fewLights(partMin, partMax);
        for (var x = fromX; x <= toX; x++)
        {
            for (var z = fromZ; z <= toZ; z++)
            {
                var key = shared ? new ChunkKey(material, block.X, y, block.Z, BlockCells) : new ChunkKey(material, x, y, z);
                pieces.Add((key, (new Vector2(x, z) * CellSize, new Vector2(x + 1, z + 1) * CellSize)));
            }
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static int Block(int cell) => (int)MathF.Floor(cell / (float)BlockCells);
}
