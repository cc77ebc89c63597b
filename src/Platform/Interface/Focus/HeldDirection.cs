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

    private static readonly (InputAction Action, Vector2 Way)[] Directions =
    [
        (InterfaceActions.NavigateUp, -Vector2.UnitY),
        (InterfaceActions.NavigateDown, Vector2.UnitY),
        (InterfaceActions.NavigateLeft, -Vector2.UnitX),
        (InterfaceActions.NavigateRight, Vector2.UnitX),
    ];

    private (InputAction Action, Vector2 Way)? held;
    private double nextRepeat;

    /// <summary>The direction to act on now, in window terms (y down), or null.</summary>
    public Vector2? Poll(InputState input, double now)
    {
        foreach (var direction in Directions)
        {
            if (!input.WasPressed(direction.Action)) { continue; }
            held = direction;
            nextRepeat = now + RepeatDelay;
            return direction.Way;
        }
        if (held is not { } key || !input.IsHeld(key.Action))
        {
            held = null;
            return null;
        }
        if (now < nextRepeat) { return null; }
        nextRepeat = now + RepeatInterval;
        return key.Way;
    }

    public void Reset() => held = null;
}
