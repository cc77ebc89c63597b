/*
 * Lays out lightmaps for generated shapes and checks the tables that tie vertices, texels and
 * light points together. A vertex's coordinates lead to a texel, Source leads from that texel to a
 * light point, and Inside leads from the point back to its own texel. Triangles supplies the
 * unindexed mesh that the layout takes, and Texel turns coordinates into an index.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The lightmap layout must give each face its own texels, with the light at a vertex worked out at that vertex.</summary>
public sealed class LightmapLayoutTests
{
    // The box's faces are quads whose corners sit on texel centres; a triangle's third corner may fall between texels.
    public static TheoryData<PrimitiveShape, float, float> Shapes => new()
    {
        { PrimitiveShape.Box, 4f, 0.03f },
        { PrimitiveShape.Box, 0.05f, 0.05f },
        { PrimitiveShape.Cylinder, 1f, LightmapLayout.TexelSize },
        { PrimitiveShape.Sphere, 1.5f, LightmapLayout.TexelSize },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_vertex_reads_a_texel_worked_out_where_it_is(PrimitiveShape shape, float size, float tolerance)
    {
        var (positions, normals) = Triangles(shape, size);

        var layout = LightmapLayout.For(positions, normals);

        for (var i = 0; i < positions.Length; i++)
        {
            var texel = Texel(layout, layout.Coordinates[i]);
            var inside = layout.Source[texel];
            // The way back must end at the same texel, so a vertex reads a point's own texel and
            // not a copy in the ring around it.
            Assert.Equal(texel, layout.Inside[inside]);
            Assert.True(Vector3.Distance(layout.Points[inside], positions[i]) <= tolerance, $"vertex {i} at {positions[i]} reads light from {layout.Points[inside]}");
            // A dot product above 0.5 keeps the two unit normals within 60 degrees of each other.
            Assert.True(Vector3.Dot(layout.Normals[inside], normals[i]) > 0.5f, $"vertex {i} reads light worked out for another facing");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_the_two_triangles_of_a_quad_share_texels_and_rings_repeat_edges(PrimitiveShape shape, float size, float tolerance)
    {
        // The shared theory data carries a tolerance, so the parameter has to be there even though
        // this test does not need it.
        _ = tolerance;
        var (positions, normals) = Triangles(shape, size);

        var layout = LightmapLayout.For(positions, normals);

        var readers = new Dictionary<int, int>();
        for (var i = 0; i < positions.Length; i++)
        {
            var texel = Texel(layout, layout.Coordinates[i]);
            // Vertices come in threes, so i / 3 is the triangle: vertices 3, 4 and 5 belong to
            // triangle 1. Corners of one triangle may share a texel.
            if (readers.TryGetValue(texel, out var other) && other / 3 != i / 3)
            {
                Assert.True(SameQuad(positions, other / 3 * 3, i / 3 * 3), $"triangles {other / 3} and {i / 3} read the same texel");
            }
            readers[texel] = i;
        }
        for (var texel = 0; texel < layout.Source.Length; texel++)
        {
            // A negative entry marks a texel that shows no light point.
            if (layout.Source[texel] < 0) { continue; }
            var source = layout.Inside[layout.Source[texel]];
            Assert.Equal(layout.Source[texel], layout.Source[source]);
            // Texels are stored row by row: in a layout 16 wide, texel 37 is x 5, y 2.
            var (x, y, sx, sy) = (texel % layout.Width, texel / layout.Width, source % layout.Width, source / layout.Width);
            Assert.True(Math.Abs(x - sx) <= 1 && Math.Abs(y - sy) <= 1, $"texel {texel} shows a texel that is not next to it");
        }
    }

    [Fact]
    public void A_floor_gets_a_texel_about_every_quarter_metre()
    {
        var (positions, normals) = Triangles(PrimitiveShape.Plane, 6f);

        var layout = LightmapLayout.For(positions, normals);

        // One more than the number of steps, as both edges carry a texel: steps of 0.25 over 6
        // metres would give 25 along a side and 625 in all.
        var along = 6f / LightmapLayout.TexelSize + 1;
        Assert.InRange(layout.Inside.Length, along * along * 0.9f, along * along * 1.1f);
        Assert.All(layout.Points, p => Assert.Equal(0f, p.Y, 4));
    }

    /// <summary>
    /// Two triangles make a quad when they face the same way and have exactly two corners in
    /// common. Corners are matched by position, since each triangle has its own copies.
    /// </summary>
    private static bool SameQuad(Vector3[] positions, int a, int b)
    {
        var normalA = Vector3.Normalize(Vector3.Cross(positions[a + 1] - positions[a], positions[a + 2] - positions[a]));
        var normalB = Vector3.Normalize(Vector3.Cross(positions[b + 1] - positions[b], positions[b + 2] - positions[b]));
        var shared = positions.AsSpan(a, 3).ToArray().Count(p => positions.AsSpan(b, 3).ToArray().Any(q => Vector3.Distance(p, q) < 1e-5f));
        return Vector3.Dot(normalA, normalB) > 0.999f && shared == 2;
    }

    private static int Texel(LightmapLayout layout, Vector2 coordinates)
    {
        var x = (int)MathF.Floor(coordinates.X * layout.Width);
        var y = (int)MathF.Floor(coordinates.Y * layout.Height);
        return y * layout.Width + x;
    }

    /// <summary>
    /// Writes out one vertex for each index, so every three in a row form a triangle. Scaling is
    /// even in all directions, so the normals stay as they are.
    /// </summary>
    private static (Vector3[] Positions, Vector3[] Normals) Triangles(PrimitiveShape shape, float size)
    {
        var g = PrimitiveGeometry.For(shape);
        return ([.. g.Indices.Select(i => g.Positions[i] * size)], [.. g.Indices.Select(i => g.Normals[i])]);
    }
}
