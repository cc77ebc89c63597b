namespace Platform;

/// <summary>
/// A number that stands for a parameter name, looked up once and reused on every call, so setting a
/// parameter each frame compares numbers instead of texts. Stable across runs (FNV-1a of the name).
/// </summary>
public static class ParameterHandle
{
    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var unit in name)
        {
            hash = (hash ^ unit) * 16777619u;
        }
        return unchecked((int)hash);
    }
}
