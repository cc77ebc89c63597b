using System.Numerics;

namespace Platform;

/// <summary>
/// The navigation directions asked for this frame: each press once, in the order pressed (two
/// taps between two frames are two steps), then the last one again and again while it stays held,
/// after a pause, the way a held key repeats. Counted in real time, so it repeats the same in a
/// paused game.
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

    private readonly List<Vector2> ways = new(8);
    private (InputAction Action, Vector2 Way)? held;
    private double nextRepeat;

    /// <summary>The directions to act on now, in window terms (y down), in order; empty for none. The list is reused by the next call.</summary>
    public IReadOnlyList<Vector2> Poll(InputState input, double now)
    {
        ways.Clear();
        var pressed = input.PressedThisFrame;
        for (var k = 0; k < pressed.Count; k++)
        {
            if (Of(pressed[k]) is not { } direction || !input.WasPressed(direction.Action)) { continue; }
            held = direction;
            nextRepeat = now + RepeatDelay;
            ways.Add(direction.Way);
        }
        if (ways.Count > 0) { return ways; }
        if (held is not { } key || !input.IsHeld(key.Action))
        {
            held = null;
            return ways;
        }
        if (now < nextRepeat) { return ways; }
        nextRepeat = now + RepeatInterval;
        ways.Add(key.Way);
        return ways;
    }

    private static (InputAction Action, Vector2 Way)? Of(InputAction action)
    {
        foreach (var direction in Directions)
        {
            if (direction.Action == action) { return direction; }
        }
        return null;
    }

    public void Reset() => held = null;
}
