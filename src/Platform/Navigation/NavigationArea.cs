using System.Numerics;

namespace Platform;

/// <summary>
/// One walkable rectangle of the level, level or sloped. A level area walks at the height of its
/// box's floor; a ramp rises evenly from one end to the other along x or along z. Areas that touch
/// or overlap join where their surfaces meet within a step's height.
/// </summary>
public sealed class NavigationArea
{
    private readonly float startHeight;
    private readonly float endHeight;

    private NavigationArea(string name, Vector2 min, Vector2 max, float startHeight, float endHeight, bool slopesAlongX)
    {
        if (max.X < min.X || max.Y < min.Y) { throw new ArgumentException($"Area \"{name}\" has its corners swapped."); }
        Name = name;
        Min = min;
        Max = max;
        this.startHeight = startHeight;
        this.endHeight = endHeight;
        SlopesAlongX = slopesAlongX;
    }

    public string Name { get; }

    /// <summary>The corner of least x and z (as x and y).</summary>
    public Vector2 Min { get; }

    /// <summary>The corner of greatest x and z (as x and y).</summary>
    public Vector2 Max { get; }

    public bool IsRamp => startHeight != endHeight;

    internal bool SlopesAlongX { get; }

    /// <summary>The lowest and highest points of the surface.</summary>
    public float Bottom => MathF.Min(startHeight, endHeight);

    public float Top => MathF.Max(startHeight, endHeight);

    /// <summary>A level area whose floor is the box's bottom face.</summary>
    internal static NavigationArea Level(string name, Vector3 min, Vector3 max) =>
        new(name, new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), min.Y, min.Y, slopesAlongX: false);

    /// <summary>A ramp between the middles of its two end edges, which must differ along x only or along z only.</summary>
    internal static NavigationArea Ramp(string name, Vector3 from, Vector3 to, float width)
    {
        var half = width * 0.5f;
        if (width <= 0f) { throw new ArgumentOutOfRangeException(nameof(width), width, "A ramp needs a width."); }
        if (MathF.Abs(from.Z - to.Z) < 1e-4f && MathF.Abs(from.X - to.X) >= 1e-4f)
        {
            var (start, end) = from.X < to.X ? (from, to) : (to, from);
            return new(name, new Vector2(start.X, from.Z - half), new Vector2(end.X, from.Z + half), start.Y, end.Y, slopesAlongX: true);
        }
        if (MathF.Abs(from.X - to.X) < 1e-4f && MathF.Abs(from.Z - to.Z) >= 1e-4f)
        {
            var (start, end) = from.Z < to.Z ? (from, to) : (to, from);
            return new(name, new Vector2(from.X - half, start.Z), new Vector2(from.X + half, end.Z), start.Y, end.Y, slopesAlongX: false);
        }
        throw new ArgumentException($"Ramp \"{name}\" must run along x or along z.");
    }

    public bool ContainsFlat(float x, float z) => x >= Min.X && x <= Max.X && z >= Min.Y && z <= Max.Y;

    /// <summary>The surface's height above a point of the rectangle (clamped to it).</summary>
    public float HeightAt(float x, float z)
    {
        if (!IsRamp) { return startHeight; }
        var (along, low, high) = SlopesAlongX ? (x, Min.X, Max.X) : (z, Min.Y, Max.Y);
        var t = high > low ? Math.Clamp((along - low) / (high - low), 0f, 1f) : 0f;
        return startHeight + ((endHeight - startHeight) * t);
    }

    public override string ToString() => Name;
}
