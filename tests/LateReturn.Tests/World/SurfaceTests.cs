/*
 * Checks that textures laid on in metres keep their real size on built pieces, and that dithering
 * a flat colour keeps its average. The first test builds walls, a floor and a poster in one scene,
 * then measures each metric face through FaceUvs, which reduces a mesh to the texture extent of
 * the side facing a given direction. The second needs no scene and works on a generated texture
 * alone.
 */
using System.Numerics;
using LateReturn.Building;
using Platform;

namespace LateReturn.Tests.World;

public sealed class SurfaceTests
{
    /// <summary>The extent of the texture coordinates on the face of a renderer's mesh whose normal points one way.</summary>
    private static (Vector2 Min, Vector2 Max) FaceUvs(MeshRenderer renderer, Vector3 normal)
    {
        // Normals and UVs are read by vertex index, and a dot product above 0.9 keeps normals
        // within about 26 degrees of the one asked for. If no vertex matches, the unseeded
        // Aggregate throws, so a wrong direction fails the test instead of passing as a zero
        // extent.
        var uvs = Enumerable.Range(0, renderer.Mesh.Vertices.Length).Where(i => Vector3.Dot(renderer.Mesh.Normals[i], normal) > 0.9f).Select(i => renderer.Mesh.UVs[i]).ToList();
        return (uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max));
    }

    [Fact]
    public void A_surface_laid_on_in_metres_keeps_its_size_on_long_and_short_walls_and_spans_the_storey()
    {
        var engine = new Engine();
        MeshRenderer longWall = null!, shortWall = null!, floor = null!, poster = null!;
        // Tiling here is repeats per metre: 1.25 across and 0.3125 up, so 12 m of wall takes 15
        // repeats and a 3.2 m storey exactly one.
        var paper = MetricSurface.Mark(new Material("Paper") { Tiling = new Vector2(1f / 0.8f, 1f / 3.2f) });
        engine.Scenes.Open("Walls", scene =>
        {
            var b = new PieceBuilder(scene);
            var turned = b.Group("Turned", new Vector3(5, 0, 5), 90f);
            longWall = b.Wall("Long", paper, new(0, 0), new(12, 0), 0, 3.2f).GetComponent<MeshRenderer>()!;
            // This wall runs along Z inside its group, so its broad face points along X in mesh
            // space, whatever the group's own 90 degree turn.
            shortWall = b.Wall("Short", paper, new(0, 0), new(0, 1.5f), 0, 3.2f, parent: turned).GetComponent<MeshRenderer>()!;
            floor = b.Slab("Floor", paper, new(0, 0), new(4, 6), 0f).GetComponent<MeshRenderer>()!;
            poster = b.Box("Poster", new Material("Picture"), Vector3.Zero, new Vector3(0.7f, 1f, 0.01f)).GetComponent<MeshRenderer>()!;
        });

        var (min, max) = FaceUvs(longWall, Vector3.UnitZ);
        Assert.Equal(12f, max.X - min.X, 2);
        Assert.Equal(3.2f, max.Y - min.Y, 2);
        // Together with the height of 3.2 this fixes V to run from -3.2 to 0, not just its length.
        Assert.Equal(-3.2f, min.Y, 2);
        (min, max) = FaceUvs(shortWall, Vector3.UnitX);
        Assert.Equal(1.5f, max.X - min.X, 2);
        Assert.Equal(3.2f, max.Y - min.Y, 2);
        (min, max) = FaceUvs(floor, Vector3.UnitY);
        Assert.Equal(new Vector2(4f, 6f), max - min);
        // A picture is still laid on once a face.
        Assert.Same(Mesh.Box, poster.Mesh);
        // The box still collides as the piece it is.
        Assert.Equal(new Vector3(12f, 3.2f, 0.2f), longWall.Owner.GetComponent<BoxCollider>()!.Bounds.Size, new Vector3Comparer(0.01f));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.5f)]
    [InlineData(0.93f)]
    public void Dithering_a_flat_colour_uses_the_two_nearest_levels_and_keeps_its_mean(float grey)
    {
        var texture = Dither.Texture(new GeneratedTexture("Flat", 16, 16).Fill((_, _) => new Color(grey, grey, grey)));
        var values = Enumerable.Range(0, 256).Select(i => texture.GetPixel(i % 16, i / 16).R).ToList();
        // Levels run evenly from 0 to 1, so the gaps number one less than the levels, and either
        // neighbour of a grey lies within one step.
        var step = 1f / (Dither.Levels - 1);
        Assert.True(values.Distinct().Count() <= 2);
        Assert.All(values, v => Assert.True(MathF.Abs(v - grey) <= step + 0.005f));
        Assert.Equal(grey, values.Average(), 0.02);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance is not transitive, so only a constant hash keeps the rule
        /// that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
