using LateReturn.Sound;
using Platform.Raylib;

namespace LateReturn.App;

/// <summary>
/// Once the window shows the engine's first frame: where a sound device is open, the sounds are
/// made in the background, so none waits to be made when first played. Without one none is ever made.
/// </summary>
internal sealed class SoundPreparation : IFrameHook
{
    public void AfterShown(HostFrame frame)
    {
        if (frame.Index == 0 && frame.Engine.Audio.Device is not null) { _ = SoundBank.Shared.PrepareAsync(); }
    }
}
