namespace Platform.Raylib;

/// <summary>What a run of the desktop host drew, and the fault that ended it, if one did.</summary>
public sealed record HostReport(long Frames, double Seconds, Exception? Fault = null)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;
}
