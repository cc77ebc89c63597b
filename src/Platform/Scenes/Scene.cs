namespace Platform;

/// <summary>A loaded scene: the objects built for one build index, destroyed together on the next load.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = [];

    internal Scene(Engine engine, int buildIndex, string name)
    {
        Engine = engine;
        BuildIndex = buildIndex;
        Name = name;
    }

    public Engine Engine { get; }

    /// <summary>The build index it was loaded from; -1 for fixtures and the persistent scene.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Every live object of the scene, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    internal Lifecycle Lifecycle => Engine.Scenes.Lifecycle;

    /// <summary>Creates an object, under a parent when given; active unless deactivated.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        objects.Add(obj);
        if (parent is not null) { obj.Transform.SetParent(parent.Transform, keepWorld: false); }
        else { obj.ActiveCached = true; }
        return obj;
    }

    /// <summary>The root objects, those without a parent.</summary>
    public void GetRoots(List<SceneObject> into)
    {
        foreach (var obj in objects)
        {
            if (obj.Transform.Parent is null) { into.Add(obj); }
        }
    }

    /// <summary>The first object with this name anywhere in the scene, active or not.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var obj in objects)
        {
            if (obj.Name == name && !obj.IsDestroyed) { return obj; }
        }
        return null;
    }

    /// <summary>Adds every live component of a kind in the scene to a list.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) { continue; }
            obj.GetComponents(into);
        }
    }

    internal void Adopt(SceneObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
    }

    internal void Forget(SceneObject obj) => objects.Remove(obj);
}
