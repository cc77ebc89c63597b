/*
 * Checks the generated vertex data of the four primitive shapes without opening a window. The
 * tests compare each triangle's winding with its normal and the outward side, the outer bounds
 * with a unit-sized shape, and the texture coordinates on the box's sides with what a viewer would
 * see.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The generated primitives must match the engine's sizes and the winding every mesh follows.</summary>
public sealed class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveShape> Shapes => new() { PrimitiveShape.Box, PrimitiveShape.Plane, PrimitiveShape.Cylinder, PrimitiveShape.Sphere };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_along_its_winding(PrimitiveShape shape)
    {
        var g = PrimitiveGeometry.For(shape);
        for (var i = 0; i < g.Indices.Length; i += 3)
        {
            var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
            // The direction of this product depends on the corner order: (0,0,0), (0,0,1), (1,0,0)
            // gives (0,1,0), facing up, and swapping two corners turns it down.
            var face = Vector3.Cross(b - a, c - a);
            // A closed shape about the origin faces away from it; the plane faces up.
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape} triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, g.Normals[g.Indices[i]]) > 0f, $"{shape} triangle {i / 3} disagrees with its normal");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_fill_the_unit_bounds_the_engine_gives_them(PrimitiveShape shape)
    {
        var g = PrimitiveGeometry.For(shape);
        // Min and Max work on each component, so these are the corners of the bounding box, not
        // actual vertices.
        var min = g.Positions.Aggregate(Vector3.Min);
        var max = g.Positions.Aggregate(Vector3.Max);
        // The plane has no thickness, so its height runs from 0 to 0.
        var expectedY = shape == PrimitiveShape.Plane ? 0f : 0.5f;
        Assert.Equal(new Vector3(-0.5f, -expectedY, -0.5f), min);
        Assert.Equal(new Vector3(0.5f, expectedY, 0.5f), max);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_picture_on_a_box_side_reads_upright_and_unmirrored(float nx, float ny, float nz)
    {
        var normal = new Vector3(nx, ny, nz);
        var g = PrimitiveGeometry.For(PrimitiveShape.Box);
        // Corners are picked by an exact match of normals, which leaves just the chosen side.
        var face = Enumerable.Range(0, g.Positions.Length).Where(i => g.Normals[i] == normal).ToArray();
        // A viewer facing the side looks along -normal; in this world their right is up x forward.
        var viewerRight = Vector3.Cross(Vector3.UnitY, -normal);
        var top = face.MaxBy(i => g.Positions[i].Y);
        // For the side facing +Z the viewer's right is -X, so this is a corner at x = -0.5.
        var rightmost = face.MaxBy(i => Vector3.Dot(g.Positions[i], viewerRight));
        // Texture coordinates start at the top left: V is 0 along the top edge and U is 1 along
        // the right one.
        Assert.Equal(0f, g.UVs[top].Y);
        Assert.Equal(1f, g.UVs[rightmost].X);
    }
}
