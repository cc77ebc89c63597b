namespace Platform.Raylib;

/// <summary>
/// The desktop main loop: the game's loop and nothing else; what watches or drives it comes in
/// through <see cref="IFrameHook"/>s. The window opens showing the game's opening while the
/// interface drawer, the renderer and the engine get ready (the hooks hear
/// <see cref="IFrameHook.WindowShown"/> once its first frame is up), then the sound device opens
/// (silent where there is none). A frame then runs in this order: the window's events are read and
/// its frame-rate cap held; the hooks' <see cref="IFrameHook.BeforeStep"/> (a driver fills the
/// input there in place of the devices; a stop there ends the run before the frame); the devices
/// are read; the engine steps; the hooks' <see cref="IFrameHook.BeforeDraw"/> (a camera path);
/// the scene, the post-processing pass, the interface and the opening fading off are drawn; the
/// hooks' <see cref="IFrameHook.AfterDraw"/> (screenshots); the frame goes to the screen; the
/// hooks' <see cref="IFrameHook.AfterShown"/>; the sound device is fed. The run ends when the
/// window is closed, the game quits, or a hook stops it.
/// A fault outside a component's own step (the host, the renderer, a scene load, the sound device)
/// ends the game's frames: with <see cref="HostOptions.Faulted"/> set, the window shows the sentence
/// it returns until it is closed (the hooks still get those frames' AfterDraw and AfterShown, so a
/// screenshot shows it) and the report carries the fault; without it, the fault is thrown. A
/// component's own fault never gets here: the engine logs it and the frame goes on.
/// </summary>
public static class DesktopHost
{
    /// <summary>
    /// Opens the window only to say why the game cannot start, in the plain screen a fault leaves,
    /// until it is closed (or, with <paramref name="screenshot"/>, saves it and closes): a player
    /// who started the game from a desktop has no terminal to read. Throws
    /// <see cref="WindowUnavailableException"/> where no window opens.
    /// </summary>
    public static void Say(HostOptions options, string sentence, string? screenshot = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var window = DesktopWindow.Open(options.Title, options.Width, options.Height, options.Icon);
        FaultScreen.ShowAlone(sentence, screenshot);
    }

    /// <summary>Runs the engine in a window; throws <see cref="WindowUnavailableException"/> where none opens.</summary>
    public static HostReport Run(Engine engine, HostOptions options) => Run(Task.FromResult(engine), options);

    /// <summary>
    /// Runs an engine that another thread is still making (building its first scene, say): the
    /// window opens and shows the opening, if there is one, and the fonts and shaders load
    /// meanwhile, so the engine's first frame waits only for whichever of the two takes longer.
    /// The opening keeps showing between loading steps and while the engine is awaited; a close
    /// asked for meanwhile ends the run with no engine frame. An engine that fails to be made
    /// throws its exception from here. What the drawing said while it loaded reaches the engine's
    /// log once the engine is there.
    /// </summary>
    public static HostReport Run(Task<Engine> making, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(making);
        ArgumentNullException.ThrowIfNull(options);
        var fonts = FontRasters.Start();
        using var window = DesktopWindow.Open(options.Title, options.Width, options.Height, options.Icon);
        var hooks = new FrameHooks(options.Hooks);
        var run = new Session(making, options.Opening, hooks);
        try
        {
            return run.Play(window, fonts);
        }
        catch (PassedThrough passed)
        {
            throw passed.Rethrow();
        }
        catch (Exception fault) when (options.Faulted is { } faulted)
        {
            var sentence = faulted(new HostFault(fault, GraphicsDriver.Describe(), [.. run.Log.Recent]));
            try
            {
                FaultScreen.Show(sentence, hooks, run.Frame);
            }
            catch (PassedThrough passed)
            {
                throw passed.Rethrow();
            }
            return new HostReport(run.Frame?.Index ?? 0, run.Frame?.Seconds ?? 0, fault);
        }
    }

    /// <summary>One run's loading and frames; what it has reached stays readable when a fault ends it.</summary>
    private sealed class Session(Task<Engine> making, IOpening? openingArt, FrameHooks hooks)
    {
        private readonly Log loadingLog = new();
        private Engine? engine;

        /// <summary>The log of the run: the engine's once it is there, before that what the drawing said while it loaded.</summary>
        public Log Log => engine?.Log ?? loadingLog;

        /// <summary>The engine frame the run is at; null until the engine is there.</summary>
        public HostFrame? Frame { get; private set; }

        public HostReport Play(DesktopWindow window, FontRasters fonts)
        {
            var closed = new HostReport(0, 0);
            var opening = new OpeningScreen(openingArt);
            opening.Show(hooks.WindowShown);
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
            engine = Made(making);
            foreach (var line in loadingLog.Recent) { engine.Log.Write(line.Level, line.Text); }
            engine.App.UrlOpener ??= SystemBrowser.Open;
            using var audio = RaylibAudioDevice.TryOpen(engine);
            var input = new DesktopInput(engine.Log);
            var drawer = new FrameDrawer(renderer, compositor, interfaceDrawer);
            var frame = Frame = new HostFrame(engine, drawer);
            var driven = hooks.DrivenFrameSeconds;
            frame.Start();

            while (!DesktopWindow.CloseRequested && !engine.App.QuitRequested)
            {
                window.Update(engine.Rendering, hooks.Uncapped);
                var frameSeconds = RL.GetFrameTime();
                var rendering = engine.Rendering;
                var capSeconds = hooks.Uncapped ? 0f : 1f / rendering.EffectiveFrameRate;
                rendering.AutomaticResolution.Observe(frameSeconds, capSeconds, rendering.RenderScale);
                if (driven is not null) { engine.Input.ScreenSize = DesktopWindow.Size; }
                hooks.BeforeStep(frame);
                if (frame.Stopped) { break; }
                if (driven is { } fixedSeconds) { frameSeconds = fixedSeconds; }
                else { input.Read(engine.Input, frameSeconds); }
                engine.Step(frameSeconds);
                hooks.BeforeDraw(frame);

                RL.BeginDrawing();
                drawer.Draw(engine);
                opening.FadeOver();
                hooks.AfterDraw(frame);
                RL.EndDrawing();
                if (frame.Index == 0 && !opening.Shows) { hooks.WindowShown(); }
                hooks.AfterShown(frame);
                audio?.Update(engine);
                frame.Next();
                if (frame.Stopped) { break; }
            }
            return new HostReport(frame.Index, frame.Seconds);
        }

        private static Engine Made(Task<Engine> making)
        {
            try
            {
                return making.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                throw new PassedThrough(e);
            }
        }
    }
}
