namespace LateReturn.Shift;

/// <summary>
/// The one source of the game's random draws. A driver that seeds it replays a run: the customer
/// order and every browse decision come from here.
/// </summary>
public static class GameRandom
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number drawn uniformly from [low, high).</summary>
    public static int Range(int low, int high) => random.Next(low, high);
}
