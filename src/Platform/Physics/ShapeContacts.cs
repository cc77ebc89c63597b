using System.Numerics;

namespace Platform;

/// <summary>Overlap and contact tests between the collider shapes: boxes and upright capsules.</summary>
internal static class ShapeContacts
{
    private const float Touching = 1e-5f;

    /// <summary>Whether two colliders' shapes overlap, wherever they are.</summary>
    public static bool Overlap(Collider a, Collider b) => (a, b) switch
    {
        (BoxCollider x, BoxCollider y) => OrientedBox.Overlap(x.WorldBox, y.WorldBox),
        (CharacterController x, BoxCollider y) => CapsuleBox(x.WorldCapsule, y.WorldBox, out _),
        (BoxCollider x, CharacterController y) => CapsuleBox(y.WorldCapsule, x.WorldBox, out _),
        (CharacterController x, CharacterController y) => CapsuleCapsule(x.WorldCapsule, y.WorldCapsule, out _),
        _ => false,
    };

    /// <summary>How a capsule sinks into a collider; the normal points away from the collider.</summary>
    public static bool CapsuleAgainst(in Capsule capsule, Collider other, out Contact contact)
    {
        contact = default;
        return other switch
        {
            BoxCollider box => CapsuleBox(capsule, box.WorldBox, out contact),
            CharacterController controller => CapsuleCapsule(capsule, controller.WorldCapsule, out contact),
            _ => false,
        };
    }

    public static bool CapsuleBox(in Capsule capsule, in OrientedBox box, out Contact contact)
    {
        contact = default;
        var distance = SegmentBox(box, capsule.Bottom, capsule.Top, out var onSegment, out var onBox);
        if (distance >= capsule.Radius - Touching) { return false; }
        if (distance > Touching)
        {
            contact = new Contact((onSegment - onBox) / distance, capsule.Radius - distance, onBox);
            return true;
        }
        contact = DeepInBox(capsule, box, onBox);
        return true;
    }

    public static bool CapsuleCapsule(in Capsule a, in Capsule b, out Contact contact)
    {
        contact = default;
        var (onA, onB) = Capsule.NearestAxisPoints(a, b);
        var between = onA - onB;
        var distance = between.Length();
        var reach = a.Radius + b.Radius;
        if (distance >= reach - Touching) { return false; }
        var normal = distance > Touching ? between / distance : Vector3.UnitX;
        contact = new Contact(normal, reach - distance, onB + (normal * b.Radius));
        return true;
    }

    /// <summary>
    /// The nearest points of a segment and a box. The distance from the segment's points to the
    /// box is convex along the segment, so a ternary search finds its least value.
    /// </summary>
    public static float SegmentBox(in OrientedBox box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        float low = 0f, high = 1f;
        for (var i = 0; i < 40 && high - low > 1e-6f; i++)
        {
            var m1 = low + ((high - low) / 3f);
            var m2 = high - ((high - low) / 3f);
            if (GapSquared(box, Vector3.Lerp(la, lb, m1)) <= GapSquared(box, Vector3.Lerp(la, lb, m2))) { high = m2; }
            else { low = m1; }
        }
        var point = Vector3.Lerp(la, lb, (low + high) * 0.5f);
        var clamped = box.ClampLocal(point);
        onSegment = box.ToWorld(point);
        onBox = box.ToWorld(clamped);
        return Vector3.Distance(point, clamped);
    }

    private static float GapSquared(in OrientedBox box, Vector3 local) => Vector3.DistanceSquared(local, box.ClampLocal(local));

    /// <summary>The capsule's axis runs through the box: free it along the box axis that needs the shortest push.</summary>
    private static Contact DeepInBox(in Capsule capsule, in OrientedBox box, Vector3 onBox)
    {
        var la = box.ToLocal(capsule.Bottom);
        var lb = box.ToLocal(capsule.Top);
        var best = new Contact(Vector3.UnitY, float.PositiveInfinity, onBox);
        for (var i = 0; i < 3; i++)
        {
            var r = capsule.Radius;
            var low = MathF.Min(la[i], lb[i]) - r;
            var high = MathF.Max(la[i], lb[i]) + r;
            var h = box.HalfExtents[i];
            var up = h - low;
            var down = high + h;
            if (up < best.Depth) { best = new Contact(box.Axis(i), up, onBox); }
            if (down < best.Depth) { best = new Contact(-box.Axis(i), down, onBox); }
        }
        return best;
    }
}
