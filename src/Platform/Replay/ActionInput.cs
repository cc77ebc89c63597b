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
public readonly record struct ActionInput(InputAction Action, ActionEdges Edges);
