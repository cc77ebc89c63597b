namespace LateReturn.Drivers.Autoplay;

/// <summary>A plan the autoplay driver follows, one frame at a time.</summary>
public interface IPilot
{
    /// <summary>Sets this frame's input.</summary>
    void Step();

    bool Done { get; }

    /// <summary>What the driver is doing now, for a report when a run gets stuck.</summary>
    string Doing { get; }

    /// <summary>What the driver has done so far, for the closing line.</summary>
    List<string> Events { get; }

    /// <summary>Why the plan gave up, once it has; the run then ends without reaching its goal.</summary>
    string? Failure => null;
}
