using System.Numerics;

namespace Platform;

/// <summary>
/// A collision shape on a scene object, on the object's <see cref="SceneObject.Layer"/>. A solid
/// collider blocks character controllers and ray casts; a trigger (<see cref="IsTrigger"/>) blocks
/// nothing and reports overlaps instead.
/// <para>
/// Trigger notices: each frame, in the physics step, every pair of colliders of which one at least
/// is a trigger and one at least moves is tested. A collider moves when it is a
/// <see cref="CharacterController"/>, when a character controller or a <see cref="NavigationAgent"/>
/// sits on its object or above it, or when <see cref="Moves"/> is set (a door zone carried by an
/// animation). Two resting colliders never notice each other. When a pair begins to overlap, every
/// component of both objects gets <see cref="Component.OnTriggerEnter"/> with the other collider;
/// when it ends, <see cref="Component.OnTriggerExit"/>. A collider that is switched off, whose object
/// is deactivated or destroyed, leaves its pairs: the exit notices come in the next physics step.
/// Switched on again, it enters the zones it overlaps in the step after that.
/// </para>
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    private Bounds bounds;
    private long boundsVersion = -1;
    private bool carried;
    private long carriedVersion = -1;

    /// <summary>A trigger reports overlaps and lets everything through.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Marks a collider that code or animation moves, so that its overlaps with resting zones are watched.</summary>
    public bool Moves { get; set; }

    /// <summary>Where this collider's shape lies in the world now; worked out again only after it moved or changed shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var placed = Transform.Version;
            if (placed != boundsVersion)
            {
                bounds = ComputeBounds();
                boundsVersion = placed;
            }
            return bounds;
        }
    }

    /// <summary>A number unique among the colliders of this run; orders a pair's two sides.</summary>
    internal int Id { get; private set; } = Interlocked.Increment(ref nextId);

    /// <summary>The bounds taken at the start of this physics step's trigger test.</summary>
    internal Bounds StepBounds { get; set; }

    /// <summary>Whether this collider counted as moving at the start of this physics step.</summary>
    internal bool StepMoving { get; set; }

    /// <summary>Whether this collider counts as moving in the trigger test; see the type's notes.</summary>
    internal bool CountsAsMoving
    {
        get
        {
            if (Moves || this is CharacterController) { return true; }
            // A walk up the parents for each collider each frame: kept until the hierarchy changes.
            var hierarchy = SceneObject.HierarchyVersion;
            if (hierarchy != carriedVersion)
            {
                carried = Owner.GetComponentInParent<CharacterController>() is not null || Owner.GetComponentInParent<NavigationAgent>() is not null;
                carriedVersion = hierarchy;
            }
            return carried;
        }
    }

    /// <summary>Whether this collider's object is the given object or lies below it.</summary>
    internal bool IsPartOf(SceneObject root)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == root) { return true; }
        }
        return false;
    }

    internal abstract Bounds ComputeBounds();

    /// <summary>The shape's own settings changed: what was worked out from them is dropped.</summary>
    private protected virtual void ShapeChanged() => boundsVersion = -1;

    internal abstract bool ContainsPoint(Vector3 point);

    /// <summary>Where a ray enters this collider's shape; rays from inside do not hit it.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    internal override void Attach() => Engine.Physics.Add(this);

    internal override void Detach() => Engine.Physics.Remove(this);

    internal override void CopiedForClone() => Id = Interlocked.Increment(ref nextId);
}
