/*
 * Drives the store scene without a window by letting a ShiftPilot press inputs and then stepping
 * the engine by a fixed time. ShiftEnd seeds the random sources, loads the scene, builds the pilot
 * and loops until the pilot is done or the frame budget is spent. The outcome comes back as a
 * Result whose line tells the seed, the time and the pilot's events.
 */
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

    private static void Trace(TextWriter trace, Engine engine, PlayerView view, ShiftPilot pilot)
    {
        var manager = GameManagerScript.instance;
        var aimed = manager?.scr_jugadorRC?.HitObject?.Name ?? "nothing";
        var customer = manager?.cliente_activo;
        var seen = customer.Exists()
            ? string.Create(CultureInfo.InvariantCulture,
                $"; {customer!.Name} at ({customer.Transform.Position.X:0.0}, {customer.Transform.Position.Z:0.0}) {customer.cliente_anim?.CurrentStateName}, {customer.navMeshAgent?.RemainingDistance:0.0} m to go")
            : "";
        trace.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{engine.Time.Time,7:0.0} s  at ({view.Position.X:0.00}, {view.Position.Y:0.00}, {view.Position.Z:0.00}) yaw {view.Yaw:0} pitch {view.PitchUp:0}, aiming at {aimed}: {pilot.Doing}{seen}"));
    }

    /// <summary>
    /// Reached is false both when the time runs out and when the scene has no player to drive.
    /// </summary>
    public sealed record Result(bool Reached, string Line);

    public static Result ShiftEnd(Engine engine, int seed, TextWriter? trace = null, float limitSeconds = 1800f)
    {
        // Seeded before the scene loads, so that draws made from GameRandom during loading already
        // follow the seed.
        GameRandom.Seed(seed);
        engine.Scenes.LoadNow(0);
        engine.Run(2, FrameSeconds);
        var movement = engine.Scenes.FindFirst<JugadorMovimiento>();
        if (movement is null) { return new Result(false, "the store has no player to drive"); }
        var hands = new PlayerHands(engine.Input);
        var view = new PlayerView(movement);
        var pilot = new ShiftPilot(engine, hands, view, new Random(seed));
        // Turns game time into a number of steps: the default 1800 s at a thirtieth of a second is
        // about 54,000. The two steps run above are not part of it.
        var frames = (int)(limitSeconds / FrameSeconds);
        for (var i = 0; i < frames && !pilot.Done; i++)
        {
            // The order matters: the pilot acts after BeginFrame and before the engine steps, so
            // its input is in place for that frame.
            hands.BeginFrame();
            pilot.Step();
            engine.Step(FrameSeconds);
            // Sixty frames are two seconds of game time, so a trace gets one line per two seconds,
            // starting with the first frame.
            if (trace is not null && i % 60 == 0) { Trace(trace, engine, view, pilot); }
        }
        var time = engine.Time.Time.ToString("0", CultureInfo.InvariantCulture);
        var story = string.Join("; ", pilot.Events);
        return pilot.Done
            ? new Result(true, $"seed {seed}: shift over after {time} s of game time: {story}")
            : new Result(false, $"seed {seed}: stuck after {time} s while {pilot.Doing}: {story}");
    }
}
