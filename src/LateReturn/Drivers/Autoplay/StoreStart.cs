using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Where every run driven by input begins: the log watched from before the store loads, so a
/// warning said while it is built fails the run too; the game's draws seeded; the store loaded at
/// its main menu and settled for two frames; and a pair of hands on the engine's input.
/// </summary>
public static class StoreStart
{
    public static (LogProblems Problems, PlayerHands Hands) Open(Engine engine, int seed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var problems = new LogProblems(engine.Log);
        GameRandom.Seed(engine, seed);
        engine.Scenes.LoadNow(StoreScene.BuildIndex);
        engine.Run(2, AutoplayRun.FrameSeconds);
        return (problems, new PlayerHands(engine.Input));
    }
}
