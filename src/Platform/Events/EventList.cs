namespace Platform;

/// <summary>
/// A designer-configured list of calls invoked as a unit, plus listeners added by code.
/// Invoking calls the designer's entries first, then the code listeners, each in the order added.
/// <see cref="RemoveAllListeners"/> removes only what code added; the designer's entries stay.
/// An entry bound to a component that no longer exists is skipped.
/// </summary>
public sealed class EventList
{
    private readonly List<(Component? Target, Action Call)> designer = [];
    private readonly List<Action> listeners = [];

    public int DesignerCount => designer.Count;

    public int ListenerCount => listeners.Count;

    /// <summary>Adds a designer entry (scene data); the target, when given, must exist at call time.</summary>
    public void AddDesigner(Action call, Component? target = null) => designer.Add((target, call));

    public void AddListener(Action call) => listeners.Add(call);

    public void RemoveListener(Action call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Entries may change the list while it runs; what was there at the start is called.
        var count = designer.Count;
        for (var i = 0; i < count && i < designer.Count; i++)
        {
            var (target, call) = designer[i];
            if (target is null || target.IsAlive) { call(); }
        }
        if (listeners.Count == 0) { return; }
        foreach (var listener in listeners.ToArray()) { listener(); }
    }

    /// <summary>A copy for a cloned object: the designer's entries, no listeners.</summary>
    internal EventList CloneDesigner()
    {
        var copy = new EventList();
        copy.designer.AddRange(designer);
        return copy;
    }
}

/// <summary>An event list whose calls receive one argument (a slider's value, a toggle's state).</summary>
public sealed class EventList<T>
{
    private readonly List<(Component? Target, Action<T> Call)> designer = [];
    private readonly List<Action<T>> listeners = [];

    public int DesignerCount => designer.Count;

    public int ListenerCount => listeners.Count;

    public void AddDesigner(Action<T> call, Component? target = null) => designer.Add((target, call));

    public void AddListener(Action<T> call) => listeners.Add(call);

    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var count = designer.Count;
        for (var i = 0; i < count && i < designer.Count; i++)
        {
            var (target, call) = designer[i];
            if (target is null || target.IsAlive) { call(value); }
        }
        if (listeners.Count == 0) { return; }
        foreach (var listener in listeners.ToArray()) { listener(value); }
    }

    internal EventList<T> CloneDesigner()
    {
        var copy = new EventList<T>();
        copy.designer.AddRange(designer);
        return copy;
    }
}
