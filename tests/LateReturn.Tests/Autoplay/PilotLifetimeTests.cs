using System.Runtime.CompilerServices;
using LateReturn.App;
using LateReturn.Drivers.Autoplay;
using LateReturn.Drivers.Chaos;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.Autoplay;

/// <summary>
/// A long random run draws a new plan for every night: a plan left behind, with the store it was
/// made for, must not be kept alive by the engine that goes on, or the process grows each night.
/// </summary>
public sealed class PilotLifetimeTests
{
    [Theory]
    [InlineData(EndingGoal.Final1)]
    [InlineData(EndingGoal.FinalDesempleado)]
    public void A_plan_left_behind_is_collected_once_the_next_store_loads(EndingGoal goal)
    {
        using var prefs = new ScratchPreferences("late-return-pilot-test-");
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var (_, hands) = StoreStart.Open(engine, seed: 1);
        var left = PlayAWhileAndLeave(engine, hands, goal);

        engine.Scenes.LoadNow(StoreScene.BuildIndex);
        engine.Run(2, AutoplayRun.FrameSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.IsAlive, "the engine still holds the plan");
    }

    // Out of line, so that no local of the test holds the plan.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAWhileAndLeave(Engine engine, PlayerHands hands, EndingGoal goal)
    {
        var view = new PlayerView(engine.Scenes.FindFirst<JugadorMovimiento>()!);
        var random = new Random(1);
        var tools = new PilotTools(engine, hands, view, random, MenuInput.Mouse);
        var pilot = new EndingPilot(engine, goal, view, tools, random);
        for (var frame = 0; frame < 90; frame++)
        {
            hands.BeginFrame();
            if (tools.Opening.Done) { pilot.Step(); }
            else { tools.Opening.Step(); }
            engine.Step(ChaosRun.FrameSeconds);
        }
        return new WeakReference(pilot);
    }
}
