using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// The frame the host is at, as its hooks see it: the engine, how many frames came before, the
/// real time since the first, and the two things a hook may do to the run: save the picture or
/// stop. One instance lives through a run; the host moves it on from frame to frame.
/// </summary>
public sealed class HostFrame
{
    private readonly Stopwatch clock = new();

    internal HostFrame(Engine engine, FrameDrawer drawer)
    {
        Engine = engine;
        Drawer = drawer;
    }

    public Engine Engine { get; }

    /// <summary>The engine frames shown before this one: 0 for the first.</summary>
    public long Index { get; private set; }

    /// <summary>Real seconds since the engine's first frame began.</summary>
    public double Seconds => clock.Elapsed.TotalSeconds;

    /// <summary>Whether a hook has asked the run to end.</summary>
    public bool Stopped { get; private set; }

    /// <summary>What draws the host's frames, for a hook of the backend that draws frames of its own between them (a benchmark's).</summary>
    internal FrameDrawer Drawer { get; }

    /// <summary>Whether the picture is drawn and not yet handed to the screen, so a screenshot can be taken.</summary>
    internal bool Drawn { get; set; }

    /// <summary>Saves what the window shows as a PNG; only from <see cref="IFrameHook.AfterDraw"/>.</summary>
    public void Screenshot(string path)
    {
        if (!Drawn) { throw new InvalidOperationException("A screenshot is taken after the frame is drawn and before it is shown."); }
        Raylib.Screenshot.Write(path);
    }

    /// <summary>Ends the run: before the step when asked before it, otherwise once this frame is shown.</summary>
    public void Stop() => Stopped = true;

    internal void Start() => clock.Start();

    internal void Next() => Index++;
}
