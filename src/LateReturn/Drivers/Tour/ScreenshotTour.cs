using Platform.Raylib;

namespace LateReturn.Drivers.Tour;

/// <summary>
/// Drives a window through a fixed list of stops, one picture each: each stop is set up, played
/// for its seconds at a fixed step, and the frame after that is saved as "NN-name-WxH.png" in the
/// folder. In the window it is the host's driver: <see cref="Step"/> before every frame and
/// <see cref="Shot"/> once it is drawn; a stop that fails is reported and the tour goes on to the
/// next. A stop that is not wanted is still set up, for the stops after it that build on it, but
/// played one frame and not saved; a stop whose subject is not in view, or covers too little of
/// the picture, fails.
/// </summary>
public sealed class ScreenshotTour(TourStage stage, IReadOnlyList<TourStop> stops, string folder, string size, TextWriter report, Func<string, bool>? wanted = null) : IFrameHook
{
    /// <summary>The tour's fixed step in the window.</summary>
    public const float FrameSeconds = 1f / 30f;

    private int index;
    private bool setUp;
    private float played;
    private string? pending;

    /// <summary>The stops that could not be set up, by name.</summary>
    public List<string> Failed { get; } = [];

    /// <summary>The pictures written, in order.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Prepares the frame about to be stepped; false once every stop has its picture.</summary>
    public bool Step(float seconds)
    {
        if (index >= stops.Count) { return false; }
        var stop = stops[index];
        try
        {
            if (!setUp)
            {
                stop.SetUp(stage);
                (setUp, played) = (true, 0f);
                return true;
            }
            stop.During?.Invoke(stage, seconds);
        }
        catch (InvalidOperationException e)
        {
            report.WriteLine($"{stop.Name}: skipped, {e.Message}");
            Failed.Add(stop.Name);
            Next();
            return true;
        }
        played += seconds;
        if (wanted?.Invoke(stop.Name) == false)
        {
            Next();
        }
        else if (played >= stop.Seconds)
        {
            if (OutOfView(stop) is { } why)
            {
                report.WriteLine($"{stop.Name}: not saved, {why}");
                Failed.Add(stop.Name);
            }
            else
            {
                pending = Path.Combine(folder, $"{index:00}-{stop.Name}-{size}.png");
                Written.Add(pending);
            }
            Next();
        }
        return true;
    }

    /// <summary>The picture to save of the frame just drawn, if one is due.</summary>
    public string? Shot()
    {
        var path = pending;
        pending = null;
        return path;
    }

    public float? DrivenFrameSeconds => FrameSeconds;

    public void BeforeStep(HostFrame frame)
    {
        if (!Step(FrameSeconds)) { frame.Stop(); }
    }

    public void AfterDraw(HostFrame frame)
    {
        if (Shot() is { } path) { frame.Screenshot(path); }
    }

    /// <summary>Why a stop's subject does not make its picture, or null when it does.</summary>
    private string? OutOfView(TourStop stop)
    {
        if (stop.Subject is null) { return null; }
        if (stop.Subject(stage) is not { } subject) { return "its subject is missing"; }
        var sight = stage.Engine.Physics.Sight(subject);
        if (!sight.Seen) { return $"{subject.Name} is not in view"; }
        return sight.ScreenShare < TourStop.LeastShare ? $"{subject.Name} covers only {sight.ScreenShare:P1} of the picture" : null;
    }

    private void Next() => (index, setUp) = (index + 1, false);
}
