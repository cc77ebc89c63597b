using System.Numerics;

namespace Platform;

/// <summary>One area's grid: cells of about the asked size that fit the rectangle exactly.</summary>
internal sealed class AreaCells
{
    private readonly int columns;
    private readonly int rows;

    public AreaCells(NavigationArea area, float cellSize, int offset)
    {
        Area = area;
        Offset = offset;
        columns = Math.Max(1, (int)MathF.Round((area.Max.X - area.Min.X) / cellSize));
        rows = Math.Max(1, (int)MathF.Round((area.Max.Y - area.Min.Y) / cellSize));
        StepX = (area.Max.X - area.Min.X) / columns;
        StepZ = (area.Max.Y - area.Min.Y) / rows;
    }

    public NavigationArea Area { get; }

    public int Offset { get; }

    public int Count => columns * rows;

    public float StepX { get; }

    public float StepZ { get; }

    public bool Inside(int x, int z) => x >= 0 && x < columns && z >= 0 && z < rows;

    public int Index(int x, int z) => (z * columns) + x;

    public (int X, int Z) Coordinates(int index) => (index % columns, index / columns);

    public int NodeAt(float x, float z)
    {
        var cx = Math.Clamp((int)((x - Area.Min.X) / MathF.Max(StepX, 1e-6f)), 0, columns - 1);
        var cz = Math.Clamp((int)((z - Area.Min.Y) / MathF.Max(StepZ, 1e-6f)), 0, rows - 1);
        return Offset + Index(cx, cz);
    }

    /// <summary>
    /// The columns and rows whose cell centres may lie in a rectangle of x and z, one cell wider on
    /// every side so that rounding never leaves one out; empty (first above last) when none can.
    /// </summary>
    public (int X0, int X1, int Z0, int Z1) Covering(float minX, float maxX, float minZ, float maxZ)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(((minX - Area.Min.X) / MathF.Max(StepX, 1e-6f)) - 0.5f) - 1);
        var x1 = Math.Min(columns - 1, (int)MathF.Ceiling(((maxX - Area.Min.X) / MathF.Max(StepX, 1e-6f)) - 0.5f) + 1);
        var z0 = Math.Max(0, (int)MathF.Floor(((minZ - Area.Min.Y) / MathF.Max(StepZ, 1e-6f)) - 0.5f) - 1);
        var z1 = Math.Min(rows - 1, (int)MathF.Ceiling(((maxZ - Area.Min.Y) / MathF.Max(StepZ, 1e-6f)) - 0.5f) + 1);
        return (x0, x1, z0, z1);
    }

    public Vector3 Centre(int index)
    {
        var (x, z) = Coordinates(index);
        var px = Area.Min.X + ((x + 0.5f) * StepX);
        var pz = Area.Min.Y + ((z + 0.5f) * StepZ);
        return new Vector3(px, Area.HeightAt(px, pz), pz);
    }
}
