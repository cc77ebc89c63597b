/*
 * Checks which coordinator Coordinator.Instance yields when several engines live in one process.
 * Build makes an engine whose scene holds one Coordinator and one Asker, and running that engine
 * makes the Asker record the instance before and after its optional During callback. The tests
 * compare those records, or a direct read between frames, with the coordinator that Build
 * returned. Build also leaves its new engine current for the calling code, so the order of Build,
 * Run and Enter calls matters.
 */
namespace Platform.Tests.Core;

/// <summary>Single instances live with their engine: engines side by side, nested or on other threads never share one.</summary>
public sealed class SingleInstancesTests
{
    /// <summary>Asks for the coordinator each frame, as the game's components do, and can run other work meanwhile.</summary>
    private sealed class Asker : Component
    {
        public Action? During { get; set; }

        public List<Coordinator?> Seen { get; } = [];

        public override void OnUpdate()
        {
            // Reading on both sides of During shows whether work done inside it left this engine
            // current again. One frame adds two entries.
            Seen.Add(Coordinator.Instance);
            During?.Invoke();
            Seen.Add(Coordinator.Instance);
        }
    }

    private static (Engine Engine, Coordinator Coordinator, Asker Asker) Build()
    {
        // The scene callback assigns both, so it must have run by the time WithScene returns, or
        // coordinator.Engine below would fail on null.
        Coordinator coordinator = null!;
        Asker asker = null!;
        TestEngine.WithScene(s =>
        {
            coordinator = s.CreateObject("coordinator").AddComponent<Coordinator>();
            asker = s.CreateObject("asker").AddComponent<Asker>();
        });
        return (coordinator.Engine, coordinator, asker);
    }

    [Fact]
    public void Each_engine_s_work_sees_its_own_instance_whichever_engine_was_made_last()
    {
        var a = Build();
        var b = Build();
        // b was made last, so this list holds a's coordinator only if running a makes a current.
        a.Engine.Run(1);
        b.Engine.Run(1);
        Assert.Equal([a.Coordinator, a.Coordinator], a.Asker.Seen);
        Assert.Equal([b.Coordinator, b.Coordinator], b.Asker.Seen);
        Assert.Same(a.Coordinator, a.Engine.Singletons.Get<Coordinator>());
    }

    [Fact]
    public void Work_of_one_engine_inside_another_s_sees_its_own_and_gives_the_outer_one_back()
    {
        var outer = Build();
        var inner = Build();
        Coordinator? built = null;
        outer.Asker.During = () =>
        {
            inner.Engine.Run(1);
            // This runs in the middle of outer's frame, yet the second Coordinator must become
            // inner's instance and leave outer's alone.
            inner.Engine.Scenes.Open("later", s => built = s.CreateObject("later").AddComponent<Coordinator>());
        };
        outer.Engine.Run(1);
        Assert.Equal([outer.Coordinator, outer.Coordinator], outer.Asker.Seen);
        Assert.Equal([inner.Coordinator, inner.Coordinator], inner.Asker.Seen);
        Assert.Same(built, inner.Engine.Singletons.Get<Coordinator>());
        Assert.Same(outer.Coordinator, outer.Engine.Singletons.Get<Coordinator>());
    }

    [Fact]
    public async Task Between_frames_the_current_engine_is_the_one_the_driving_code_made_or_entered_last()
    {
        var a = Build();
        var b = Build();
        Assert.Same(b.Coordinator, Coordinator.Instance);
        a.Engine.Run(1);
        Assert.Same(a.Coordinator, Coordinator.Instance);
        using (b.Engine.Enter()) { Assert.Same(b.Coordinator, Coordinator.Instance); }
        // Leaving the Enter scope does not bring a back.
        Assert.Same(b.Coordinator, Coordinator.Instance);
        // It follows the test across an await, whatever thread goes on with it.
        await Task.Yield();
        Assert.Same(b.Coordinator, Coordinator.Instance);
        // A thread that this code did not start has no engine.
        Engine? seen = a.Engine;
        var beside = new Thread(() => seen = Engine.Current);
        // UnsafeStart does not pass on the caller's execution context, which Start would.
        beside.UnsafeStart();
        beside.Join();
        Assert.Null(seen);
    }

    [Fact]
    public async Task Engines_stepped_on_threads_side_by_side_never_see_each_other_s_instance()
    {
        // All four are built before any of them steps.
        using var built = new Barrier(4);
        var runs = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            var run = Build();
            // The barrier's count must equal the number of tasks; with fewer tasks this wait would
            // end only by cancellation.
            built.SignalAndWait(TestContext.Current.CancellationToken);
            run.Engine.Run(300);
            return run;
        }, TestContext.Current.CancellationToken)));
        foreach (var run in runs) { Assert.All(run.Asker.Seen, seen => Assert.Same(run.Coordinator, seen)); }
    }

    [Fact]
    public void Setting_an_instance_outside_any_engine_s_work_is_refused()
    {
        Exception? error = null;
        // The exception is caught on the thread itself, since one left unhandled there would end
        // the process.
        var beside = new Thread(() => error = Record.Exception(() => SingleInstances.SetCurrent(new object())));
        beside.UnsafeStart();
        beside.Join();
        Assert.IsType<InvalidOperationException>(error);
    }
}
