namespace Platform;

/// <summary>
/// The scenes of the game by build index. <see cref="Load"/> takes effect at the end of the frame:
/// every object of the current scene is destroyed except those kept across loads, then the new
/// scene is built, its objects are created in execution order, and the names that tie its code to
/// its animation data are checked (<see cref="IAnimationLinks"/>).
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builds = [];
    private readonly List<SceneObject> toDestroy = [];
    private Action<Scene>? pendingBuild;
    private (int Index, string Name) pendingScene;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        Lifecycle = new Lifecycle(engine);
        Persistent = new Scene(engine, -1, "KeptAcrossLoads");
    }

    internal Lifecycle Lifecycle { get; }

    /// <summary>The scene loaded last; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<Scene>? Loaded;

    public bool IsLoadPending => pendingBuild is not null;

    public void Register(int buildIndex, string name, Action<Scene> build) => builds[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => builds.ContainsKey(buildIndex);

    /// <summary>Asks for a scene by build index; it replaces the current one at the end of the frame.</summary>
    public void Load(int buildIndex)
    {
        if (!builds.TryGetValue(buildIndex, out var entry))
        {
            engine.Log.Error($"There is no scene with build index {buildIndex}.");
            return;
        }
        pendingBuild = entry.Build;
        pendingScene = (buildIndex, entry.Name);
    }

    /// <summary>Replaces the current scene now; for start-up, tools and test fixtures.</summary>
    public Scene LoadNow(int buildIndex)
    {
        Load(buildIndex);
        return ApplyPendingLoad()!;
    }

    /// <summary>Replaces the current scene now with one built by the given code (build index -1).</summary>
    public Scene Open(string name, Action<Scene> build)
    {
        pendingBuild = build;
        pendingScene = (-1, name);
        return ApplyPendingLoad()!;
    }

    /// <summary>The first live, active component of a kind in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        var found = new List<T>(1);
        FindAll(found);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>Every live component of a kind in the loaded scenes.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        Active?.FindComponents(into, includeInactive);
        Persistent.FindComponents(into, includeInactive);
    }

    internal void QueueDestroy(SceneObject obj) => toDestroy.Add(obj);

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene == Persistent) { return; }
        var moved = new List<SceneObject>();
        Collect(root, moved);
        foreach (var obj in moved)
        {
            obj.Scene.Forget(obj);
            Persistent.Adopt(obj);
        }
    }

    internal void EndOfFrame()
    {
        if (toDestroy.Count > 0)
        {
            var batch = toDestroy.ToArray();
            toDestroy.Clear();
            foreach (var obj in batch)
            {
                if (!obj.IsDestroyed) { Lifecycle.Destroy(obj); }
            }
            Lifecycle.Compact();
        }
        ApplyPendingLoad();
    }

    private Scene? ApplyPendingLoad()
    {
        if (pendingBuild is null) { return null; }
        using var work = engine.Enter();
        var build = pendingBuild;
        var (index, name) = pendingScene;
        pendingBuild = null;
        if (Active is not null)
        {
            var roots = new List<SceneObject>();
            Active.GetRoots(roots);
            foreach (var root in roots) { Lifecycle.Destroy(root); }
            Active.IsLoaded = false;
        }
        toDestroy.RemoveAll(static o => o.IsDestroyed);
        Lifecycle.Compact();
        var scene = new Scene(engine, index, name);
        Active = scene;
        Lifecycle.BeginDeferred();
        try
        {
            build(scene);
        }
        finally
        {
            Lifecycle.EndDeferred(scene);
        }
        engine.Navigation.Refresh();
        AnimationLinkCheck.Run(scene, engine.Log);
        Loaded?.Invoke(scene);
        return scene;
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) { Collect(child.Owner, into); }
    }
}
