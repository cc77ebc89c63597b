namespace Platform.Raylib;

/// <summary>What a run of the desktop host drew.</summary>
public sealed record HostReport(long Frames, double Seconds)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;
}
