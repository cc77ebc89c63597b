using System.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// The desktop main loop. Opens the window, showing the opening card while the interface drawer,
/// the renderer and the engine get ready, then the sound device (silent where there is none);
/// then each frame reads input, steps the engine, draws the scene, the post-processing pass and
/// the interface, and feeds the sound device; it ends when the window is closed, the game quits,
/// the run time is up or the screenshot is written.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs the engine in a window; throws <see cref="WindowUnavailableException"/> where none opens.</summary>
    public static HostReport Run(Engine engine, HostOptions options) => Run(Task.FromResult(engine), options);

    /// <summary>
    /// Runs an engine that another thread is still making (building its first scene, say): the
    /// window opens and shows the opening card, if there is one, and the fonts and shaders load
    /// meanwhile, so the engine's first frame waits only for whichever of the two takes longer.
    /// The card keeps showing between loading steps and while the engine is awaited; a close asked
    /// for meanwhile ends the run with no engine frame. An engine that fails to be made throws its
    /// exception from here. What the drawing said while it loaded reaches the engine's log once
    /// the engine is there.
    /// </summary>
    public static HostReport Run(Task<Engine> making, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(making);
        var closed = new HostReport(0, 0);
        var fonts = FontRasters.Start();
        using var window = DesktopWindow.Open(options.Title, options.Width, options.Height, options.Icon);
        var opening = new OpeningScreen(options.Opening);
        opening.Show(options.OpeningShown);
        var loadingLog = new Log();
        using var interfaceDrawer = InterfaceDrawer.Create(loadingLog, fonts);
        if (!opening.Between()) { return closed; }
        using var renderer = new SceneRenderer();
        if (!opening.Between()) { return closed; }
        using var compositor = new FrameCompositor();
        var open = true;
        renderer.Warm(() =>
        {
            open = opening.Between();
            return !open || making.IsCompleted;
        });
        if (!open || !opening.Await(making)) { return closed; }
        var engine = making.GetAwaiter().GetResult();
        foreach (var line in loadingLog.Recent) { engine.Log.Write(line.Level, line.Text); }
        engine.App.UrlOpener ??= SystemBrowser.Open;
        using var audio = RaylibAudioDevice.TryOpen(engine);
        var input = new DesktopInput(engine.Log);
        var clock = Stopwatch.StartNew();
        long frames = 0;
        var shots = 0;
        var nextShot = 0.0;

        while (!DesktopWindow.CloseRequested && !engine.App.QuitRequested)
        {
            window.Update(engine.Rendering, options.Uncapped || options.Driver is not null);
            var frameSeconds = RL.GetFrameTime();
            var rendering = engine.Rendering;
            var capSeconds = options.Uncapped || options.Driver is not null ? 0f : 1f / rendering.EffectiveFrameRate;
            rendering.AutomaticResolution.Observe(frameSeconds, capSeconds, rendering.RenderScale);
            if (options.Driver is { } driver)
            {
                engine.Input.ScreenSize = DesktopWindow.Size;
                if (!driver()) { break; }
                frameSeconds = options.DriverFrameSeconds;
            }
            else
            {
                input.Read(engine.Input, frameSeconds);
            }
            engine.Step(frameSeconds);

            RL.BeginDrawing();
            DrawScene(engine, renderer, compositor, interfaceDrawer);
            interfaceDrawer.Draw(engine);
            opening.FadeOver(DesktopWindow.Width, DesktopWindow.Height);
            var shot = options.ScreenshotPath is not null && frames >= 2 && clock.Elapsed.TotalSeconds >= options.SettleSeconds;
            if (shot) { Screenshot.Write(options.ScreenshotPath!); }
            if (options.ShotsFolder is { } folder && engine.Time.RealTime >= nextShot)
            {
                Screenshot.Write(Path.Combine(folder, $"{shots++:000}.png"));
                nextShot += options.ShotEverySeconds;
            }
            if (options.ShotWanted?.Invoke() is { } wanted) { Screenshot.Write(wanted); }
            RL.EndDrawing();
            if (frames == 0) { options.FirstFrameShown?.Invoke(engine); }
            audio?.Update(engine);
            frames++;

            if (shot || clock.Elapsed.TotalSeconds >= options.RunSeconds || options.StopAfterFirstFrame) { break; }
        }
        return new HostReport(frames, clock.Elapsed.TotalSeconds);
    }

    private static void DrawScene(Engine engine, SceneRenderer renderer, FrameCompositor compositor, InterfaceDrawer interfaceDrawer)
    {
        var rendering = engine.Rendering;
        var camera = rendering.MainCamera;
        int width = DesktopWindow.Width, height = DesktopWindow.Height;
        compositor.BeginScene(width, height, rendering, camera?.Background ?? Color.Black);
        if (camera is not null) { renderer.Draw(engine, SceneView.Of(camera, compositor.Aspect), interfaceDrawer); }
        compositor.EndScene(rendering, engine.Time.RealTime, width, height);
    }
}
