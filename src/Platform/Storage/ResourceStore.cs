namespace Platform;

/// <summary>
/// Data assets by name. A loader is registered once per name; the first load runs it and every
/// later load returns the same object. A missing name, or an asset of another kind, loads as null.
/// Assets read on another thread can be expected (<see cref="Expect"/>): the first question asked
/// of the store after that waits for them and registers them, on the asking thread.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);
    private readonly Queue<Task<Action>> arriving = new();

    /// <summary>
    /// Assets being read elsewhere: the task ends with the step that registers them (and reports
    /// what was wrong with them), run before the next load, name check or list of names.
    /// </summary>
    public void Expect(Task<Action> registration) => arriving.Enqueue(registration);

    public void Register(string name, Func<object?> loader)
    {
        loaders[name] = loader;
        loaded.Remove(name);
    }

    /// <summary>Registers an object that is already loaded.</summary>
    public void Add(string name, object asset)
    {
        loaders[name] = () => asset;
        loaded[name] = asset;
    }

    public bool Contains(string name)
    {
        Arrive();
        return loaders.ContainsKey(name);
    }

    public IEnumerable<string> Names
    {
        get
        {
            Arrive();
            return loaders.Keys;
        }
    }

    public T? Load<T>(string name) where T : class
    {
        Arrive();
        if (loaded.TryGetValue(name, out var asset)) { return asset as T; }
        if (!loaders.TryGetValue(name, out var loader)) { return null; }
        asset = loader();
        loaded[name] = asset;
        return asset as T;
    }

    private void Arrive()
    {
        while (arriving.TryDequeue(out var registration)) { registration.GetAwaiter().GetResult()(); }
    }
}
