using System.Numerics;

namespace Platform;

/// <summary>
/// An upright capsule that moves only when told to, with collision: <see cref="Move"/> carries the
/// object by a motion, sliding along walls, climbing steps no higher than <see cref="StepOffset"/>
/// and slopes no steeper than <see cref="SlopeLimit"/>, and stopped by everything solid in
/// <see cref="CollisionMask"/>. Triggers and the colliders on its own object and below it do not
/// block it. The capsule's size is not scaled by the transform.
/// <para>
/// A switched-off controller (or one on an inactive object) does not move, blocks nothing, and takes
/// no part in trigger notices: the zones it was in get their exit notices. Code switches it off to
/// place the object directly.
/// </para>
/// </summary>
public sealed class CharacterController : Collider
{
    private const int Iterations = 4;

    private readonly List<Collider> nearby = [];

    private Vector3 center;
    private float height = 2f;
    private float radius = 0.5f;

    /// <summary>The capsule's centre in the object's space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Full height, end spheres included; never less than twice the radius.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The highest ledge the capsule steps up onto while it moves.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees, that the capsule walks up and stands on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>How far below its foot ground still counts as touched.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>The layers whose solid colliders block this controller.</summary>
    public LayerMask CollisionMask { get; set; } = LayerMask.Everything;

    /// <summary>Whether ground was touched at the end of the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides that touched something during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal Capsule WorldCapsule => CapsuleAt(Transform.Position);

