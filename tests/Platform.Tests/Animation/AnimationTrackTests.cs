/*
 * Checks how clips pose objects: keyed tracks, on/off tracks, custom bindings and procedural
 * poses. Make builds the chain puerta, Marco, Hoja with the Animator on the root, and tracks find
 * their targets by a path below that root. Each test runs frames of known length up to a chosen
 * clip time and reads the posed value.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

public class AnimationTrackTests
{
    private sealed class Fader : Component
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// The object returned as Door is the innermost one, Hoja. Play is the only state and so the
    /// default, which starts the clip without a call to Play.
    /// </summary>
    private static (Engine Engine, Animator Animator, SceneObject Door) Make(AnimationClip clip)
    {
        Animator animator = null!;
        SceneObject leaf = null!;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            var root = s.CreateObject("puerta");
            leaf = s.CreateObject("Hoja", s.CreateObject("Marco", root));
            animator = root.AddComponent<Animator>();
        });
        animator.Controller = new AnimationController("c").AddState("Play", clip);
        return (engine, animator, leaf);
    }

    /// <summary>
    /// At 0.5 s the value is halfway from 0 to 2, at 1.5 s halfway from 2 to 4, and 5 s lies past
    /// the 2 s clip, where the last key holds.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(5.0f, 4f)]
    public void Keyed_values_blend_between_keys_and_hold_at_the_ends(float seconds, float expectedX)
    {
        var clip = new AnimationClip("slide", 2f).Add("Marco/Hoja", AnimationBindings.LocalPosition,
            new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(2f, 0f, 0f)), new Keyframe<Vector3>(2f, new Vector3(4f, 0f, 0f)));
        var (engine, _, leaf) = Make(clip);

        // The quotient is rounded because a float division can land just under a whole number, and
        // the cast alone would then lose a frame.
        engine.Run((int)MathF.Round(seconds / 0.05f), 0.05f);
        // In the row for 0 s no frame has run, so this zero-length one applies the pose without
        // moving time.
        engine.Step(0f);

        Assert.Equal(expectedX, leaf.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Euler_keys_turn_the_long_way_when_keyed_so()
    {
        var clip = new AnimationClip("swing", 1f).Add("Marco/Hoja", AnimationBindings.LocalEulerAngles,
            new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(0f, 270f, 0f)));
        var (engine, _, leaf) = Make(clip);

        // Half a second is half the swing, so the angle is 135. A blend along the shorter arc
        // would stand at 315 instead.
        engine.Run(10, 0.05f);

        Assert.Equal(135f, leaf.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void An_active_track_steps_and_a_custom_binding_drives_any_component()
    {
        var clip = new AnimationClip("blink", 1f)
            .Add("Marco/Hoja", AnimationBindings.Active, new Keyframe<bool>(0f, true), new Keyframe<bool>(0.5f, false))
            .Add("", AnimationBinding<float>.Custom("alpha", static (o, v) => o.GetComponent<Fader>()!.Alpha = v),
                new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 1f));
        var (engine, animator, leaf) = Make(clip);
        // Added after the clip is already set up; the binding looks the component up each time it
        // writes, so the order does no harm.
        var fader = animator.Owner.AddComponent<Fader>();

        // At 0.4 s the switch at 0.5 s is still ahead, while alpha has blended to 0.4. Three more
        // frames reach 0.55 s and turn the leaf off.
        engine.Run(8, 0.05f);
        Assert.True(leaf.ActiveSelf);
        Assert.Equal(0.4f, fader.Alpha, 3);

        engine.Run(3, 0.05f);
        Assert.False(leaf.ActiveSelf);
    }

    [Fact]
    public void A_procedural_pose_gets_the_clip_time_wrapped_on_loops()
    {
        var seen = new List<float>();
        var clip = new AnimationClip("bob", 1f, loop: true).AddPose("Marco", (_, t) => seen.Add(t));
        var (engine, _, _) = Make(clip);

        engine.Run(5, 0.25f);

        // The fourth frame reaches 1 s, which wraps to 0 and is not passed on as 1. Quarters are
        // exact in binary, so the floats can be compared without a tolerance.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0f, 0.25f], seen);
    }

    [Fact]
    public void A_track_whose_target_is_missing_poses_nothing_else_wrongly()
    {
        // The missing target comes first, so a failure that cut the posing short would leave Hoja
        // unscaled. A track with one key holds that value throughout, so one frame is enough.
        var clip = new AnimationClip("slide", 1f)
            .Add("Marco/Nada", AnimationBindings.LocalScale, new Keyframe<Vector3>(0f, new Vector3(9f)))
            .Add("Marco/Hoja", AnimationBindings.LocalScale, new Keyframe<Vector3>(0f, new Vector3(2f)));
        var (engine, _, leaf) = Make(clip);

        engine.Run(1);

        Assert.Equal(new Vector3(2f), leaf.Transform.LocalScale);
        Assert.DoesNotContain(engine.Log.Recent, l => l.Level == LogLevel.Error);
    }
}
