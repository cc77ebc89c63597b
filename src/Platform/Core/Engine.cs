namespace Platform;

/// <summary>
/// The engine: every service the game calls, and the frame loop. A frame, stepped by
/// <see cref="Step"/>, runs in this order: the clock advances; components enabled since the last
/// frame get their start step; the interface answers the pointer; every component's update;
/// timed routines resume; delayed calls fall due; tweens, navigation agents and animations advance;
/// physics reports trigger and visibility changes; every component's late update; audio advances;
/// then objects destroyed this frame are removed, a requested scene load happens, and changed
/// preferences are written. Nothing here calls native code: a window and a sound device are
/// optional backends.
/// <para>
/// A <see cref="FrameTap"/>, if there is one, sees each frame's input before the clock advances (a
/// recorder keeps it, a replayer puts a recorded frame's in its place) and hears when it is over.
/// </para>
/// </summary>
public sealed class Engine
{
    /// <summary>Creates an engine; with a folder its preferences are read from and written there.</summary>
    public Engine(string? preferencesFolder = null)
    {
        driving.Value = this;
        Singletons = new SingleInstances();
        Log = new Log();
        Time = new GameTime();
        App = new ApplicationServices(Log);
        Preferences = preferencesFolder is null ? new Preferences(Log) : new Preferences(Log, preferencesFolder);
        Resources = new ResourceStore();
        Routines = new RoutineScheduler(Time);
        DelayedCalls = new DelayedCalls(Time, Log);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Tweens = new TweenSystem(this);
        Interface = new InterfaceSystem(this);
        Rendering = new RenderSettings();
    }

    /// <summary>
    /// The engine whose work runs on this thread, or else the one the driving code made or entered
    /// last; <see cref="SingleInstances"/> gives the rule.
    /// </summary>
    public static Engine? Current => working ?? driving.Value;

    // The innermost work in progress on this thread; and the engine the surrounding code drives,
    // which follows that code across awaits but not into the code that called it.
    [ThreadStatic]
    private static Engine? working;

    private static readonly AsyncLocal<Engine?> driving = new();

    /// <summary>The single instances of this engine (see <see cref="SingleInstances"/>).</summary>
    public SingleInstances Singletons { get; }

    public Log Log { get; }

    public GameTime Time { get; }

    public ApplicationServices App { get; }

    public Preferences Preferences { get; }

    public ResourceStore Resources { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public NavigationWorld Navigation { get; }

    public AnimationSystem Animation { get; }

    public AudioSystem Audio { get; }

    public TweenSystem Tweens { get; }

    public InterfaceSystem Interface { get; }

    public RenderSettings Rendering { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>What records or replays this engine's frames at the input layer; none by default.</summary>
    public IFrameTap? FrameTap { get; set; }

    /// <summary>Number of timed routines running now.</summary>
    public int RunningRoutines => Routines.Count;

    /// <summary>Number of delayed calls waiting to fall due.</summary>
    public int PendingDelayedCalls => DelayedCalls.Count;

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realSeconds)
    {
        using var work = Enter();
        if (FrameTap is { } tap) { realSeconds = tap.BeforeFrame(this, realSeconds); }
        Time.Advance(realSeconds);
        var lifecycle = Scenes.Lifecycle;
        lifecycle.RunStarts();
        if (Rendering.FullscreenAction is { } flip && Input.WasPressed(flip)) { Rendering.Fullscreen = !Rendering.Fullscreen; }
        Interface.Step();
        lifecycle.RunUpdates(late: false);
        Routines.Step();
        DelayedCalls.Step();
        Tweens.Step();
        Navigation.Step();
        Animation.Step();
        Physics.Step();
        lifecycle.RunUpdates(late: true);
        Audio.Step();
        Input.EndFrame();
        Scenes.EndOfFrame();
        Preferences.Save();
        FrameTap?.AfterFrame(this);
    }

    /// <summary>Runs frames of a fixed duration: for tests and drivers.</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) { Step(frameSeconds); }
    }

    /// <summary>Makes this engine <see cref="Current"/> on this thread until the scope is disposed.</summary>
    public EngineScope Enter()
    {
        var outer = working;
        working = this;
        // Set only on a change: each setting makes a new context, and this runs every frame.
        if (driving.Value != this) { driving.Value = this; }
        return new EngineScope(outer);
    }

    internal static void Leave(Engine? outer) => working = outer;

    /// <summary>Runs fixed frames until the given game seconds have passed in real time.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        Run((int)MathF.Ceiling(seconds / frameSeconds), frameSeconds);
}
