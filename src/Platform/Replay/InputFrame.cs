using System.Numerics;

namespace Platform;

/// <summary>
/// Everything the input state carries into one frame that the game reads, and the frame's time
/// step: what a recording keeps per frame. Actions are listed with any edge, the pressed ones in
/// the order they went down.
/// </summary>
public sealed record InputFrame(
    float Seconds,
    Vector2 Move,
    Vector2 LookDelta,
    Vector2? Pointer,
    Vector2 ScreenSize,
    bool Touched,
    PlayerDevice DeviceInUse,
    IReadOnlyList<ActionInput> Actions)
{
    /// <summary>The input state as it stands now, before the frame runs.</summary>
    public static InputFrame Capture(InputState input, float seconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        List<ActionInput> actions = [];
        foreach (var action in input.PressedThisFrame) { actions.Add(new ActionInput(action, EdgesOf(input, action))); }
        foreach (var action in input.Actions)
        {
            var edges = EdgesOf(input, action);
            if (edges != ActionEdges.None && !input.WasPressed(action)) { actions.Add(new ActionInput(action, edges)); }
        }
        return new InputFrame(seconds, input.Move, input.LookDelta, input.Pointer, input.ScreenSize, input.Touched, input.DeviceInUse, actions);
    }

    /// <summary>Puts this frame's input in place of whatever the devices or a driver set.</summary>
    public void Apply(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Overwrite(Actions, LookDelta);
        input.Move = Move;
        input.Pointer = Pointer;
        input.ScreenSize = ScreenSize;
        input.Touched = Touched;
        input.DeviceInUse = DeviceInUse;
    }

    /// <summary>Whether the actions' states are the same as another frame's.</summary>
    public bool SameActions(InputFrame other) => other is not null && Actions.SequenceEqual(other.Actions);

    private static ActionEdges EdgesOf(InputState input, InputAction action) =>
        (input.IsHeld(action) ? ActionEdges.Held : ActionEdges.None)
        | (input.WasPressed(action) ? ActionEdges.Pressed : ActionEdges.None)
        | (input.WasReleased(action) ? ActionEdges.Released : ActionEdges.None);
}
