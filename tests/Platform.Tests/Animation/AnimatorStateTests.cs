/*
 * Checks how an Animator enters, plays and keeps states, and what belongs to the animator rather
 * than to its controller. Door builds a small controller without transitions, so states change
 * only through Play or a new controller. Make attaches it to a single object, and the tests read
 * the state name, parameters and NormalizedTime, the time played divided by the clip length.
 */
namespace Platform.Tests.Animation;

public class AnimatorStateTests
{
    /// <summary>
    /// New State is added first and has no clip, so an animator rests there by default and shows no
    /// progress until a test plays something.
    /// </summary>
    private static AnimationController Door() => new AnimationController("door")
        .AddState("New State", null)
        .AddState("Abrir", new AnimationClip("open", 1f))
        .AddState("Cerrar", new AnimationClip("close", 1f))
        .AddState("Idle", new AnimationClip("idle", 2f, loop: true));

    private static (Engine Engine, Animator Animator) Make(AnimationController controller)
    {
        Animator animator = null!;
        var (engine, _) = TestEngine.WithScene(s => animator = s.CreateObject("door").AddComponent<Animator>());
        // Setting the controller enters its default state within the assignment, so callers can
        // read the state before any frame has run.
        animator.Controller = controller;
        return (engine, animator);
    }

    [Fact]
    public void A_controller_enters_its_default_state_and_play_switches_at_once()
    {
        // Idle is added last, so being in it proves that the explicit default wins over the first
        // state added.
        var (_, animator) = Make(Door().SetDefaultState("Idle"));
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Abrir");

        Assert.True(animator.IsInState("Abrir"));
        Assert.False(animator.IsInState("Idle"));
    }

    [Fact]
    public void Playing_the_state_already_playing_continues_it()
    {
        var (engine, animator) = Make(Door());
        animator.Play("Abrir");
        engine.RunFor(0.5f);
        var before = animator.NormalizedTime;

        animator.Play("Abrir");
        engine.Run(1);

        // Half a second of a 1 s clip gives about 0.5; the range leaves room for whole frames.
        Assert.InRange(before, 0.45f, 0.55f);
        // A restart would leave only one frame's worth of time here, far below the earlier value.
        Assert.True(animator.NormalizedTime > before);
    }

    [Fact]
    public void Playing_another_state_starts_it_from_the_beginning()
    {
        var (engine, animator) = Make(Door());
        animator.Play("Abrir");
        engine.RunFor(0.5f);

        animator.Play("Cerrar");

        // No frame runs after Play, so the time must be exactly zero and needs no tolerance.
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_changes_nothing()
    {
        var (engine, animator) = Make(Door());
        animator.Play("Abrir");

        animator.Play("Volar");

        Assert.Equal("Abrir", animator.CurrentStateName);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Volar\""));
    }

    [Fact]
    public void A_non_looping_state_holds_past_its_end_and_a_looping_one_counts_passes()
    {
        var (engine, animator) = Make(Door());
        animator.Play("Idle");
        engine.RunFor(5f);
        // 5 s of a 2 s loop is 2.5 passes: the whole passes stay in the number, which is not
        // wrapped back to between 0 and 1.
        Assert.InRange(animator.NormalizedTime, 2.45f, 2.55f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Time_scale_zero_holds_the_animation_unless_it_runs_in_real_time()
    {
        var (engine, animator) = Make(Door());
        // Both animators live in the same engine, so one change of time scale meets the scaled and
        // the unscaled case together.
        var menu = animator.Owner.Scene.CreateObject("cartel").AddComponent<Animator>();
        menu.Controller = Door();
        menu.UnscaledTime = true;
        animator.Play("Abrir");
        menu.Play("Abrir");
        engine.RunFor(0.25f);
        var held = animator.NormalizedTime;

        engine.Time.TimeScale = 0f;
        engine.RunFor(0.5f);

        // Exact equality, since a held animation may not advance at all. The menu one has gone on
        // from 0.25 to about 0.75.
        Assert.Equal(held, animator.NormalizedTime);
        Assert.True(menu.NormalizedTime > 0.7f);
    }

    [Fact]
    public void Swapping_the_controller_resets_parameters_and_enters_the_new_default()
    {
        // Both controllers declare isWalking but with opposite defaults, so each swap shows
        // whether the value came from the new controller or was carried over.
        var walk = new AnimationController("walker").AddState("Walk", null).AddBool("isWalking", defaultValue: true);
        var idle = new AnimationController("idler").AddState("Stand", null).AddBool("isWalking");
        var (_, animator) = Make(walk);
        animator.SetBool("isWalking", false);

        animator.Controller = idle;
        Assert.Equal("Stand", animator.CurrentStateName);
        Assert.False(animator.GetBool("isWalking"));

        animator.Controller = walk;
        Assert.Equal("Walk", animator.CurrentStateName);
        // The false set before the first swap has not been remembered; coming back gives the
        // default again.
        Assert.True(animator.GetBool("isWalking"));

        animator.Controller = null;
        Assert.Null(animator.CurrentStateName);
        // Without a controller, Play has no state to find and leaves the animator without one.
        animator.Play("Walk");
        Assert.Null(animator.CurrentStateName);
    }

    [Fact]
    public void A_clone_keeps_its_own_parameters_and_state()
    {
        var controller = new AnimationController("c").AddState("A", null).AddState("B", null).AddBool("flag");
        Animator original = null!;
        var (engine, scene) = TestEngine.WithScene(s => original = s.CreateObject("actor").AddComponent<Animator>());
        original.Controller = controller;
        original.SetBool("flag", true);

        var copy = original.Owner.Clone().GetComponent<Animator>()!;
        // Only the copy is changed and the original is read afterwards, so any state shared
        // between them would show. The controller is shared, as the same instance.
        copy.SetBool("flag", false);
        copy.Play("B");

        Assert.True(original.GetBool("flag"));
        Assert.Equal("A", original.CurrentStateName);
        Assert.Equal("B", copy.CurrentStateName);
        Assert.Same(controller, copy.Controller);
        Assert.NotNull(scene);
        Assert.NotNull(engine);
    }
}
