using System.Numerics;

namespace Platform;

/// <summary>The space a camera sees, tested in clip space.</summary>
internal readonly struct ViewFrustum
{
    private readonly Matrix4x4 viewProjection;

    public ViewFrustum(Camera camera, float aspect)
    {
        var t = camera.Transform;
        var position = t.Position;
        var view = Matrix4x4.CreateLookAt(position, position + t.Forward, t.Up);
        var near = MathF.Max(camera.Near, 1e-3f);
        // The projection call throws unless 0 < near < far, so a Far of 0.01 with a Near of 0.03
        // becomes 0.06.
        var far = MathF.Max(camera.Far, near * 2f);
        var fov = Math.Clamp(camera.FieldOfView, 1f, 179f) * Angles.Deg2Rad;
        viewProjection = view * Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, near, far);
        Eye = position;
    }

    public Vector3 Eye { get; }

    public bool Contains(Vector3 point)
    {
        var c = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        // W is the depth along the view direction, so points level with or behind the eye fail
        // here.
        return c.W > 0f && MathF.Abs(c.X) <= c.W && MathF.Abs(c.Y) <= c.W && c.Z >= 0f && c.Z <= c.W;
    }

    /// <summary>Whether a box may be seen: false only when all its corners lie beyond one side of the view.</summary>
    public bool Intersects(Bounds bounds)
    {
        Span<int> outside = stackalloc int[6];
        for (var i = 0; i < 8; i++)
        {
            var corner = Corner(bounds, i);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (c.X < -c.W) { outside[0]++; }
            if (c.X > c.W) { outside[1]++; }
            if (c.Y < -c.W) { outside[2]++; }
            if (c.Y > c.W) { outside[3]++; }
            if (c.Z < 0f) { outside[4]++; }
            if (c.Z > c.W) { outside[5]++; }
        }
        foreach (var count in outside)
        {
            // Corners outside different sides prove nothing, so a box just past an edge of the
            // view may still pass.
            if (count == 8) { return false; }
        }
        return true;
    }

    /// <summary>
    /// The share of the picture, 0 to 1, that the screen rectangle round a box covers. Corners
    /// behind the eye are replaced by where the box's edges cross the near side of the view, so a
    /// box the eye stands in or beside (a floor, a wall) counts for what it fills.
    /// </summary>
    public float ScreenShare(Bounds bounds)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++) { corners[i] = Vector4.Transform(new Vector4(Corner(bounds, i), 1f), viewProjection); }
        var (x0, y0, x1, y1) = (1f, 1f, -1f, -1f);
        void Take(Vector4 c)
        {
            var (x, y) = (Math.Clamp(c.X / c.W, -1f, 1f), Math.Clamp(c.Y / c.W, -1f, 1f));
            (x0, y0, x1, y1) = (MathF.Min(x0, x), MathF.Min(y0, y), MathF.Max(x1, x), MathF.Max(y1, y));
        }
        const float Near = 1e-3f;
        for (var i = 0; i < 8; i++)
        {
            if (corners[i].W > Near) { Take(corners[i]); }
            // The three edges from this corner to the corners one bit away, each once.
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                var j = i | bit;
                if (j == i) { continue; }
                var (a, b) = (corners[i], corners[j]);
                if ((a.W > Near) == (b.W > Near)) { continue; }
                Take(Vector4.Lerp(a, b, (Near - a.W) / (b.W - a.W)));
            }
        }
        return x1 > x0 && y1 > y0 ? (x1 - x0) * (y1 - y0) / 4f : 0f;
    }

    /// <summary>
    /// Bits 0, 1 and 2 of i pick Max over Min for X, Y and Z: 5 gives Max.X, Min.Y, Max.Z.
    /// </summary>
    public static Vector3 Corner(Bounds bounds, int i) => new(
        (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
        (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
        (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
}
