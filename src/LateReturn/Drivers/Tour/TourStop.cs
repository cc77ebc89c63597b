namespace LateReturn.Drivers.Tour;

/// <summary>
/// One stop of the screenshot tour: what it sets up, how many seconds of play it lets pass
/// before the picture, and what it does on every frame meanwhile (moving someone along).
/// </summary>
public sealed record TourStop(string Name, Action<TourStage> SetUp, float Seconds = 1.5f)
{
    public Action<TourStage, float>? During { get; init; }
}
