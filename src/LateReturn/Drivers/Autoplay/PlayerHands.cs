using System.Numerics;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// What the autoplay driver may touch: the movement stick, the look pad, the keys and the pointer,
/// exactly as a person at the keyboard would. A tap presses a key for one frame.
/// </summary>
public sealed class PlayerHands(InputState input)
{
    private readonly List<InputAction> toRelease = [];

    /// <summary>Lets go of every key tapped on the previous frame, and the stick.</summary>
    public void BeginFrame()
    {
        foreach (var button in toRelease) { input.Release(button); }
        toRelease.Clear();
        input.Move = Vector2.Zero;
    }

    public void Walk(Vector2 stick) => input.Move = stick;

    public void Look(Vector2 pixels) => input.AddLook(pixels);

    public void Hold(InputAction button, bool down) => input.SetHeld(button, down);

    public void Tap(InputAction button)
    {
        input.Press(button);
        toRelease.Add(button);
    }

    /// <summary>Clicks at a point of the window: the pointer moves there and the primary button taps.</summary>
    public void Click(Vector2 point)
    {
        input.Pointer = point;
        Tap(InterfaceActions.Point);
    }
}
