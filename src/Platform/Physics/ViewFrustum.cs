/*
 * Folds a camera's pose and lens into one matrix at construction, so that points and box corners
 * can be tested against the view by comparing clip coordinates with W.
 */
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
    /// Bits 0, 1 and 2 of i pick Max over Min for X, Y and Z: 5 gives Max.X, Min.Y, Max.Z.
    /// </summary>
    public static Vector3 Corner(Bounds bounds, int i) => new(
        (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
        (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
        (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
}
