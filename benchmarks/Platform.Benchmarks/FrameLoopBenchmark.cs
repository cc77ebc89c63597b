using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Platform.Benchmarks;

/// <summary>
/// One headless frame of a busy scene: a few hundred components that update every frame, timed
/// routines that wait and resume, and renderers and lights registered for drawing. Steady-state
/// frames should allocate close to nothing.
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
                if (i % 30 == 0) { obj.AddComponent<Light>(); }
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
