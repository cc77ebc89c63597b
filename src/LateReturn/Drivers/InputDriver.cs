using Platform.Raylib;

namespace LateReturn.Drivers;

/// <summary>A driver in the window: before each frame it sets the input in place of the devices, at a fixed frame, until it says it is done.</summary>
public sealed class InputDriver(Func<bool> advance, float frameSeconds) : IFrameHook
{
    public float? DrivenFrameSeconds => frameSeconds;

    public void BeforeStep(HostFrame frame)
    {
        if (!advance()) { frame.Stop(); }
    }
}
