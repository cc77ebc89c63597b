using System.Numerics;

namespace Platform;

/// <summary>An upright capsule: the centres of its two end spheres, the lower first, and their radius.</summary>
internal readonly struct Capsule(Vector3 bottom, Vector3 top, float radius)
{
    public Vector3 Bottom { get; } = bottom;

    public Vector3 Top { get; } = top;

    public float Radius { get; } = radius;

    public Bounds Bounds => new(Bottom - new Vector3(Radius), Top + new Vector3(Radius));

    /// <summary>The point of the axis nearest to a given point.</summary>
    public Vector3 AxisPointNear(Vector3 point) => Bottom with { Y = Math.Clamp(point.Y, Bottom.Y, Top.Y) };

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(point, AxisPointNear(point)) <= Radius * Radius;

    /// <summary>Where a ray enters the capsule; like boxes, a ray that starts inside does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (Contains(origin)) { return false; }
        TrySphere(Bottom, origin, direction, ref distance);
        TrySphere(Top, origin, direction, ref distance);
        TrySide(origin, direction, ref distance);
        if (distance > maxDistance) { return false; }
        var point = origin + (direction * distance);
        normal = Vector3.Normalize(point - AxisPointNear(point));
        return true;
    }

    /// <summary>The nearest points of two upright capsules' axes.</summary>
    public static (Vector3 OnA, Vector3 OnB) NearestAxisPoints(in Capsule a, in Capsule b)
    {
        var low = MathF.Max(a.Bottom.Y, b.Bottom.Y);
        var high = MathF.Min(a.Top.Y, b.Top.Y);
        // Overlapping heights meet side by side; otherwise the facing end spheres meet.
        var y = low <= high ? (low + high) * 0.5f : (a.Top.Y < b.Bottom.Y ? a.Top.Y : a.Bottom.Y);
        var onA = a.Bottom with { Y = y };
        return (onA, b.AxisPointNear(onA));
    }

    private void TrySphere(Vector3 center, Vector3 origin, Vector3 direction, ref float best)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (Radius * Radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0f) { return; }
        var t = -b - MathF.Sqrt(discriminant);
        if (t >= 0f && t < best) { best = t; }
    }

    private void TrySide(Vector3 origin, Vector3 direction, ref float best)
    {
        var ox = origin.X - Bottom.X;
        var oz = origin.Z - Bottom.Z;
        var a = (direction.X * direction.X) + (direction.Z * direction.Z);
        if (a < 1e-12f) { return; }
        var b = (ox * direction.X) + (oz * direction.Z);
        var c = (ox * ox) + (oz * oz) - (Radius * Radius);
        var discriminant = (b * b) - (a * c);
        if (discriminant < 0f) { return; }
        var t = (-b - MathF.Sqrt(discriminant)) / a;
        var y = origin.Y + (direction.Y * t);
        if (t >= 0f && t < best && y >= Bottom.Y && y <= Top.Y) { best = t; }
    }
}
