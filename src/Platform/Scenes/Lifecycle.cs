namespace Platform;

/// <summary>
/// Delivers the component steps in their contract order and runs the per-frame steps. One per engine.
/// Steps delivered outside a frame (a component added, an object switched, a destroy) run as its
/// engine's work.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    private static readonly Comparison<Component> ByOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Component> live = [];
    private readonly List<Component> toStart = [];
    private readonly List<Component> deferred = [];
    private readonly List<SceneObject> walk = [];
    private int sequence;
    private int deferring;

    public int LiveCount => live.Count;

    /// <summary>While a scene is being built, creation waits until the whole scene exists.</summary>
    public void BeginDeferred() => deferring++;

    public void EndDeferred(Scene scene)
    {
        if (--deferring > 0) { return; }
        foreach (var obj in scene.Objects)
        {
            if (obj.Transform.Parent is null) { RefreshActive(obj); }
        }
        deferred.Sort(ByOrder);
        // Creation steps of everything loaded together run in execution order, each followed by
        // its enable step; objects that start inactive wait for their first activation.
        for (var i = 0; i < deferred.Count; i++)
        {
            var c = deferred[i];
            if (c.Created || !c.IsAlive || !c.Owner.ActiveInHierarchy) { continue; }
            Create(c);
            DeliverEnable(c);
        }
        deferred.Clear();
    }

    public void ComponentAdded(Component c)
    {
        using var work = engine.Enter();
        c.Sequence = sequence++;
        if (deferring > 0)
        {
            deferred.Add(c);
            return;
        }
        if (!c.Owner.ActiveInHierarchy) { return; }
        Create(c);
        DeliverEnable(c);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Created) { return; }
        using var work = engine.Enter();
        if (c.IsActiveAndEnabled) { DeliverEnable(c); }
        else { DeliverDisable(c); }
    }

    public void ParentChanged(SceneObject obj) => ActivityChanged(obj);

    /// <summary>The object's own active flag or its parent changed: update it and its subtree.</summary>
    public void ActivityChanged(SceneObject root)
    {
        if (deferring > 0) { return; }
        using var work = engine.Enter();
        walk.Clear();
        Collect(root, walk);
        // Walk a snapshot: steps may reparent or activate objects while this runs.
        var snapshot = walk.ToArray();
        foreach (var obj in snapshot)
        {
            var was = obj.ActiveCached;
            var now = obj.ActiveSelf && obj.ParentActive;
            if (was == now) { continue; }
            obj.ActiveCached = now;
            if (now) { Activated(obj); }
            else { Deactivated(obj); }
        }
    }

    public void RunStarts()
    {
        if (toStart.Count == 0) { return; }
        toStart.Sort(ByOrder);
        for (var i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.Started || !c.IsActiveAndEnabled) { continue; }
            c.Started = true;
            try { c.OnStart(); }
            catch (Exception e) { Report(c, "OnStart", e); }
        }
        toStart.Clear();
    }

    /// <summary>Every started, active and enabled component's update, or its late update.</summary>
    public void RunUpdates(bool late)
    {
        // Components added during the step wait for the next frame.
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var c = live[i];
            if (!c.Started || !c.IsActiveAndEnabled) { continue; }
            try
            {
                if (late) { c.OnLateUpdate(); }
                else { c.OnUpdate(); }
            }
            catch (Exception e) { Report(c, late ? "OnLateUpdate" : "OnUpdate", e); }
        }
    }

    /// <summary>Takes an object and its subtree out of the game: disable, destroy, mark absent.</summary>
    public void Destroy(SceneObject root)
    {
        using var work = engine.Enter();
        walk.Clear();
        Collect(root, walk);
        var snapshot = walk.ToArray();
        foreach (var obj in snapshot)
        {
            if (obj.IsDestroyed) { continue; }
            foreach (var c in obj.Components.ToArray())
            {
                if (c.IsDestroyed) { continue; }
                DeliverDisable(c);
                if (c.Created)
                {
                    try { c.OnDestroy(); }
                    catch (Exception e) { Report(c, "OnDestroy", e); }
                }
                engine.Routines.StopAll(c);
                engine.DelayedCalls.Cancel(c, null);
            }
            obj.MarkDestroyed();
        }
        root.Transform.DetachFromParent();
        foreach (var obj in snapshot) { obj.Scene.Forget(obj); }
    }

    /// <summary>Drops destroyed components from the frame lists.</summary>
    public void Compact()
    {
        live.RemoveAll(static c => c.IsDestroyed || !c.IsAlive);
        deferred.RemoveAll(static c => !c.IsAlive);
    }

    public void Report(Component c, string step, Exception e) =>
        engine.Log.Error($"{c.GetType().Name} on \"{c.Owner.Name}\" failed in {step}: {e}");

    private void Activated(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.Created && c.IsAlive) { Create(c); }
        }
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsActiveAndEnabled) { DeliverEnable(c); }
        }
    }

    private void Deactivated(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            DeliverDisable(c);
            engine.Routines.StopAll(c);
        }
    }

    private void Create(Component c)
    {
        c.Created = true;
        live.Add(c);
        try { c.OnCreate(); }
        catch (Exception e) { Report(c, "OnCreate", e); }
    }

    private void DeliverEnable(Component c)
    {
        if (c.EnableDelivered || !c.IsActiveAndEnabled) { return; }
        c.EnableDelivered = true;
        c.Attach();
        try { c.OnEnable(); }
        catch (Exception e) { Report(c, "OnEnable", e); }
        if (!c.Started) { toStart.Add(c); }
    }

    private void DeliverDisable(Component c)
    {
        if (!c.EnableDelivered) { return; }
        c.EnableDelivered = false;
        try { c.OnDisable(); }
        catch (Exception e) { Report(c, "OnDisable", e); }
        c.Detach();
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) { Collect(child.Owner, into); }
    }

    private static void RefreshActive(SceneObject obj)
    {
        obj.ActiveCached = obj.ActiveSelf && obj.ParentActive;
        foreach (var child in obj.Transform.Children) { RefreshActive(child.Owner); }
    }
}
