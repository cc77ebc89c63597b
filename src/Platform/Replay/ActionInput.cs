namespace Platform;

/// <summary>What an action did in one frame, as a recording keeps it.</summary>
[Flags]
public enum ActionEdges : byte
{
    None = 0,
    Held = 1,
    Pressed = 2,
    Released = 4,
}

/// <summary>One action's state in one frame.</summary>
public readonly record struct ActionInput(InputAction Action, ActionEdges Edges)
{
    /// <summary>Every bound action with an edge now, the pressed ones first in the order they went down; into a list kept from frame to frame, so recording allocates nothing.</summary>
    public static void Collect(InputState input, List<ActionInput> into)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        // By index: the lists are read through their interfaces, whose enumerators would be allocated.
        var pressed = input.PressedThisFrame;
        for (var i = 0; i < pressed.Count; i++) { into.Add(new ActionInput(pressed[i], EdgesOf(input, pressed[i]))); }
        var bound = input.Actions;
        for (var i = 0; i < bound.Count; i++)
        {
            var edges = EdgesOf(input, bound[i]);
            if (edges != ActionEdges.None && !input.WasPressed(bound[i])) { into.Add(new ActionInput(bound[i], edges)); }
        }
    }

    private static ActionEdges EdgesOf(InputState input, InputAction action) =>
        (input.IsHeld(action) ? ActionEdges.Held : ActionEdges.None)
        | (input.WasPressed(action) ? ActionEdges.Pressed : ActionEdges.None)
        | (input.WasReleased(action) ? ActionEdges.Released : ActionEdges.None);
}
