/*
 * Guards the animation step against allocating on the managed heap. Twenty animators share one
 * controller whose looping clip uses keyed tracks, a procedural pose and callbacks. The engine
 * first runs whole frames to settle, then the animation system is stepped alone between two
 * readings of the thread's allocation counter.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

public class AnimationAllocationTests
{
    private sealed class Steps : Component
    {
        public int Count { get; private set; }

        public void Paso() => Count++;

        public void Lado(int side) => Count += side;
    }

    [Fact]
    public void Stepping_animators_with_tracks_and_callbacks_allocates_nothing()
    {
        var clip = new AnimationClip("walk", 0.5f, loop: true)
            .Add("Body/Leg", AnimationBindings.LocalEulerAngles, new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.5f, new Vector3(30f, 0f, 0f)))
            .Add("Body", AnimationBindings.LocalPosition, new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.25f, Vector3.UnitY))
            .Add("Body/Leg", AnimationBindings.Active, new Keyframe<bool>(0f, true))
            .AddPose("Body", static (o, t) => o.Transform.LocalScale = new Vector3(1f + t))
            .AddCallback(0.1f, "Paso")
            .AddCallback(0.3f, "Lado", 1);
        // isWalking starts true and nothing clears it, so the way to Idle is tested without being
        // taken and the clip keeps looping.
        var controller = new AnimationController("walker").AddState("Walk", clip).AddBool("isWalking", true)
            .AddState("Idle", null).AddTransition("Walk", "Idle", false, AnimationCondition.IsFalse("isWalking"));
        // Ends up holding the last object's component, enough to show that callbacks really
        // arrived.
        Steps steps = null!;
        var (engine, _) = TestEngine.WithScene(s =>
        {
            for (var i = 0; i < 20; i++)
            {
                var root = s.CreateObject($"Killer{i}");
                s.CreateObject("Leg", s.CreateObject("Body", root));
                root.AddComponent<Animator>().Controller = controller;
                steps = root.AddComponent<Steps>();
            }
        });
        // One-time work such as first-use setup belongs in these frames; without them it would
        // count against the measured steps.
        engine.Run(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { engine.Animation.Step(); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(steps.Count > 0);
    }
}
