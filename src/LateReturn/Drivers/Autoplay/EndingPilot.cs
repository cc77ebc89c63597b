using LateReturn.Controls;
using LateReturn.Endings;
using LateReturn.Shift;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Plays a whole run to one ending: the shift as the shift's plan plays it (judging thieves as the
/// ending needs), the answer to the last question, the car alarm, the tape and the descent, then
/// the basement's plan for the ending, the ending scene (reading the car ending's epilogue to its
/// end), and on to the credits. Done once the ending's key is written and the credits have begun.
/// </summary>
public sealed class EndingPilot : IPilot
{
    private readonly Engine engine;
    private readonly EndingGoal goal;
    private readonly ShiftPilot shift;
    private readonly DownstairsPilot downstairs;
    private readonly PilotTools tools;
    private readonly PlayerView view;
    private readonly HashSet<int> scenesVisited = [];
    private double lastNext = double.NegativeInfinity;
    private bool heroicShown;

    public EndingPilot(Engine engine, EndingGoal goal, PlayerView view, PilotTools tools, Random random)
    {
        this.engine = engine;
        this.goal = goal;
        this.tools = tools;
        this.view = view;
        shift = new ShiftPilot(view, tools, random);
        downstairs = new DownstairsPilot(goal, view, tools);
        foreach (var wanted in goal.WantedEvents()) { tools.Talk.Wanted.Add(wanted); }
        engine.Scenes.Loaded += scene => scenesVisited.Add(scene.BuildIndex);
    }

    public List<string> Events => shift.Events;

    public string Doing { get; private set; } = "starting";

    public bool Done { get; private set; }

    public void Step()
    {
        switch (engine.Scenes.Active?.BuildIndex)
        {
            case CreditsScene.BuildIndex: Credits(); return;
            case CarEndingScene.BuildIndex: Epilogue(); return;
            case AttackEndingScene.BuildIndex: Note("the attack's ending plays"); Doing = "watching the attack's ending"; return;
            default: Store(); return;
        }
    }

    private void Store()
    {
        if (IRunView.Current is not { Ready: true } run) { Doing = "waiting for the store"; return; }
        if (!shift.Done)
        {
            shift.Step();
            Doing = shift.Doing;
            return;
        }
        if (heroicShown |= run.HeroicMorningShown)
        {
            Note("the killer is dead");
            Doing = "watching the morning come";
            return;
        }
        if (!run.PlayerHasControls)
        {
            tools.Steering.Stop();
            Doing = $"in the conversation {Varlo.DialogueManager.Instance?.dialogueContainer?.name}";
            tools.Talk.Step();
            return;
        }
        if (run.Movement is not { Enabled: true } || run.PlayerController is not { Enabled: true })
        {
            tools.Steering.Stop();
            Doing = "held by a cut-scene";
            return;
        }
        if (run.CanEscape) { Doing = downstairs.Step(run, Events); }
        else { FinalAct(run); }
    }

    /// <summary>The alarm first in the killer's branch, then the tape, which takes the player downstairs.</summary>
    private void FinalAct(IRunView run)
    {
        Note(run.ChoseThirdBranch ? "answered that someone else is in the store" : "answered that the clerk is alone");
        if (!run.ChoseThirdBranch && !run.AlarmOff)
        {
            var car = run.Car!.Owner;
            Doing = "switching the car alarm off";
            if (tools.Reacher.Reach(car, DownstairsPilot.Middle(car))) { Note("switched the car alarm off"); }
            return;
        }
        var tape = run.FinalTape!.Owner;
        Doing = "watching the tape";
        if (DoorCrossing.Via(run, view.Position, tape.Transform.Position) is { } doorway)
        {
            tools.Steering.WalkTo(doorway, 0.3f);
            return;
        }
        if (tools.Reacher.Reach(tape, tape.Transform.Position)) { Note("put the tape on"); }
    }

    /// <summary>Reads the epilogue: a press completes the line being typed, the next one moves on.</summary>
    private void Epilogue()
    {
        Note("drove away");
        Doing = "reading the epilogue";
        var epilogue = engine.Scenes.FindFirst<DialogoFinal2y3>();
        if (epilogue?.panelDialogo is not { ActiveSelf: true } || engine.Time.RealTime - lastNext < 0.5) { return; }
        lastNext = engine.Time.RealTime;
        tools.Hands.Tap(GameActions.Next);
    }

    private void Credits()
    {
        Doing = "watching the credits";
        if (!ReachedThisRun()) { return; }
        Note($"{goal.Key()} written; the credits roll");
        Done = true;
    }

    /// <summary>The goal's key is written and this run went by way of its ending.</summary>
    private bool ReachedThisRun()
    {
        if (engine.Preferences.GetInt(goal.Key(), 0) != EndingKeys.Reached) { return false; }
        var holder = SingletonFinal2y3.instance;
        return goal switch
        {
            EndingGoal.Final1 => scenesVisited.Contains(AttackEndingScene.BuildIndex),
            EndingGoal.FinalHeroico => heroicShown,
            EndingGoal.Final2 => scenesVisited.Contains(CarEndingScene.BuildIndex) && holder is { Final3: false },
            EndingGoal.Final3 => scenesVisited.Contains(CarEndingScene.BuildIndex) && holder is { Final3: true, perdonar_ladron: false },
            _ => scenesVisited.Contains(CarEndingScene.BuildIndex) && holder is { Final3: true, perdonar_ladron: true },
        };
    }

    private void Note(string line)
    {
        if (!Events.Contains(line)) { Events.Add(line); }
    }
}
