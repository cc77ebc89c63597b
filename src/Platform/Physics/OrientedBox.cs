using System.Numerics;

namespace Platform;

/// <summary>A box in world space: a centre, a rotation and half its size along its own axes.</summary>
internal readonly struct OrientedBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
{
    // The axes are asked for in every test: turned once here.
    private readonly Vector3 axisX = Vector3.Transform(Vector3.UnitX, rotation);
    private readonly Vector3 axisY = Vector3.Transform(Vector3.UnitY, rotation);
    private readonly Vector3 axisZ = Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 Center { get; } = center;

    public Quaternion Rotation { get; } = rotation;

    public Vector3 HalfExtents { get; } = halfExtents;

    public Vector3 Axis(int i) => i switch { 0 => axisX, 1 => axisY, _ => axisZ };

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    public Bounds Bounds
    {
        get
        {
            var extent = Vector3.Zero;
            for (var i = 0; i < 3; i++) { extent += Vector3.Abs(Axis(i)) * HalfExtents[i]; }
            return new Bounds(Center - extent, Center + extent);
        }
    }

    /// <summary>The point of the box, in its own space, nearest to a point in its own space.</summary>
    public Vector3 ClampLocal(Vector3 local) => Vector3.Clamp(local, -HalfExtents, HalfExtents);

    /// <summary>
    /// Where a ray enters the box. A ray that starts inside does not hit it: a query from within a
    /// collider (the camera inside the player's capsule) sees past it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = ToLocal(origin);
        var d = ToLocalDirection(direction);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var enterAxis = -1;
        distance = 0f;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var h = HalfExtents[i];
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (MathF.Abs(o[i]) > h) { return false; }
                continue;
            }
            var t1 = (-h - o[i]) / d[i];
            var t2 = (h - o[i]) / d[i];
            if (t1 > t2) { (t1, t2) = (t2, t1); }
            if (t1 > enter) { enter = t1; enterAxis = i; }
            exit = MathF.Min(exit, t2);
        }
        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance) { return false; }
        distance = enter;
        normal = Axis(enterAxis) * -MathF.Sign(d[enterAxis]);
        return true;
    }

    /// <summary>Whether two boxes overlap, by separating axes: the six face normals and their nine cross products.</summary>
    public static bool Overlap(in OrientedBox a, in OrientedBox b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        for (var i = 0; i < 3; i++)
        {
            axes[i] = a.Axis(i);
            axes[3 + i] = b.Axis(i);
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++) { axes[6 + (3 * i) + j] = Vector3.Cross(axes[i], axes[3 + j]); }
        }
        var between = b.Center - a.Center;
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-10f) { continue; }
            if (MathF.Abs(Vector3.Dot(between, axis)) > a.Radius(axis) + b.Radius(axis)) { return false; }
        }
        return true;
    }

    /// <summary>Half the box's extent projected onto an axis.</summary>
    private float Radius(Vector3 axis)
    {
        var r = 0f;
        for (var i = 0; i < 3; i++) { r += MathF.Abs(Vector3.Dot(Axis(i), axis)) * HalfExtents[i]; }
        return r;
    }
}
