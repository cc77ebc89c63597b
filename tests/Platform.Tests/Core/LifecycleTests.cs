/*
 * Drives small components through a real engine and checks which lifecycle steps they get, in
 * which order and in which frame. Most tests build a scene in a callback, keep references to what
 * it made, then call Run with a number of frames and compare the steps a Recorder wrote down. The
 * rest cover scene loads, a component that throws, and cloning. Steps tied to a frame show up only
 * after Run, so the place of each Run call between the assertions matters.
 */
namespace Platform.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Writes down each lifecycle call as it arrives, so a test can compare the whole sequence and
    /// catch a missing, repeated or misplaced step.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Steps { get; } = [];

        public string Label { get; set; } = "";

        /// <summary>
        /// One list for all recorders in the process, which is why Note takes a lock on it before
        /// adding.
        /// </summary>
        public static List<string> Shared { get; } = [];

        public override void OnCreate() => Note("create");

        public override void OnEnable() => Note("enable");

        public override void OnStart() => Note("start");

        public override void OnUpdate() => Note("update");

        public override void OnDisable() => Note("disable");

        public override void OnDestroy() => Note("destroy");

        private void Note(string step)
        {
            Steps.Add(step);
            lock (Shared) { Shared.Add($"{Label}:{step}"); }
        }
    }

    private sealed class Follower : Component
    {
        public Coordinator? CopiedAtCreation;

        /// <summary>
        /// Reads the instance during its own creation, so the field is set only if the
        /// coordinator's OnCreate ran earlier.
        /// </summary>
        public override void OnCreate() => CopiedAtCreation = Coordinator.Instance;
    }

    [Fact]
    public void Steps_run_in_contract_order_and_start_waits_for_the_first_frame()
    {
        Recorder? r = null;
        var (engine, _) = TestEngine.WithScene(s => r = s.CreateObject("a").AddComponent<Recorder>());
        // Create and enable have already run when WithScene returns; start needs a frame.
        Assert.Equal(["create", "enable"], r!.Steps);
        engine.Run(2);
        Assert.Equal(["create", "enable", "start", "update", "update"], r.Steps);
    }

    [Fact]
    public void Creation_of_an_ordered_coordinator_runs_before_components_added_earlier()
    {
        Follower? follower = null;
        // The follower is added first, yet the coordinator's order of -100 must put its OnCreate
        // ahead. That can only work if creation waits until the callback has added both.
        TestEngine.WithScene(s =>
        {
            follower = s.CreateObject("follower").AddComponent<Follower>();
            s.CreateObject("manager").AddComponent<Coordinator>();
        });
        Assert.NotNull(follower!.CopiedAtCreation);
    }

    [Fact]
    public void An_inactive_object_is_created_on_its_first_activation_and_toggles_enable_and_disable()
    {
        Recorder? r = null;
        SceneObject? parent = null;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            parent = s.CreateObject("parent");
            r = s.CreateObject("child", parent).AddComponent<Recorder>();
            // Switched off while the scene is still being built, so the child has had no step yet
            // and a whole frame gives it none.
            parent.SetActive(false);
        });
        engine.Run(1);
        Assert.Empty(r!.Steps);
        parent!.SetActive(true);
        engine.Run(1);
        parent.SetActive(false);
        engine.Run(1);
        parent.SetActive(true);
        // The first activation and its frame give create, enable, start and update. Switching off
        // gives disable, and the frame after it adds nothing. The second activation gives enable
        // alone, with no frame needed and no second create.
        Assert.Equal(["create", "enable", "start", "update", "disable", "enable"], r.Steps);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_keeps_it_alive()
    {
        Recorder? r = null;
        var (engine, _) = TestEngine.WithScene(s => r = s.CreateObject("a").AddComponent<Recorder>());
        engine.Run(1);
        r!.Enabled = false;
        engine.Run(3);
        // Three frames with the component disabled add nothing after the disable step.
        Assert.Equal(["create", "enable", "start", "update", "disable"], r.Steps);
        Assert.True(r.IsAlive);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_counts_as_absent()
    {
        Recorder? r = null;
        SceneObject? obj = null;
        var (engine, scene) = TestEngine.WithScene(s =>
        {
            obj = s.CreateObject("a");
            r = obj.AddComponent<Recorder>();
            s.CreateObject("b", obj);
        });
        // Destroy is only a request here: the object and its child can still be found, and the
        // coming frame still gives start and update before disable and destroy.
        obj!.Destroy();
        Assert.True(r.Exists());
        Assert.NotNull(scene.FindObject("b"));
        engine.Run(1);
        Assert.False(r.Exists());
        Assert.False(obj.Exists());
        // The child was never destroyed by name; it goes with its parent.
        Assert.Null(scene.FindObject("b"));
        Assert.Equal(["create", "enable", "start", "update", "disable", "destroy"], r!.Steps);
        // Using a destroyed object does nothing instead of throwing.
        obj.SetActive(false);
        obj.Destroy();
        r.Enabled = false;
        engine.Run(1);
    }

    [Fact]
    public void A_scene_load_destroys_the_old_scene_but_keeps_objects_kept_across_loads()
    {
        var engine = new Engine();
        var built = 0;
        Recorder? old = null;
        Recorder? kept = null;
        engine.Scenes.Register(0, "store", s =>
        {
            built++;
            old = s.CreateObject("old").AddComponent<Recorder>();
            // The builder runs at each load. Without this check the second load would make another
            // keeper and point kept at it, and the test would no longer follow the object that
            // survived.
            if (built == 1)
            {
                var keeper = s.CreateObject("keeper");
                kept = keeper.AddComponent<Recorder>();
                keeper.KeepAcrossLoads();
            }
        });
        engine.Scenes.LoadNow(0);
        // The second build assigns old again, so the first recorder needs a reference of its own.
        var first = old;
        var firstScene = engine.Scenes.Active!;
        engine.Scenes.Load(0);
        Assert.True(first.Exists(), "the load waits for the end of the frame");
        engine.Run(1);
        Assert.False(first.Exists());
        Assert.False(firstScene.IsLoaded);
        Assert.True(kept.Exists());
        Assert.True(old.Exists());
        Assert.NotSame(first, old);
        Assert.Equal(2, built);
    }

    private sealed class Thrower : Component
    {
        public override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        Recorder? after = null;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            s.CreateObject("broken").AddComponent<Thrower>();
            after = s.CreateObject("fine").AddComponent<Recorder>();
        });
        engine.Run(2);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("\"broken\"") && l.Text.Contains("boom"));
        // The broken object was created first and throws in both frames, so two updates here show
        // that neither the frame nor the run was cut short.
        Assert.Equal(2, after!.Steps.Count(s => s == "update"));
    }

    /// <summary>
    /// Has a field for each kind of reference a clone must treat: a child, itself, an object
    /// outside the cloned tree, a list, and an event list.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inner;
        public Holder? Self;
        public SceneObject? Outside;
        public List<SceneObject> Listed = [];
        public EventList Clicked = new();
    }

    [Fact]
    public void A_clone_points_inside_references_at_its_copies_and_keeps_outside_ones()
    {
        Holder? template = null;
        SceneObject? outside = null;
        var designerCalls = 0;
        var listenerCalls = 0;
        var (_, scene) = TestEngine.WithScene(s =>
        {
            outside = s.CreateObject("outside");
            var root = s.CreateObject("template");
            var inner = s.CreateObject("inner", root);
            template = root.AddComponent<Holder>();
            template.Inner = inner;
            template.Self = template;
            template.Outside = outside;
            template.Listed.Add(inner);
            template.Clicked.AddDesigner(() => designerCalls++);
            template.Clicked.AddListener(() => listenerCalls++);
        });
        var parent = scene.CreateObject("container");
        var copy = template!.Owner.Clone(parent.Transform, "copy").GetComponent<Holder>()!;
        Assert.Equal("copy", copy.Owner.Name);
        Assert.Same(copy.Owner.FindChild("inner"), copy.Inner);
        Assert.Same(copy, copy.Self);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy.Inner, copy.Listed[0]);
        // The list itself is a new one, and its element was already shown to be the copied child,
        // so adding to one list leaves the other alone.
        Assert.NotSame(template.Listed, copy.Listed);
        copy.Clicked.Invoke();
        // Only the designer's call came along with the clone; the listener added at run time
        // stayed with the template, hence 1 and 0.
        Assert.Equal((1, 0), (designerCalls, listenerCalls));
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }
}
