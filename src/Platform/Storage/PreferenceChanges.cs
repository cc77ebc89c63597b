namespace Platform;

/// <summary>
/// What one store changed since its last save: keys set (to an int, a float or a string) or
/// removed, and whether it was emptied first. A save applies them over what the file holds at that
/// moment, so keys another process wrote meanwhile stay; for a key both changed, this one's change
/// wins, except that a key the store's rule never lowers keeps an int the file holds if this
/// change would lower it, remove it or give it another kind.
/// </summary>
internal sealed class PreferenceChanges
{
    /// <summary>Each changed key's new value (boxed int, float or string), or null where it was removed.</summary>
    private readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);

    public PreferenceChanges(Func<string, bool> neverLowered) => NeverLowered = neverLowered;

    /// <summary>Keys whose int value in the file a save never lowers.</summary>
    public Func<string, bool> NeverLowered { get; private set; }

    /// <summary>True when the store was emptied: every key the file holds goes, but for those never lowered.</summary>
    public bool Cleared { get; private set; }

    public bool IsEmpty => !Cleared && values.Count == 0;

    public void Set(string key, object value) => values[key] = value;

    public void Remove(string key) => values[key] = null;

    public void Clear()
    {
        values.Clear();
        Cleared = true;
    }

    /// <summary>Adds changes made after these: where both touch a key, the later one stands.</summary>
    public void Then(PreferenceChanges later)
    {
        if (later.Cleared) { Clear(); }
        foreach (var (key, value) in later.values) { values[key] = value; }
        NeverLowered = later.NeverLowered;
    }

    /// <summary>Applies the changes over a file's entries.</summary>
    public void ApplyTo(PreferenceEntries file)
    {
        if (Cleared)
        {
            foreach (var key in file.Keys.Where(k => !Kept(file, k)).ToList()) { file.Remove(key); }
        }
        foreach (var (key, value) in values)
        {
            if (Kept(file, key) && !(value is int raised && raised > file.Ints[key])) { continue; }
            file.Remove(key);
            switch (value)
            {
                case int i: file.Ints[key] = i; break;
                case float f: file.Floats[key] = f; break;
                case string s: file.Strings[key] = s; break;
            }
        }
    }

    private bool Kept(PreferenceEntries file, string key) => file.Ints.ContainsKey(key) && NeverLowered(key);
}
