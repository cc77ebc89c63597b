using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Platform.Benchmarks;

/// <summary>
/// One headless frame of a busy scene: a few hundred components that update every frame, timed
/// routines that resume every frame, box colliders, walkers with character controllers crossing
/// trigger zones, and renderers and lights registered for drawing. Steady-state frames should
/// allocate close to nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private Engine engine = null!;

    [Params(300)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.Scenes.Open("bench", scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                var obj = scene.CreateObject($"thing {i}");
                obj.Transform.Position = new Vector3(i % 20, 0, i / 20);
                obj.AddComponent<Spinner>();
                obj.AddComponent<Blinker>();
                obj.AddComponent<MeshRenderer>();
                obj.AddComponent<BoxCollider>().IsTrigger = i % 10 == 0;
                if (i % 30 == 0) { obj.AddComponent<Light>(); }
                if (i % 15 == 0)
                {
                    var walker = scene.CreateObject($"walker {i}");
                    walker.Transform.Position = new Vector3(i % 20, 1, i / 20 + 0.5f);
                    walker.AddComponent<CharacterController>();
                    walker.AddComponent<Walker>();
                }
            }
        });
        engine.Run(10);
    }

    [Benchmark(Description = "one frame")]
    public void Frame() => engine.Step(1f / 60f);

    private sealed class Spinner : Component
    {
        public override void OnUpdate() => Transform.RotateAroundUp(90f * Engine.Time.DeltaTime);
    }

    private sealed class Walker : Component
    {
        private CharacterController controller = null!;
        private float phase;

        public override void OnStart() => controller = GetComponent<CharacterController>()!;

        public override void OnUpdate()
        {
            // Back and forth across the rows, through the trigger boxes on the way.
            phase += Engine.Time.DeltaTime;
            var direction = MathF.Sin(phase) >= 0 ? 1f : -1f;
            controller.Move(new Vector3(direction * 2f * Engine.Time.DeltaTime, -0.1f, 0));
        }
    }

    private sealed class Blinker : Component
    {
        public override void OnStart() => StartRoutine(Blink());

        private IEnumerator Blink()
        {
            // Resuming every frame is the routine scheduler's busiest path.
            while (true) { yield return null; }
        }
    }
}
