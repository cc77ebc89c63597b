using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Platform;

/// <summary>
/// The visibility notice. Only renderers whose object has a component that overrides
/// <see cref="Component.OnBecameVisible"/> or <see cref="Component.OnBecameInvisible"/> are checked,
/// so the cost follows the few that ask. A renderer is visible to the main camera when its bounds
/// meet the view and a ray from the camera reaches its centre or one of its corners (drawn a little
/// inwards) without passing a solid collider first. A collider that holds the point aimed at is the
/// seen thing's own shell and hides nothing.
/// </summary>
internal sealed class VisibilityWatcher(Engine engine)
{
    private static readonly ConcurrentDictionary<Type, bool> Listens = new();
    private static readonly Func<Type, bool> OverridesNoticeOf = OverridesNotice;

    public void Step(List<Collider> colliders)
    {
        var view = MainView();
        var renderers = engine.Rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!WantsNotice(renderer)) { continue; }
            var visible = view is { } frustum && Sees(frustum, BoundsOf(renderer), colliders);
            if (visible == renderer.IsVisible) { continue; }
            renderer.IsVisible = visible;
            Notify(renderer.Owner, visible);
        }
    }

    /// <summary>
    /// How the main camera sees an object and what it carries: seen when any of its active
    /// renderers passes the notice's test, and the share of the picture their bounds cover.
    /// </summary>
    public Sighting Sight(SceneObject subject, List<Collider> colliders)
    {
        if (MainView() is not { } frustum) { return default; }
        var (seen, whole) = (false, (Bounds?)null);
        var renderers = new List<MeshRenderer>();
        subject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled) { continue; }
            var bounds = BoundsOf(renderer);
            seen = seen || Sees(frustum, bounds, colliders);
            whole = whole is { } w ? w.Union(bounds) : bounds;
        }
        return new Sighting(seen, whole is { } all ? frustum.ScreenShare(all) : 0f);
    }

    /// <summary>The main camera's view at the window's shape; null without a main camera.</summary>
    private ViewFrustum? MainView()
    {
        if (engine.Rendering.MainCamera is not { } camera) { return null; }
        var size = engine.Input.ScreenSize;
        return new ViewFrustum(camera, size.X > 0f && size.Y > 0f ? size.X / size.Y : 16f / 9f);
    }

    private static Bounds BoundsOf(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh.Bounds();
        return Bounds.Transformed(min, max, renderer.Transform.LocalToWorld);
    }

    private static bool Sees(in ViewFrustum frustum, Bounds bounds, List<Collider> colliders)
    {
        if (!frustum.Intersects(bounds)) { return false; }
        var center = bounds.Center;
        var aimed = false;
        for (var i = -1; i < 8; i++)
        {
            var point = i < 0 ? center : Vector3.Lerp(center, ViewFrustum.Corner(bounds, i), 0.8f);
            if (!frustum.Contains(point)) { continue; }
            aimed = true;
            if (Clear(frustum.Eye, point, colliders)) { return true; }
        }
        // A renderer larger than the view has no aimed point inside it: its centre decides.
        return !aimed && Clear(frustum.Eye, center, colliders);
    }

    private static bool Clear(Vector3 eye, Vector3 point, List<Collider> colliders)
    {
        var toPoint = point - eye;
        var distance = toPoint.Length();
        if (distance < 1e-4f) { return true; }
        var direction = toPoint / distance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // The bounds were taken by this step's trigger test: a cheap first look.
            if (collider.IsTrigger || !collider.StepBounds.IntersectsRay(eye, direction, distance)) { continue; }
            if (collider.RaycastShape(eye, direction, distance - 1e-3f, out _, out _) && !collider.ContainsPoint(point)) { return false; }
        }
        return true;
    }

    private static bool WantsNotice(MeshRenderer renderer)
    {
        var hierarchy = SceneObject.HierarchyVersion;
        if (renderer.WantsNotice is { } known && renderer.WantsNoticeVersion == hierarchy) { return known; }
        var wants = false;
        var components = renderer.Owner.Components;
        for (var i = 0; i < components.Count && !wants; i++) { wants = Listens.GetOrAdd(components[i].GetType(), OverridesNoticeOf); }
        renderer.WantsNotice = wants;
        renderer.WantsNoticeVersion = hierarchy;
        return wants;
    }

    private static bool OverridesNotice(Type type) =>
        type.GetMethod(nameof(Component.OnBecameVisible), BindingFlags.Instance | BindingFlags.Public)?.DeclaringType != typeof(Component) ||
        type.GetMethod(nameof(Component.OnBecameInvisible), BindingFlags.Instance | BindingFlags.Public)?.DeclaringType != typeof(Component);

    private static void Notify(SceneObject owner, bool visible)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) { continue; }
            try
            {
                if (visible) { component.OnBecameVisible(); }
                else { component.OnBecameInvisible(); }
            }
            catch (Exception e)
            {
                owner.Scene.Lifecycle.Report(component, visible ? "OnBecameVisible" : "OnBecameInvisible", e);
            }
        }
    }
}
