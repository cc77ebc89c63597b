namespace Platform;

/// <summary>
/// Data assets by name. A loader is registered once per name; the first load runs it and every
/// later load returns the same object. A missing name, or an asset of another kind, loads as null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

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

    public bool Contains(string name) => loaders.ContainsKey(name);

    public IEnumerable<string> Names => loaders.Keys;

    public T? Load<T>(string name) where T : class
    {
        if (loaded.TryGetValue(name, out var asset)) { return asset as T; }
        if (!loaders.TryGetValue(name, out var loader)) { return null; }
        asset = loader();
        loaded[name] = asset;
        return asset as T;
    }
}
