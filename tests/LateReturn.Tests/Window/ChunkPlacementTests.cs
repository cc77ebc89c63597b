using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>
/// Where still renderers go: whole where cutting gains nothing, cut by cells where many lights
/// reach, and the cells' pieces of a block few lights reach in one chunk, cut exactly as the
/// cells are, so no seam opens between a block's pieces and its lit neighbours'.
/// </summary>
public sealed class ChunkPlacementTests
{
    private static readonly Material Ground = new("Ground");

    // A slab 47 m by 23 m from the origin: 8 by 4 cells, 2 by 1 blocks.
    private static readonly Vector3 SlabMin = new(0f, -0.1f, 0f);
    private static readonly Vector3 SlabMax = new(47f, 0f, 23f);

    // Many lights over the first block only.
    private static bool FewLightsPastTheFirstBlock(Vector3 min, Vector3 max) => min.X >= ChunkPlacement.CellSize * ChunkPlacement.BlockCells;

    public static TheoryData<string, int, int> Cases => new()
    {
        // case, pieces, chunks
        { "small", 1, 1 },
        { "wide, few lights", 1, 1 },
        { "wide, not baked", 1, 1 },
        { "wide, many lights", 32, 32 },
        { "wide, many lights over one block", 32, 17 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Renderers_are_cut_only_where_lights_make_it_worth_a_draw(string name, int pieces, int chunks)
    {
        var placed = Place(name);

        Assert.Equal(pieces, placed.Count);
        Assert.Equal(chunks, placed.Select(p => p.Key).Distinct().Count());
    }

    [Fact]
    public void A_block_in_few_lights_is_cut_as_its_cells_are()
    {
        var lit = Place("wide, many lights");
        var mixed = Place("wide, many lights over one block");

        Assert.Equal(lit.Select(p => p.Cell), mixed.Select(p => p.Cell));
        // The second block's sixteen pieces share its chunk; the first block's stay in their cells.
        var shared = mixed.Where(p => p.Key.Cells == ChunkPlacement.BlockCells).ToList();
        Assert.Equal(16, shared.Count);
        Assert.All(shared, p => Assert.True(p.Cell!.Value.Min.X >= 24f));
        Assert.Single(shared.Select(p => p.Key).Distinct());
    }

    [Fact]
    public void Each_piece_goes_to_the_block_it_lies_in_on_either_side_of_the_origin()
    {
        // Too many lights for the whole, few for any one block: every block shares a chunk.
        var placed = ChunkPlacement.For(Ground, new Vector3(-29f, 0f, -29f), new Vector3(29f, 0f, 29f), Vector3.Zero, (min, max) => max.X - min.X < 50f);

        Assert.Equal(100, placed.Count);
        Assert.Equal(16, placed.Select(p => p.Key).Distinct().Count());
        const float side = ChunkPlacement.CellSize * ChunkPlacement.BlockCells;
        Assert.All(placed, p =>
        {
            Assert.Equal(ChunkPlacement.BlockCells, p.Key.Cells);
            Assert.InRange(p.Cell!.Value.Min.X, p.Key.X * side, (p.Key.X + 1) * side - ChunkPlacement.CellSize);
            Assert.InRange(p.Cell!.Value.Min.Y, p.Key.Z * side, (p.Key.Z + 1) * side - ChunkPlacement.CellSize);
        });
    }

    private static List<(ChunkKey Key, (Vector2 Min, Vector2 Max)? Cell)> Place(string name) => name switch
    {
        "small" => ChunkPlacement.For(Ground, new Vector3(1f, 0f, 1f), new Vector3(2f, 1f, 2f), new Vector3(1.5f, 0.5f, 1.5f), (_, _) => false),
        "wide, few lights" => ChunkPlacement.For(Ground, SlabMin, SlabMax, Centre, (_, _) => true),
        "wide, not baked" => ChunkPlacement.For(Ground, SlabMin, SlabMax, Centre, null),
        "wide, many lights" => ChunkPlacement.For(Ground, SlabMin, SlabMax, Centre, (_, _) => false),
        _ => ChunkPlacement.For(Ground, SlabMin, SlabMax, Centre, FewLightsPastTheFirstBlock),
    };

    private static Vector3 Centre => (SlabMin + SlabMax) * 0.5f;
}
