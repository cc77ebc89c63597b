using System.Globalization;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Drivers.Chaos;

/// <summary>
/// Tells a soft-lock from a game that only waits. The game is <em>still</em> in a frame when no
/// input can change anything and nothing is scheduled to:
/// <list type="bullet">
/// <item>the player can neither walk nor look (the player's movement is off, or there is none);</item>
/// <item>no control is shown that accepts a press, the ones the Pause key stands for aside (the
/// pause button and the pause screen's Resume only lead back to the same moment), and the run and
/// zoom toggles too (they change how the player moves, and the player cannot);</item>
/// <item>no timed routine runs, no delayed call is pending, no tween runs, no navigation agent
/// walks a path, no animator plays a state that does not loop short of its end, and no scene load
/// is pending.</item>
/// </list>
/// So a menu with Play, a conversation waiting for Next and credits rolling to their end are not
/// still. A conversation that goes round with no new line (<see cref="ConversationRounds"/>) is
/// still too, whatever it shows and whatever its own routines do, as long as the player is held
/// and nothing else is scheduled: pressing Next or a choice only brings back a line it showed
/// before. The game is locked once it has been still for <see cref="LockSeconds"/> of game time
/// in a row; any frame that is not still starts the count again. While the clock is stopped (the
/// pause) the count holds, unless nothing at all can be pressed: a stopped clock with nothing to
/// press is still too, and counts in real time. The watch looks every <see cref="LookEverySeconds"/>
/// of real time, which is as often as a lock of that length needs.
/// </summary>
public sealed class SoftLockWatch(Engine engine, double lockSeconds = SoftLockWatch.DefaultLockSeconds)
{
    public const double DefaultLockSeconds = 120;
    public const double LookEverySeconds = 0.5;

    private readonly List<Selectable> controls = [];
    private readonly List<NavigationAgent> agents = [];
    private readonly ConversationRounds rounds = new();
    private double stillFor;
    private double lastLook = double.NegativeInfinity;
    private double lastGameTime;

    public double LockSeconds => lockSeconds;

    /// <summary>Seconds the game has been still, as counted so far.</summary>
    public double StillFor => stillFor;

    /// <summary>The longest still stretch so far, for the report of a clean run.</summary>
    public double LongestStill { get; private set; }

    public bool Locked => stillFor >= lockSeconds;

    /// <summary>What the locked moment looked like, for the report; null while not locked.</summary>
    public string? Lock { get; private set; }

    /// <summary>Looks at the game as the last frame left it (call once a frame).</summary>
    public void Observe()
    {
        var time = engine.Time;
        if (Locked || time.RealTime - lastLook < LookEverySeconds) { return; }
        // The first look only sets where the count starts from.
        var first = double.IsNegativeInfinity(lastLook);
        var real = first ? 0 : time.RealTime - lastLook;
        var game = first ? 0 : time.Time - lastGameTime;
        lastLook = time.RealTime;
        lastGameTime = time.Time;
        var shown = ShownControls();
        rounds.Look();
        if (time.TimeScale == 0f)
        {
            if (shown.Count == 0 && Busy() is null) { stillFor += real; }
        }
        else if (rounds.Repeating && Busy(ConversationRounds.Routines()) is null) { stillFor += game; }
        else if (shown.Exists(ChangesSomething) || Busy() is not null) { stillFor = 0; }
        else { stillFor += game; }
        LongestStill = Math.Max(LongestStill, stillFor);
        if (Locked) { Lock = Describe(); }
    }

    /// <summary>What keeps the game from being still apart from the controls: a reason, or null.</summary>
    public string? Busy() => Busy(ignoredRoutines: 0);

    // The routines of a repeating conversation are ignored: they only bring its lines round again.
    private string? Busy(int ignoredRoutines)
    {
        if (engine.Scenes.FindFirst<JugadorMovimiento>() is { IsActiveAndEnabled: true }) { return "the player can move"; }
        var routines = engine.RunningRoutines - ignoredRoutines;
        if (routines > 0) { return $"{routines} routines run"; }
        if (engine.PendingDelayedCalls > 0) { return $"{engine.PendingDelayedCalls} delayed calls are pending"; }
        if (engine.Tweens.ActiveCount > 0) { return $"{engine.Tweens.ActiveCount} tweens run"; }
        if (engine.Scenes.IsLoadPending) { return "a scene is loading"; }
        agents.Clear();
        engine.Scenes.FindAll(agents);
        if (agents.Find(a => a.HasPath && !a.IsStopped) is { } walker) { return $"{walker.Name} walks"; }
        foreach (var animator in engine.Animation.Active)
        {
            if (PlaysToAnEnd(animator)) { return $"{animator.Name} plays {animator.CurrentStateName}"; }
        }
        return null;
    }

    /// <summary>The controls shown that take a press now (the list is reused by the next call).</summary>
    public List<Selectable> ShownControls()
    {
        controls.Clear();
        engine.Scenes.FindAll(controls);
        controls.RemoveAll(c => !c.AcceptsPresses);
        return controls;
    }

    /// <summary>Whether pressing a control can change anything: not one of the Pause, Run or Zoom keys.</summary>
    private static bool ChangesSomething(Selectable control) =>
        control.Shortcut != GameActions.Pause && control.Shortcut != GameActions.Run && control.Shortcut != GameActions.Zoom;

    private static bool PlaysToAnEnd(Animator animator) =>
        animator.Speed > 0f && animator.CurrentState is { Loop: false, Length: > 0f } && animator.NormalizedTime < 1f;

    private string Describe()
    {
        var scene = engine.Scenes.Active?.Name ?? "no scene";
        var paused = engine.Time.TimeScale == 0f ? ", the clock stopped" : "";
        var conversation = Varlo.DialogueUIManager.Instance?.dialogueCanvas is { ActiveInHierarchy: true }
            ? $", the conversation {Varlo.DialogueManager.Instance?.dialogueContainer?.name} on screen"
            : "";
        var held = rounds.Repeating ? "the conversation going round with no new line" : "no control to press";
        return string.Create(CultureInfo.InvariantCulture,
            $"nothing could change for {stillFor:0} s of game time in {scene}{paused}{conversation}: the player held, {held}, nothing scheduled");
    }
}
