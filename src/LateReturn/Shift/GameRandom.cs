using Platform;

namespace LateReturn.Shift;

/// <summary>
/// The one source of the game's random draws, one per engine. A driver that seeds it replays a
/// run: the customer order and every browse decision come from here.
/// </summary>
public static class GameRandom
{
    public static void Seed(Engine engine, int seed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Singletons.Set(new Draws(new Random(seed)));
    }

    /// <summary>A whole number drawn uniformly from [low, high), by the current engine's source.</summary>
    public static int Range(int low, int high) => Source().Next(low, high);

    // Outside any engine's work there is no run to replay, and the shared source is safe on any thread.
    private static Random Source() =>
        Engine.Current is { } engine ? engine.Singletons.GetOrAdd(static () => new Draws(new Random())).Random : Random.Shared;

    private sealed record Draws(Random Random);
}
