using System.Numerics;

namespace Platform;

/// <summary>
/// The navigation direction asked for this frame: once when a direction goes down, then again
/// and again while it stays held, after a pause, the way a held key repeats. Counted in real
/// time, so it repeats the same in a paused game.
/// </summary>
internal sealed class HeldDirection
{
    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const double RepeatDelay = 0.4;

    /// <summary>Seconds between repeats.</summary>
    public const double RepeatInterval = 0.11;

    private static readonly InputAction[] Actions =
        [InterfaceActions.NavigateUp, InterfaceActions.NavigateDown, InterfaceActions.NavigateLeft, InterfaceActions.NavigateRight];

    private InputAction? held;
    private double nextRepeat;

    /// <summary>The direction to act on now, in window terms (y down), or null.</summary>
    public Vector2? Poll(InputState input, double now)
    {
        foreach (var action in Actions)
        {
            if (!input.WasPressed(action)) { continue; }
            held = action;
            nextRepeat = now + RepeatDelay;
            return Of(action);
        }
        if (held is not { } key || !input.IsHeld(key))
        {
            held = null;
            return null;
        }
        if (now < nextRepeat) { return null; }
        nextRepeat = now + RepeatInterval;
        return Of(key);
    }

    public void Reset() => held = null;

    private static Vector2 Of(InputAction action) =>
        action == InterfaceActions.NavigateUp ? -Vector2.UnitY
        : action == InterfaceActions.NavigateDown ? Vector2.UnitY
        : action == InterfaceActions.NavigateLeft ? -Vector2.UnitX
        : Vector2.UnitX;
}
