/*
 * Checks how bool parameters drive an Animator from state to state. Customer builds a controller
 * with transitions from any state, one with two conditions and one that waits for the clip's end,
 * and Make starts an object on it in Idle. SetBool only stores a value; the transition happens in
 * the next frame, so the tests set, run and then read the state. The last test covers mistakes
 * caught while a controller is built.
 */
namespace Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    // The customer's machine: any state goes where its bool points; taking an item returns to idle
    // only after the taking clip has played through.
    private static AnimationController Customer() => new AnimationController("customer")
        .AddState("Idle", new AnimationClip("idle", 1f, loop: true))
        .AddState("Walk", new AnimationClip("walk", 1f, loop: true))
        .AddState("Run", new AnimationClip("run", 1f, loop: true))
        .AddState("Take", new AnimationClip("take", 1f))
        .AddBool("isIdle", defaultValue: true)
        .AddBool("isWalking")
        .AddBool("isRunning")
        .AddBool("isTakingItem")
        .AddTransitionFromAny("Walk", false, AnimationCondition.IsTrue("isWalking"))
        .AddTransitionFromAny("Run", false, AnimationCondition.IsTrue("isRunning"))
        .AddTransitionFromAny("Take", false, AnimationCondition.IsTrue("isTakingItem"))
        .AddTransition("Walk", "Idle", false, AnimationCondition.IsFalse("isWalking"), AnimationCondition.IsTrue("isIdle"))
        .AddTransition("Take", "Idle", true);

    private static (Engine Engine, Animator Animator) Make()
    {
        Animator animator = null!;
        var (engine, _) = TestEngine.WithScene(s => animator = s.CreateObject("ClienteN1").AddComponent<Animator>());
        animator.Controller = Customer();
        return (engine, animator);
    }

    /// <summary>
    /// In the last row no transition leaving Idle depends on isIdle, so clearing it changes the
    /// stored value and not the state.
    /// </summary>
    [Theory]
    [InlineData("isWalking", true, "Walk")]
    [InlineData("isRunning", true, "Run")]
    [InlineData("isTakingItem", true, "Take")]
    [InlineData("isIdle", false, "Idle")]
    public void A_bool_moves_the_machine_on_the_next_frame(string parameter, bool value, string expected)
    {
        var (engine, animator) = Make();

        animator.SetBool(parameter, value);
        // Still Idle straight after the set: the condition is not looked at until the engine runs
        // a frame.
        Assert.Equal("Idle", animator.CurrentStateName);
        engine.Run(1);

        Assert.Equal(expected, animator.CurrentStateName);
        Assert.Equal(value, animator.GetBool(parameter));
    }

    [Fact]
    public void A_state_transition_needs_every_condition()
    {
        var (engine, animator) = Make();
        animator.SetBool("isWalking", true);
        engine.Run(1);

        // The first condition of the way back now holds and the second does not. Five frames show
        // that the block lasts and is not just a delay.
        animator.SetBool("isWalking", false);
        animator.SetBool("isIdle", false);
        engine.Run(5);
        Assert.Equal("Walk", animator.CurrentStateName);

        // A handle made from the name reaches the same parameter as the plain string used above.
        animator.SetBool(ParameterHandle.Of("isIdle"), true);
        engine.Run(1);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_from_any_transition_does_not_restart_its_own_target()
    {
        var (engine, animator) = Make();
        animator.SetBool("isWalking", true);
        // isWalking stays true, so the transition to Walk has its condition met in every frame.
        // Re-entering each time would keep the time near zero instead of about 0.5.
        engine.RunFor(0.5f);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > 0.4f);
    }

    [Fact]
    public void An_after_end_transition_waits_for_the_clip_to_finish()
    {
        var (engine, animator) = Make();
        animator.SetBool("isTakingItem", true);
        engine.Run(1);
        // Cleared once Take has been entered; left true, the transition from any state would lead
        // straight back to Take after Idle.
        animator.SetBool("isTakingItem", false);

        // The clip lasts 1 s. About 0.9 s in, Take must still hold although its way out has no
        // condition but the end; a further 0.2 s passes that end.
        engine.RunFor(0.9f);
        Assert.Equal("Take", animator.CurrentStateName);

        engine.RunFor(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_read_false_and_are_ignored()
    {
        var (engine, animator) = Make();
        // Setting an undeclared name neither throws nor creates the parameter, so the read below
        // is false despite the true given here.
        animator.SetBool("isFlying", true);
        engine.Run(1);

        Assert.False(animator.GetBool("isFlying"));
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Building_a_transition_on_a_missing_state_or_parameter_fails_at_once()
    {
        // A and p exist, so each call below fails for one reason only: the target B is missing,
        // the parameter q is missing, and the name A is already taken.
        var controller = new AnimationController("c").AddState("A", null).AddBool("p");

        Assert.Throws<ArgumentException>(() => controller.AddTransition("A", "B"));
        Assert.Throws<ArgumentException>(() => controller.AddTransitionFromAny("A", false, AnimationCondition.IsTrue("q")));
        Assert.Throws<ArgumentException>(() => controller.AddState("A", null));
    }
}
