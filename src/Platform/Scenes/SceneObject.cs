namespace Platform;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform and components. Deactivating it
/// switches off its components and those of its children; destroying it takes effect at the end
/// of the frame, after which it counts as absent and every operation on it does nothing.
/// </summary>
public sealed class SceneObject
{
    private static long hierarchyVersion;

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public Engine Engine => Scene.Engine;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Changes whenever any object gains a component or moves under another parent: what is worked
    /// out from components up a parent chain can be kept while it stays the same.
    /// </summary>
    internal static long HierarchyVersion => Interlocked.Read(ref hierarchyVersion);

    /// <summary>Active itself and under active parents; kept up to date as objects change.</summary>
    public bool ActiveInHierarchy => ActiveCached && !IsDestroyed;

    internal bool ActiveCached { get; set; } = true;

    internal bool ParentActive => Transform.Parent?.Owner.ActiveInHierarchy ?? true;

    /// <summary>True after the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; the object still works until the end of this frame.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    /// <summary>Whether this object's components have had their creation step.</summary>
    internal bool Created { get; set; }

    public void SetActive(bool active)
    {
        if (IsDestroyed || activeSelf == active) { return; }
        activeSelf = active;
        Scene.Lifecycle.ActivityChanged(this);
    }

    /// <summary>Adds a component; on an active object it is created and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) { return component; }
        component.Owner = this;
        components.Add(component);
        HierarchyChanged();
        Scene.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of a kind on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) { return match; }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every live component of a kind on this object to a list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed) { into.Add(match); }
        }
    }

    /// <summary>The first component of a kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) { return null; }
        var own = GetComponent<T>();
        if (own is not null) { return own; }
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) { return found; }
        }
        return null;
    }

    /// <summary>Every component of a kind on this object and below it.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) { return; }
        GetComponents(into);
        foreach (var child in Transform.Children) { child.Owner.GetComponentsInChildren(into, includeInactive); }
    }

    /// <summary>The first component of a kind on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null) { return found; }
        }
        return null;
    }

    /// <summary>A direct child by name, or null.</summary>
    public SceneObject? FindChild(string name) => Transform.FindChild(name)?.Owner;

    /// <summary>A descendant by a path of names separated by '/', such as "Panel/Text".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null) { return null; }
        }
        return current;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsBeingDestroyed) { return; }
        IsBeingDestroyed = true;
        Scene.Engine.Scenes.QueueDestroy(this);
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (IsDestroyed) { return; }
        Transform.SetParent(null);
        Scene.Engine.Scenes.MoveToPersistent(this);
    }

    /// <summary>A copy of this object and everything below it, under a parent.</summary>
    public SceneObject Clone(Transform? parent = null, string? name = null) => SceneCloner.Clone(this, parent, name);

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    internal static void HierarchyChanged() => Interlocked.Increment(ref hierarchyVersion);

    internal void ParentChanged() => Scene.Lifecycle.ParentChanged(this);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) { c.IsDestroyed = true; }
    }

    internal void RemoveComponentsList() => components.Clear();
}
