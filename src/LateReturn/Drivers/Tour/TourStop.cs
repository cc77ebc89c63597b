using Platform;

namespace LateReturn.Drivers.Tour;

/// <summary>
/// One stop of the screenshot tour: what it sets up, how many seconds of play it lets pass
/// before the picture, what it does on every frame meanwhile (moving someone along), and what
/// the picture is of: a stop whose subject is hidden or too small in the frame saves nothing.
/// </summary>
public sealed record TourStop(string Name, Action<TourStage> SetUp, float Seconds = 1.5f)
{
    /// <summary>The least share of the picture a subject covers for the stop to be worth saving.</summary>
    public const float LeastShare = 0.02f;

    public Action<TourStage, float>? During { get; init; }

    /// <summary>What the picture is of, found when it is due.</summary>
    public Func<TourStage, SceneObject?>? Subject { get; init; }
}
