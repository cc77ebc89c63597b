using System.Numerics;

namespace Platform;

/// <summary>
/// Everything the input state carries into one frame that the game reads, and the frame's time
/// step: what a recording keeps per frame. Actions are listed with any edge, the pressed ones in
/// the order they went down; the keys held are kept only while the game listens for one to bind.
/// </summary>
public sealed record InputFrame(
    float Seconds,
    Vector2 Move,
    Vector2 LookDelta,
    Vector2? Pointer,
    Vector2 ScreenSize,
    bool Touched,
    PlayerDevice DeviceInUse,
    bool Focused,
    IReadOnlyList<ActionInput> Actions,
    IReadOnlyList<InputBinding> RawHeld)
{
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
        input.Focused = Focused;
        input.SetRawHeld(RawHeld);
    }
}
