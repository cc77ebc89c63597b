using System.Globalization;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// One autoplay run of the real store scene, driven only by input, until the goal is reached, the
/// game logs a warning or an error (which fails the run), or the game-time limit passes. Headless
/// it steps itself at a fixed frame; in the window the host steps the engine and asks
/// <see cref="Advance"/> before each frame.
/// </summary>
public sealed class AutoplayRun
{
    public const float FrameSeconds = 1f / 30f;
    private const int TraceEveryFrames = 60;

    private readonly Engine engine;
    private readonly PlayerHands hands;
    private readonly PlayerView? view;
    private readonly IPilot? pilot;
    private readonly MenuOpening? opening;
    private readonly TextWriter? trace;
    private readonly double limitSeconds;
    private readonly LogProblems problems;
    private long frames;

    public sealed record RunOutcome(bool Reached, string Line);

    /// <summary>What a run must reach.</summary>
    public enum Goal
    {
        /// <summary>The end-of-shift conversation begins.</summary>
        ShiftEnd,
        /// <summary>Two microwaves blown up, the radio they free playing, the television watched.</summary>
        BackRoom,
        /// <summary>The interface switched to Spanish in the menu, the look sensitivity changed in the pause, in effect and stored.</summary>
        Pause,
        /// <summary>Caught by the killer; the attack's ending and the credits.</summary>
        Final1,
        /// <summary>The killer's branch, fled by car; the car ending and the credits.</summary>
        Final2,
        /// <summary>The other branch, thieves arrested, by car.</summary>
        Final3,
        /// <summary>The other branch, the last judged thief forgiven, by car.</summary>
        Unemployed,
        /// <summary>The killer killed with the knife; the heroic ending and the credits.</summary>
        Heroic,
    }

    /// <summary>Seeds the run and loads the store; the first frames settle it before the driver starts. The menus are worked in the given way.</summary>
    public AutoplayRun(Engine engine, int seed, Goal goal = Goal.ShiftEnd, TextWriter? trace = null, double limitSeconds = 1800, MenuInput menus = MenuInput.Mouse)
    {
        this.engine = engine;
        this.trace = trace;
        this.limitSeconds = limitSeconds;
        Seed = seed;
        // A warning or an error ends the run as a failure: a broken handler must not pass silently.
        (problems, hands) = StoreStart.Open(engine, seed);
        var movement = engine.Scenes.FindFirst<JugadorMovimiento>();
        if (movement is null) { return; }
        view = new PlayerView(movement);
        var random = new Random(seed);
        var tools = new PilotTools(engine, hands, view, random, menus);
        opening = tools.Opening;
        pilot = goal switch
        {
            Goal.ShiftEnd => new ShiftPilot(view, tools, random),
            Goal.BackRoom => new BackRoomPilot(engine, tools),
            Goal.Pause => new PausePilot(engine, tools, hands, view),
            Goal.Final1 => new EndingPilot(engine, EndingGoal.Final1, view, tools, random),
            Goal.Final2 => new EndingPilot(engine, EndingGoal.Final2, view, tools, random),
            Goal.Final3 => new EndingPilot(engine, EndingGoal.Final3, view, tools, random),
            Goal.Unemployed => new EndingPilot(engine, EndingGoal.FinalDesempleado, view, tools, random),
            _ => new EndingPilot(engine, EndingGoal.FinalHeroico, view, tools, random),
        };
    }

    public int Seed { get; }

    /// <summary>Plays a whole run headless.</summary>
    public static RunOutcome Play(Engine engine, int seed, Goal goal = Goal.ShiftEnd, TextWriter? trace = null, MenuInput menus = MenuInput.Mouse)
    {
        var run = new AutoplayRun(engine, seed, goal, trace, menus: menus);
        while (run.Advance()) { engine.Step(FrameSeconds); }
        return run.Outcome();
    }

    /// <summary>
    /// Plays headless until the shift is over (the end-of-shift conversation has begun, or the run is
    /// over before that), so that a run watched in the window can start where the night turns.
    /// </summary>
    public void PlayShiftHeadless()
    {
        while (!ShiftOver() && Advance()) { engine.Step(FrameSeconds); }
    }

    private static bool ShiftOver() => IRunView.Current is { EndOfShiftBegun: true };

    /// <summary>Sets this frame's input; false once the run is over (reached, stuck for good, or out of time).</summary>
    public bool Advance()
    {
        if (pilot is null || view is null || opening is null || pilot.Done || pilot.Failure is not null || problems.Any || engine.Time.Time > limitSeconds) { return false; }
        hands.BeginFrame();
        // Every run starts at the main menu; a plan with business there does it before Play.
        if (opening.Done) { pilot.Step(); }
        else if (pilot is not IMenuFirst first || !first.StepInMenu()) { opening.Step(); }
        if (trace is not null && frames++ % TraceEveryFrames == 0) { Trace(trace, engine, view, pilot); }
        return true;
    }

    public RunOutcome Outcome()
    {
        if (pilot is null) { return new RunOutcome(false, "the store has no player to drive"); }
        var time = engine.Time.Time.ToString("0", CultureInfo.InvariantCulture);
        var story = string.Join("; ", pilot.Events);
        if (problems.Any)
        {
            var said = problems.Lines[0];
            return new RunOutcome(false, $"seed {Seed}: the game logged a {said.Level.ToString().ToLowerInvariant()} after {time} s: {said.Text}: {story}");
        }
        if (pilot.Failure is { } failure) { return new RunOutcome(false, $"seed {Seed}: failed after {time} s: {failure}: {story}"); }
        return pilot.Done
            ? new RunOutcome(true, $"seed {Seed}: done after {time} s of game time: {story}")
            : new RunOutcome(false, $"seed {Seed}: stuck after {time} s while {(opening is { Done: false } ? opening.Doing : pilot.Doing)}: {story}");
    }

    private static void Trace(TextWriter trace, Engine engine, PlayerView view, IPilot pilot)
    {
        var run = IRunView.Current;
        var aimed = run?.Ray?.HitObject?.Name ?? "nothing";
        var customer = run?.ActiveCustomer;
        var seen = customer.Exists()
            ? string.Create(CultureInfo.InvariantCulture,
                $"; {customer!.Name} at ({customer.Transform.Position.X:0.0}, {customer.Transform.Position.Z:0.0}) {customer.cliente_anim?.CurrentStateName}, {customer.navMeshAgent?.RemainingDistance:0.0} m to go")
            : "";
        trace.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{engine.Time.Time,7:0.0} s  at ({view.Position.X:0.00}, {view.Position.Y:0.00}, {view.Position.Z:0.00}) yaw {view.Yaw:0} pitch {view.PitchUp:0}, aiming at {aimed}: {pilot.Doing}{seen}"));
    }
}
