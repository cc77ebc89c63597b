/*
 * Builds one scene of animated, sounding and emitting bodies in Setup, then measures single steps
 * of the same engine in Frame. The state carries over from one measured step to the next, so the
 * scene is made to stay busy however long the measurement lasts: the clip, the hum and the
 * emitters keep going and the tweens are far too long to finish. Object and method names matter
 * here, because the clip refers to its targets and callbacks by text.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Platform.Benchmarks;

/// <summary>
/// One headless frame of the moving parts: animated bodies with keyframed and procedural tracks and
/// footstep callbacks, sources mixing looping and one-shot sounds for a listener, particle emitters
/// and running tweens. Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimationAudioBenchmark
{
    private Engine engine = null!;

    [Params(50)]
    public int Bodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        // The first and last keyframes are equal, so the loop closes without a jump. "Body/Leg"
        // and "Body" have to match the names of the child objects created below, and "Paso" the
        // method of StepPlayer.
        var walk = new AnimationClip("walk", 0.8f, loop: true)
            .Add("Body/Leg", AnimationBindings.LocalEulerAngles, new Keyframe<Vector3>(0f, new Vector3(-20f, 0f, 0f)),
                new Keyframe<Vector3>(0.4f, new Vector3(20f, 0f, 0f)), new Keyframe<Vector3>(0.8f, new Vector3(-20f, 0f, 0f)))
            .AddPose("Body", static (o, t) => o.Transform.LocalPosition = new Vector3(0f, 0.05f * MathF.Sin(t * MathF.Tau), 0f))
            .AddCallback(0.2f, "Paso")
            .AddCallback(0.6f, "Paso");
        // Nothing sets isWalking to false, so the bodies stay in Walk while the transition's
        // condition remains there to be checked.
        var controller = new AnimationController("body").AddState("Walk", walk).AddState("Idle", null)
            .AddBool("isWalking", true).AddTransition("Walk", "Idle", false, AnimationCondition.IsFalse("isWalking"));
        // 4410 samples at 44100 per second last 0.1 s; the hum lasts 1 s. Both are silent, as new
        // arrays hold zeros.
        var step = new AudioClip("paso", new short[4410], 44100);
        var hum = new AudioClip("hum", new short[44100], 44100);
        engine.Scenes.Open("bench", scene =>
        {
            scene.CreateObject("listener").AddComponent<AudioListener>();
            for (var i = 0; i < Bodies; i++)
            {
                var root = scene.CreateObject($"body {i}");
                // Ten bodies to a row, by integer division: body 23 stands at x 3, z 2.
                root.Transform.Position = new Vector3(i % 10, 0f, i / 10);
                scene.CreateObject("Leg", scene.CreateObject("Body", root));
                root.AddComponent<Animator>().Controller = controller;
                var source = root.AddComponent<AudioSource>();
                source.Spatial = true;
                root.AddComponent<StepPlayer>().Clip = step;
                if (i % 5 == 0)
                {
                    source.Clip = hum;
                    source.Loop = true;
                    source.PlayOnEnable = true;
                }
                // With 50 bodies, 10 hum (0, 5, ... 45) and 5 of those also emit particles (0, 10,
                // ... 40).
                if (i % 10 == 0)
                {
                    var emitter = root.AddComponent<ParticleEmitter>();
                    emitter.RateOverTime = 60f;
                    emitter.Duration = 0f;
                    emitter.PlayOnEnable = true;
                }
            }
        });
        foreach (var obj in engine.Scenes.Active!.Objects)
        {
            // The ordinal comparison is case-sensitive, so the "Body" children are left out and
            // each root gets one tween.
            if (obj.Name.StartsWith("body", StringComparison.Ordinal))
            {
                engine.Tweens.Float(() => 0f, _ => { }, 1f, 1e6f, Ease.Linear, obj);
            }
        }
        // Runs the scene before measuring, so that start-up work does not count as part of a
        // steady frame.
        engine.Run(120);
    }

    [Benchmark(Description = "one frame")]
    public void Frame() => engine.Step(1f / 60f);

    private sealed class StepPlayer : Component
    {
        public AudioClip? Clip { get; set; }

        public void Paso() => GetComponent<AudioSource>()?.PlayOneShot(Clip);
    }
}
