namespace Platform;

/// <summary>
/// The single instances of one engine: one slot per kind, for the coordinators a game reaches
/// through a static member (a manager's <c>instance</c>, a runner's <c>Instance</c>). Such a member
/// reads and writes the slot of <see cref="Engine.Current"/>, known this way: <see cref="Engine.Step"/>,
/// a scene load and each call the engine makes into a component (its steps, a control's click or
/// change) run as their engine's work, and work nested in another engine's gives that engine back
/// when it returns; between frames it is the engine that the driving code (a tool, a test, and
/// what they await) made or entered last; a thread that code did not start sees none. So a single
/// instance's rules (the last created wins, a second copy removes itself) hold within one engine,
/// and two engines in one process never see each other's. A slot outlives scenes, and what it
/// holds may be destroyed: its users still ask whether it exists. Setting a slot outside any
/// engine's work throws.
/// </summary>
public sealed class SingleInstances
{
    private readonly Dictionary<Type, object> slots = [];

    /// <summary>What the slot of <typeparamref name="T"/> holds; null when it is empty.</summary>
    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var held) ? (T)held : null;

    /// <summary>What the slot holds, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Get<T>() is { } held) { return held; }
        var made = make();
        slots[typeof(T)] = made;
        return made;
    }

    /// <summary>Puts an instance in the slot of <typeparamref name="T"/>; null empties it.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value is null) { slots.Remove(typeof(T)); }
        else { slots[typeof(T)] = value; }
    }

    /// <summary>The slot of <typeparamref name="T"/> in the current engine; null with no current engine.</summary>
    public static T? OfCurrent<T>() where T : class => Engine.Current?.Singletons.Get<T>();

    /// <summary>Fills the slot of <typeparamref name="T"/> in the current engine; there must be one.</summary>
    public static void SetCurrent<T>(T? value) where T : class =>
        (Engine.Current ?? throw new InvalidOperationException($"{typeof(T).Name}'s single instance is set outside any engine's work.")).Singletons.Set(value);
}
