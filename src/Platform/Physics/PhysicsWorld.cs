using System.Numerics;

namespace Platform;

/// <summary>
/// The colliders of the loaded scenes and the queries on them. A collider is in the world while it
/// is switched on and its object is active. Queries (<see cref="Raycast"/>, <see cref="OverlapSphere"/>)
/// see the world as it is at the call. Once a frame, after navigation and animation have moved
/// things, <see cref="Step"/> sends the trigger notices (rules in <see cref="Collider"/>) and then
/// the visibility notices: a renderer whose object has a component that overrides
/// <see cref="Component.OnBecameVisible"/> or <see cref="Component.OnBecameInvisible"/> is checked
/// against <see cref="RenderSettings.MainCamera"/> (inside the view, and reached by a ray from the
/// camera to its centre or a corner that no solid collider stops); its
/// <see cref="MeshRenderer.IsVisible"/> follows, and the object's components hear each change.
/// Other renderers are not checked and keep IsVisible false.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;
    private readonly List<Collider> colliders = [];
    private readonly TriggerTracker triggers = new();
    private readonly VisibilityWatcher visibility;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        visibility = new VisibilityWatcher(engine);
    }

    internal Engine Engine => engine;

    /// <summary>
    /// How the main camera sees an object now: whether it is in view and not behind a solid
    /// collider (the visibility notice's test, for any of its renderers), and the share of the
    /// picture it covers. For tools that frame a subject; the game itself listens for the notice.
    /// </summary>
    public Sighting Sight(SceneObject subject) => visibility.Sight(subject, colliders);

    /// <summary>The colliders in the world now.</summary>
    public IReadOnlyList<Collider> ActiveColliders => colliders;

    internal List<Collider> Colliders => colliders;

    /// <summary>
    /// Casts a ray and reports the nearest collider it enters within a distance, among the colliders
    /// whose object's layer is in the mask. Triggers are passed through unless asked for. A collider
    /// the ray starts inside is not hit. The direction need not be of unit length.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || maxDistance < 0f) { return false; }
        direction /= length;
        var best = maxDistance;
        var found = false;
        foreach (var collider in colliders)
        {
            if ((collider.IsTrigger && !hitTriggers) || !layerMask.Contains(collider.Owner.Layer)) { continue; }
            if (!collider.Bounds.IntersectsRay(origin, direction, best)) { continue; }
            if (!collider.RaycastShape(origin, direction, best, out var distance, out var normal)) { continue; }
            best = distance;
            hit = new RaycastHit(collider, origin + (direction * distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Adds to a list the colliders in the mask that reach into a sphere; triggers only when asked for.</summary>
    public void OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider> into, bool hitTriggers = false)
    {
        var probe = new Capsule(center, center, radius);
        foreach (var collider in colliders)
        {
            if ((collider.IsTrigger && !hitTriggers) || !layerMask.Contains(collider.Owner.Layer)) { continue; }
            if (!collider.Bounds.Intersects(probe.Bounds)) { continue; }
            if (collider.ContainsPoint(center) || ShapeContacts.CapsuleAgainst(probe, collider, out _)) { into.Add(collider); }
        }
    }

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider)) { colliders.Add(collider); }
    }

    internal void Remove(Collider collider)
    {
        if (colliders.Remove(collider)) { triggers.Forget(collider); }
    }

    internal void Step()
    {
        triggers.Step(colliders);
        visibility.Step(colliders);
    }
}
