using LateReturn.App;
using LateReturn.App.Crashes;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>
/// In the real window: a fault outside a component's own step ends the run on a plain screen that
/// says where the crash report went, leaves that report and gives a non-zero exit; a component's
/// own fault is only logged, with its object's name, and the frames go on.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class CrashWindowTests : IDisposable
{
    private const int FaultFrame = 10;
    private const int BrokenScene = 1;
    private readonly string folder = Directory.CreateTempSubdirectory("late-return-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Reports => Path.Combine(folder, "logs");

    /// <summary>At the fault frame asks for a scene whose building throws, or throws in its own update, and says so in the log first.</summary>
    private sealed class Saboteur : Component
    {
        public bool OwnFault { get; set; }

        private int frames;

        public override void OnUpdate()
        {
            if (++frames != FaultFrame) { return; }
            Engine.Log.Warning("about to break");
            if (OwnFault) { throw new InvalidOperationException("the saboteur's own update broke"); }
            Engine.Scenes.Load(BrokenScene);
        }
    }

    [WindowFact]
    public void A_scene_load_that_throws_shows_the_crash_screen_saves_a_report_and_exits_non_zero()
    {
        var shot = Path.Combine(folder, "crash.png");

        var code = Run(ownFault: false, new SettledScreenshot(shot, 0.5));

        Assert.Equal(WindowRun.Crashed, code);
        var crash = Assert.Single(Directory.GetDirectories(Reports));
        Assert.StartsWith("crash-", Path.GetFileName(crash));
        var report = File.ReadAllText(Path.Combine(crash, CrashReports.ReportFile));
        Assert.StartsWith(GameIdentity.Title + " ", report);
        Assert.Contains("System: ", report);
        Assert.Matches(@"Graphics driver: [^?\n]+; [^?\n]+; OpenGL \d", report);
        Assert.Contains("the broken scene's building failed", report);
        Assert.Contains("[warning] about to break", report);
        // The sentence in light letters on a dark ground, from the top-left corner.
        var image = PngImage.Read(shot);
        var (bright, dark) = Tones(image);
        Assert.True(bright > 2000, $"only {bright} bright pixels: no sentence on the crash screen");
        Assert.True(dark > image.Width * image.Height * 9 / 10, "the crash screen's ground is dark");
    }

    [WindowFact]
    public void A_component_s_own_fault_is_logged_with_its_object_s_name_and_the_run_goes_on()
    {
        var code = Run(ownFault: true, new RunLimit(1.0), out var engine);

        Assert.Equal(WindowRun.Ok, code);
        Assert.Contains(engine.Log.Recent, line => line.Level == LogLevel.Error && line.Text.StartsWith("Saboteur on \"saboteur\" failed in OnUpdate", StringComparison.Ordinal));
        Assert.True(engine.Time.FrameCount > FaultFrame + 5, "the frames went on after the fault");
        Assert.False(Directory.Exists(Reports), "no crash report for a component's fault");
    }

    private int Run(bool ownFault, IFrameHook hook) => Run(ownFault, hook, out _);

    private int Run(bool ownFault, IFrameHook hook, out Engine engine)
    {
        engine = new Engine();
        engine.Scenes.Register(BrokenScene, "broken", _ => throw new InvalidOperationException("the broken scene's building failed"));
        engine.Scenes.Open("sabotaged", scene => scene.CreateObject("saboteur").AddComponent<Saboteur>().OwnFault = ownFault);
        var options = new HostOptions
        {
            Title = "crash",
            Width = 640,
            Height = 360,
            Hooks = [hook],
            Faulted = new CrashReports(Reports).Faulted,
        };
        return WindowRun.Run(engine, options, _ => { });
    }

    private static (int Bright, int Dark) Tones(PngImage image)
    {
        int bright = 0, dark = 0;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            var sum = image.Rgba[i * 4] + image.Rgba[i * 4 + 1] + image.Rgba[i * 4 + 2];
            if (sum > 500) { bright++; }
            else if (sum < 90) { dark++; }
        }
        return (bright, dark);
    }
}
