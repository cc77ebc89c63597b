namespace Platform.Raylib;

/// <summary>
/// What looks on at the desktop host's frames, or plays them, from outside the game: a driver, a
/// screenshot, a benchmark's marks. The host calls its hooks in the order they are given, at the
/// points <see cref="DesktopHost"/> names; every call does nothing unless a hook says otherwise.
/// A hook's exception is its own: it leaves the host as it was thrown, never as the game's fault.
/// </summary>
public interface IFrameHook
{
    /// <summary>
    /// Set by a driver that plays instead of the devices: the devices are not read, the hook fills
    /// the input in <see cref="BeforeStep"/>, and every frame steps the engine by these seconds,
    /// drawn as fast as it can be. The first hook that sets it drives.
    /// </summary>
    float? DrivenFrameSeconds => null;

    /// <summary>Draw as fast as possible, ignoring the frame-rate cap (for measuring).</summary>
    bool Uncapped => false;

    /// <summary>The window's first picture is on screen: the opening's first frame, or without an opening the engine's first frame.</summary>
    void WindowShown() { }

    /// <summary>Before the engine steps: a driver fills the input here; a stop here ends the run before this frame.</summary>
    void BeforeStep(HostFrame frame) { }

    /// <summary>The engine has stepped and nothing is drawn yet: a camera path puts the camera where it is at this frame.</summary>
    void BeforeDraw(HostFrame frame) { }

    /// <summary>The frame is drawn and not yet on screen: the moment to save it as a screenshot.</summary>
    void AfterDraw(HostFrame frame) { }

    /// <summary>The frame has been handed to the screen.</summary>
    void AfterShown(HostFrame frame) { }
}
