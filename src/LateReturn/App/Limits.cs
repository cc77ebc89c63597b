namespace LateReturn.App;

/// <summary>The largest values the command line takes: beyond them a run would never end or could not count.</summary>
public static class Limits
{
    /// <summary>Real seconds a timed run may wait or draw for: an hour.</summary>
    public const double RunSeconds = 3600;

    /// <summary>Minutes of game time a driven run may play: a week.</summary>
    public const double RunMinutes = 7 * 24 * 60;
}
