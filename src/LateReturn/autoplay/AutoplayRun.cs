using System.Globalization;
using Platform;

namespace LateReturn.Autoplay;

/// <summary>
/// Plays the real store scene headless at a fixed frame step, driven only by input, until the goal
/// is reached, the run gets stuck, or the game-time limit passes.
/// </summary>
public static class AutoplayRun
{
    public const float FrameSeconds = 1f / 30f;

    public sealed record Result(bool Reached, string Line);

    public static Result ShiftEnd(Engine engine, int seed, float limitSeconds = 1800f)
    {
        GameRandom.Seed(seed);
        engine.Scenes.LoadNow(0);
        engine.Run(2, FrameSeconds);
        var movement = engine.Scenes.FindFirst<JugadorMovimiento>();
        if (movement is null) { return new Result(false, "the store has no player to drive"); }
        var hands = new PlayerHands(engine.Input);
        var pilot = new ShiftPilot(engine, hands, new PlayerView(movement), new Random(seed));
        var frames = (int)(limitSeconds / FrameSeconds);
        for (var i = 0; i < frames && !pilot.Done; i++)
        {
            hands.BeginFrame();
            pilot.Step();
            engine.Step(FrameSeconds);
        }
        var time = engine.Time.Time.ToString("0", CultureInfo.InvariantCulture);
        var story = string.Join("; ", pilot.Events);
        return pilot.Done
            ? new Result(true, $"seed {seed}: shift over after {time} s of game time: {story}")
            : new Result(false, $"seed {seed}: stuck after {time} s while {pilot.Doing}: {story}");
    }
}
