/*
 * Pins down when animation callbacks fire, in what order and on which components. Make puts an
 * Animator and a CallbackRecorder on one object, and each test plays the clip under test, advances
 * the engine by chosen frame lengths and reads the recorder's calls or the engine log. The cases
 * cover long frames, loops, arguments, missing receivers, exceptions, and state changes made from
 * inside a callback.
 */
namespace Platform.Tests.Animation;

public class AnimationCallbackTests
{
    /// <summary>
    /// Empty comes first and is therefore the state entered when the controller is set, so the clip
    /// stands still under Cut until the test calls Play.
    /// </summary>
    private static (Engine Engine, Animator Animator, CallbackRecorder Recorder) Make(AnimationClip clip)
    {
        Animator animator = null!;
        CallbackRecorder recorder = null!;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            var obj = s.CreateObject("canvas_animaciones");
            animator = obj.AddComponent<Animator>();
            recorder = obj.AddComponent<CallbackRecorder>();
        });
        animator.Controller = new AnimationController("c").AddState("Empty", null).AddState("Cut", clip).AddState("Other", null);
        return (engine, animator, recorder);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void Each_mark_fires_once_in_order_whatever_the_frame_length(float frame)
    {
        // The marks are added out of time order, so the expected order can only come from their
        // times. With 0.3 s frames the first frame passes both 0.1 and 0.2, and the second reaches
        // 0.6 and passes 0.5.
        var clip = new AnimationClip("cut", 1f).AddCallback(0.5f, "Other").AddCallback(0.1f, "Mark").AddCallback(0.2f, "Count", 7);
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");

        engine.RunFor(3f, frame);

        // The time after the @ depends on the frame length, so it is cut off before comparing.
        Assert.Equal(["Mark", "Count(7)", "Other"], recorder.Calls.Select(c => c.Split('@')[0]));
    }

    [Fact]
    public void A_mark_fires_in_the_frame_that_reaches_it()
    {
        var clip = new AnimationClip("cut", 2f).AddCallback(0.5f, "Mark");
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");

        // Four frames reach 0.4 s, short of the mark. The fifth lands on 0.5 s, and a mark counts
        // as reached at its own time.
        engine.Run(4, 0.1f);
        Assert.Empty(recorder.Calls);
        engine.Run(1, 0.1f);
        Assert.Equal(["Mark@0.50"], recorder.Calls);
    }

    /// <summary>
    /// Both rows cover 1.6 s, as 96 short frames or 5 long ones. Start marks fall at 0, 0.5, 1 and
    /// 1.5 s, and middle marks at 0.25, 0.75 and 1.25 s.
    /// </summary>
    [Theory]
    [InlineData(96, 1f / 60f)]
    [InlineData(5, 0.32f)]
    public void A_looping_clip_fires_its_marks_on_every_pass(int frames, float frame)
    {
        var clip = new AnimationClip("walk", 0.5f, loop: true).AddCallback(0f, "Other").AddCallback(0.25f, "Mark");
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");

        // Three passes and a bit: the start mark of the fourth pass has been reached, its middle not.
        engine.Run(frames, frame);

        Assert.Equal(4, recorder.Calls.Count(c => c == "Other"));
        Assert.Equal(3, recorder.Calls.Count(c => c.StartsWith("Mark", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_long_frame_over_several_loops_fires_every_pass()
    {
        var clip = new AnimationClip("steps", 0.1f, loop: true).AddCallback(0.05f, "Mark");
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");

        // A single step of 0.32 s passes the marks at 0.05, 0.15 and 0.25 s; the next would be at
        // 0.35 s.
        engine.Step(0.32f);

        Assert.Equal(3, recorder.Calls.Count);
    }

    [Fact]
    public void Arguments_reach_the_matching_operation_and_a_bare_operation_answers_any_mark()
    {
        var clip = new AnimationClip("cut", 1f)
            .AddCallback(0.1f, "Count", 1)
            .AddCallback(0.2f, "Scale", 0.5f)
            .AddCallback(0.3f, "Say", "hola")
            .AddCallback(0.4f, "Other", 3);
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");

        engine.RunFor(1f);

        Assert.Equal(["Count(1)", "Scale(0.5)", "Say(hola)", "Other"], recorder.Calls);
    }

    [Fact]
    public void Every_component_with_the_operation_receives_it_and_a_missing_one_warns_once()
    {
        var clip = new AnimationClip("loop", 0.2f, loop: true).AddCallback(0.1f, "Mark").AddCallback(0.15f, "Nowhere");
        var (engine, animator, recorder) = Make(clip);
        var second = animator.Owner.AddComponent<CallbackRecorder>();
        animator.Play("Cut");

        // In 0.45 s of a 0.2 s loop, Mark comes due at 0.1 and 0.3 s and Nowhere at 0.15 and 0.35
        // s, so the single warning stands for two misses.
        engine.RunFor(0.45f);

        Assert.Equal(2, recorder.Calls.Count);
        Assert.Equal(2, second.Calls.Count);
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("Nowhere"));
    }

    [Fact]
    public void A_callback_that_changes_state_ends_the_old_states_marks()
    {
        var clip = new AnimationClip("cut", 1f).AddCallback(0.1f, "Mark").AddCallback(0.2f, "Other");
        var (engine, animator, recorder) = Make(clip);
        // Here "Other" names a state, while in the clip it names a method on the recorder.
        recorder.OnMark = r => r.GetComponent<Animator>()!.Play("Other");
        animator.Play("Cut");

        // One frame passes both marks, but the first callback leaves Cut, so the second is
        // dropped. The record reads 0.30 because callbacks see the time of the frame, not of their
        // mark.
        engine.Step(0.3f);
        engine.RunFor(1f);

        Assert.Equal(["Mark@0.30"], recorder.Calls);
        Assert.Equal("Other", animator.CurrentStateName);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var clip = new AnimationClip("cut", 1f).AddCallback(0.1f, "Mark").AddCallback(0.2f, "Other");
        var (engine, animator, recorder) = Make(clip);
        // The recorder notes Mark before it runs this hook, so the call is listed even though it
        // throws; the later Other shows that the clip played on.
        recorder.OnMark = _ => throw new InvalidOperationException("boom");
        animator.Play("Cut");

        engine.RunFor(0.5f);

        Assert.Equal("Other", recorder.Calls[^1]);
        Assert.Contains(engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("canvas_animaciones"));
    }

    [Fact]
    public void A_disabled_animator_fires_nothing_and_resumes_where_it_was()
    {
        var clip = new AnimationClip("cut", 1f).AddCallback(0.5f, "Mark");
        var (engine, animator, recorder) = Make(clip);
        animator.Play("Cut");
        engine.RunFor(0.25f);

        animator.Enabled = false;
        // The full second would carry the clip well past its mark if time still counted.
        // Afterwards 0.25 s plus 0.3 s passes 0.5 s, and the mark fires once.
        engine.RunFor(1f);
        Assert.Empty(recorder.Calls);

        animator.Enabled = true;
        engine.RunFor(0.3f);
        Assert.Single(recorder.Calls);
    }
}
