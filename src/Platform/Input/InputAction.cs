namespace Platform;

/// <summary>
/// Something the player does by a key, a button or a click (interact, run, pause, point at a
/// widget), declared by the game with a name. An action is declared once for the process, as a
/// rule in a static field, and bound to keys, buttons and axes per engine
/// (<see cref="InputState.Bind"/>); actions are told apart by identity, not by name.
/// </summary>
public sealed class InputAction
{
    private static int declared;

    public InputAction(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Index = Interlocked.Increment(ref declared) - 1;
    }

    public string Name { get; }

    /// <summary>Its place in an input state's arrays: the order of declaration in the process.</summary>
    internal int Index { get; }

    public override string ToString() => Name;
}
