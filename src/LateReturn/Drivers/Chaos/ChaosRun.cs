using System.Globalization;
using LateReturn.Drivers.Autoplay;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>
/// One run of the random player over the real game, from the main menu, for some minutes of the
/// game's real time (a paused stretch counts). It fails on the first warning or error the game
/// logs, on an exception out of a frame, on a soft-lock (<see cref="SoftLockWatch"/>), and if the
/// game quits or opens its web page, which the player never asks for; the report then gives the
/// seed, what went wrong and the last moves. Headless it steps itself at a fixed frame; in the
/// window the host steps the engine and asks <see cref="Advance"/> before each frame.
/// </summary>
public sealed class ChaosRun
{
    public const float FrameSeconds = AutoplayRun.FrameSeconds;
    private const int SightEveryFrames = 10;

    private readonly Engine engine;
    private readonly double seconds;
    private readonly PlayerHands hands;
    private readonly LogProblems problems;
    private readonly SoftLockWatch watch;
    private readonly RecentActions recent;
    private readonly ChaosPlayer player;
    private readonly Sightings sightings;
    private string? failure;
    private long steps;

    public sealed record Result(bool Clean, string Report);

    /// <summary>Seeds the game and the player and loads the store, at its main menu.</summary>
    public ChaosRun(Engine engine, int seed, double minutes, TextWriter? trace = null, double lockSeconds = SoftLockWatch.DefaultLockSeconds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        seconds = minutes * 60;
        Seed = seed;
        recent = new RecentActions(trace);
        (problems, hands) = StoreStart.Open(engine, seed);
        watch = new SoftLockWatch(engine, lockSeconds);
        sightings = new Sightings(engine);
        player = new ChaosPlayer(engine, hands, new Random(seed), watch, recent);
    }

    public int Seed { get; }

    /// <summary>Plays a whole run headless.</summary>
    public static Result Play(Engine engine, int seed, double minutes, TextWriter? trace = null)
    {
        var run = new ChaosRun(engine, seed, minutes, trace);
        try
        {
            while (run.Advance()) { engine.Step(FrameSeconds); }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            run.Fail(e);
        }
        return run.Outcome();
    }

    /// <summary>Looks at what the last frame did, then sets this frame's input; false once the run is over.</summary>
    public bool Advance()
    {
        watch.Observe();
        failure ??= problems.Any ? $"the game logged {problems}"
            : watch.Lock ?? (engine.App.QuitRequested ? "the game quit"
            : engine.App.LastOpenedUrl is { } page ? $"the game opened {page}" : null);
        if (failure is not null || engine.Time.RealTime >= seconds) { return false; }
        if (steps++ % SightEveryFrames == 0) { sightings.Look(); }
        hands.BeginFrame();
        player.Step();
        return true;
    }

    /// <summary>Ends the run on an exception a frame let out.</summary>
    public void Fail(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        failure ??= $"an exception left a frame: {exception}";
    }

    public Result Outcome()
    {
        var time = engine.Time.RealTime.ToString("0", CultureInfo.InvariantCulture);
        var places = string.Join(", ", sightings.Seen);
        if (failure is null)
        {
            var still = watch.LongestStill.ToString("0", CultureInfo.InvariantCulture);
            return new Result(true, $"chaos seed {Seed}: {time} s clean (still for {still} s at most); went to {places}");
        }
        var report = $"chaos seed {Seed}: failed after {time} s: {failure}{Environment.NewLine}"
            + $"went to {places}{Environment.NewLine}the last {recent.Count} actions:{Environment.NewLine}{recent}";
        return new Result(false, report);
    }
}
