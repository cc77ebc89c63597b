/*
 * Cuts a flat triangle by a grid of square cells with CellClip.Clip and checks that nothing is
 * lost or bent. Each piece must stay in its cell and keep the texture coordinates of the whole,
 * and the areas of the pieces must add up to the triangle's.
 */
using System.Numerics;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class CellClipTests
{
    [Theory]
    [InlineData(0f, 0f, 12f, 1f)]
    [InlineData(-3f, -3f, 9f, 9f)]
    [InlineData(1f, 1f, 2f, 2f)]
    public void A_triangle_cut_by_cells_keeps_its_area_and_its_texture_coordinates(float x0, float z0, float x1, float z1)
    {
        var a = Corner(x0, z0, x0, z0, x1, z1);
        var b = Corner(x1, z0, x0, z0, x1, z1);
        var c = Corner(x1, z1, x0, z0, x1, z1);
        var polygon = new List<CellClip.Corner>();
        var scratch = new List<CellClip.Corner>();
        var area = 0f;
        // Three cells each way cover -6 to 12, which holds every triangle above.
        for (var x = -6; x < 12; x += 6)
        {
            for (var z = -6; z < 12; z += 6)
            {
                var min = new Vector2(x, z);
                var max = min + new Vector2(6f);
                // Both lists are reused, so polygon must hold this cell's piece alone, or nothing
                // with an area where the cell misses the triangle.
                CellClip.Clip(a, b, c, min, max, polygon, scratch);
                foreach (var corner in polygon)
                {
                    Assert.InRange(corner.Position.X, min.X - 1e-4f, max.X + 1e-4f);
                    // The cell is two-dimensional, so its Y is the world's Z.
                    Assert.InRange(corner.Position.Z, min.Y - 1e-4f, max.Y + 1e-4f);
                    // The texture runs with the floor: u along x, v along z, as at the corners.
                    Assert.Equal((corner.Position.X - x0) / (x1 - x0), corner.UV.X, 4);
                    Assert.Equal((corner.Position.Z - z0) / (z1 - z0), corner.UV.Y, 4);
                }
                // A fan from the first corner: five corners give three triangles, fewer than three
                // give none.
                for (var i = 1; i + 1 < polygon.Count; i++)
                {
                    area += Vector3.Cross(polygon[i].Position - polygon[0].Position, polygon[i + 1].Position - polygon[0].Position).Length() / 2f;
                }
            }
        }

        Assert.Equal((x1 - x0) * (z1 - z0) / 2f, area, 3);
    }

    private static CellClip.Corner Corner(float x, float z, float x0, float z0, float x1, float z1) =>
        new(new Vector3(x, 0f, z), Vector3.UnitY, new Vector2((x - x0) / (x1 - x0), (z - z0) / (z1 - z0)));
}
