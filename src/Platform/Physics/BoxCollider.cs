using System.Numerics;

namespace Platform;

/// <summary>
/// A box collider: <see cref="Center"/> and <see cref="Size"/> in the object's own space, so the
/// object's position, rotation and scale carry it into the world.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
            return new OrientedBox(t.TransformPoint(Center), t.Rotation, half);
        }
    }

    internal override Bounds ComputeBounds() => WorldBox.Bounds;

    internal override bool ContainsPoint(Vector3 point)
    {
        var box = WorldBox;
        var local = box.ToLocal(point);
        return local == box.ClampLocal(local);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        WorldBox.Raycast(origin, direction, maxDistance, out distance, out normal);
}