    /// <summary>
    /// Moves the object by a world-space motion: first across, then up or down. Returns the sides
    /// that touched something, also kept in <see cref="CollisionFlags"/>; <see cref="IsGrounded"/>
    /// then tells whether the capsule rests on ground. Does nothing while switched off.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) { return CollisionFlags.None; }
        var position = Transform.Position;
        var flags = CollisionFlags.None;
        GatherNearby(position, motion);
        Slide(ref position, motion with { Y = 0f }, across: true, ref flags);
        Slide(ref position, new Vector3(0f, motion.Y, 0f), across: false, ref flags);
        Transform.Position = position;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0 || TouchesGround(position);
        return flags;
    }

    internal override Bounds ComputeBounds() => WorldCapsule.Bounds;

    internal override bool ContainsPoint(Vector3 point) => WorldCapsule.Contains(point);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        WorldCapsule.Raycast(origin, direction, maxDistance, out distance, out normal);

    private Capsule CapsuleAt(Vector3 position)
    {
        var center = position + Transform.TransformDirection(Center);
        var radius = MathF.Max(Radius, 0.001f);
        var half = MathF.Max((Height * 0.5f) - radius, 0f);
        return new Capsule(center - new Vector3(0f, half, 0f), center + new Vector3(0f, half, 0f), radius);
    }

    /// <summary>Moves in steps short enough that no wall is passed through, freeing the capsule after each.</summary>
    private void Slide(ref Vector3 position, Vector3 motion, bool across, ref CollisionFlags flags)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(motion.Length() / (MathF.Max(Radius, 0.01f) * 0.5f)));
        var step = motion / steps;
        for (var i = 0; i < steps; i++)
        {
            position += step;
            Resolve(ref position, across, step.Y < 0f, ref flags);
        }
    }

    /// <summary>Keeps the solid colliders that the whole move could touch, so that each step looks at those only.</summary>
    private void GatherNearby(Vector3 position, Vector3 motion)
    {
        nearby.Clear();
        var reach = CapsuleAt(position).Bounds.Union(CapsuleAt(position + motion).Bounds)
            .Expanded(MathF.Max(StepOffset, 0f) + MathF.Max(SkinWidth, 1e-3f) + 0.01f);
        var colliders = Engine.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (Blocks(other) && other.Bounds.Intersects(reach)) { nearby.Add(other); }
        }
    }

    private void Resolve(ref Vector3 position, bool across, bool falling, ref CollisionFlags flags)
    {
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            var moved = false;
            foreach (var other in nearby)
            {
                var capsule = CapsuleAt(position);
                if (!other.Bounds.Intersects(capsule.Bounds)) { continue; }
                if (!ShapeContacts.CapsuleAgainst(capsule, other, out var contact)) { continue; }
                position += Push(capsule, other, contact, across || falling, ref flags);
                moved = true;
            }
            if (!moved) { return; }
        }
    }

    /// <summary>
    /// The push that frees the capsule from one contact. A ledge whose top is within the step
    /// height above the foot (floors included) lifts the capsule onto it; walkable ground lifts it straight up, so that it does not
    /// creep down slopes; anything steeper pushes it back across only, so that it cannot be climbed.
    /// </summary>
    private Vector3 Push(in Capsule capsule, Collider other, in Contact contact, bool mayStep, ref CollisionFlags flags)
    {
        if (mayStep && LedgeTop(other, contact, capsule.Bottom.Y - capsule.Radius, out var top))
        {
            // Lift the lower sphere until it just clears the ledge's top edge; while it only grazes
            // the side, moving on sinks it further in until the lift frees it: it rolls up the step.
            var across = new Vector2(contact.Point.X - capsule.Bottom.X, contact.Point.Z - capsule.Bottom.Z).Length();
            var rise = top + MathF.Sqrt(MathF.Max(0f, (capsule.Radius * capsule.Radius) - (across * across))) - capsule.Bottom.Y;
            if (rise <= 0f) { return Vector3.Zero; }
            flags |= CollisionFlags.Below;
            return new Vector3(0f, rise, 0f);
        }
        var normal = contact.Normal;
        if (normal.Y >= MathF.Cos(SlopeLimit * Angles.Deg2Rad))
        {
            flags |= CollisionFlags.Below;
            return new Vector3(0f, contact.Depth / normal.Y, 0f);
        }
        flags |= contact.Point.Y > capsule.Top.Y + 1e-4f ? CollisionFlags.Above : CollisionFlags.Sides;
        var flat = new Vector3(normal.X, 0f, normal.Z);
        var flatLength = flat.Length();
        if (normal.Y > 0f && flatLength > 0.05f)
        {
            return flat / flatLength * (contact.Depth / flatLength);
        }
        return normal * contact.Depth;
    }

    /// <summary>
    /// The height of the collider's top surface over the touching point, when it lies no higher
    /// than a step above the foot and is level enough to stand on: a ray cast down from a step's height just inside the touching
    /// point finds it. A ray that starts inside the collider (a wall) finds nothing.
    /// </summary>
    private bool LedgeTop(Collider other, in Contact contact, float foot, out float top)
    {
        var inwards = new Vector3(-contact.Normal.X, 0f, -contact.Normal.Z) * 1e-3f;
        var reach = MathF.Max(StepOffset, 0f) + 0.01f;
        var origin = new Vector3(contact.Point.X, foot + reach, contact.Point.Z) + inwards;
        top = foot;
        if (!other.RaycastShape(origin, -Vector3.UnitY, reach + Radius, out var distance, out var normal)) { return false; }
        top = origin.Y - distance;
        return normal.Y >= MathF.Cos(SlopeLimit * Angles.Deg2Rad);
    }

    /// <summary>Whether solid ground lies within the skin width below the capsule.</summary>
    private bool TouchesGround(Vector3 position)
    {
        var probe = CapsuleAt(position - new Vector3(0f, MathF.Max(SkinWidth, 1e-3f), 0f));
        foreach (var other in nearby)
        {
            if (!other.Bounds.Intersects(probe.Bounds)) { continue; }
            if (ShapeContacts.CapsuleAgainst(probe, other, out var contact) && contact.Normal.Y > 0f && contact.Point.Y < probe.Bottom.Y) { return true; }
        }
        return false;
    }

    private bool Blocks(Collider other) =>
        other != this && !other.IsTrigger && CollisionMask.Contains(other.Owner.Layer) && !other.IsPartOf(Owner);
}
