/*
 * Holds a box in its object's own space and places it in the world on demand: bounds, point tests
 * and ray casts share one cached oriented box, rebuilt when the transform's version differs from
 * the stored one.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A box collider: <see cref="Center"/> and <see cref="Size"/> in the object's own space, so the
/// object's position, rotation and scale carry it into the world.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private OrientedBox worldBox;
    /// <summary>
    /// Transform version that the cached box was built for; -1 marks it as stale.
    /// </summary>
    private long boxVersion = -1;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal OrientedBox WorldBox
    {
        get
        {
            var t = Transform;
            var placed = t.Version;
            if (placed != boxVersion)
            {
                // Abs keeps the half extents non-negative under a mirroring scale: size 2 at scale
                // -3 gives 3.
                var half = Vector3.Abs(size * t.LossyScale) * 0.5f;
                worldBox = new OrientedBox(t.TransformPoint(center), t.Rotation, half);
                boxVersion = placed;
            }
            return worldBox;
        }
    }

    internal override Bounds ComputeBounds() => WorldBox.Bounds;

    private protected override void ShapeChanged()
    {
        // A new centre or size leaves the transform's version unchanged, so both caches, this box
        // and the base bounds, must be dropped here.
        boxVersion = -1;
        base.ShapeChanged();
    }

    internal override bool ContainsPoint(Vector3 point)
    {
        var box = WorldBox;
        var local = box.ToLocal(point);
        // A point that clamping leaves unchanged counts as contained.
        return local == box.ClampLocal(local);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        WorldBox.Raycast(origin, direction, maxDistance, out distance, out normal);
}
