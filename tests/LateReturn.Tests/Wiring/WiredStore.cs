using System.Globalization;
using LateReturn.App;
using LateReturn.Drivers.Autoplay;
using LateReturn.Player.Hud;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The game's own engine with the wired store loaded as build index 0, headless, at 60 frames a
/// second; unless told to stay in the main menu, Play has been pressed in it, as a player does.
/// Any warning or error the game logs while it runs fails the test when the store is disposed.
/// </summary>
internal sealed class WiredStore : IDisposable
{
    private readonly ScratchPreferences preferences = new("late-return-wiring-");
    private readonly LogProblems problems;
    private int problemsTaken;

    /// <summary><paramref name="stored"/>, if given, fills the preference store first; <paramref name="wired"/> sees the wired store before its first frame.</summary>
    public WiredStore(int seed = 7, bool play = true, SystemLanguage device = SystemLanguage.English, Action<Preferences>? stored = null, Action<StoreLayout>? wired = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Engine = GameSetup.CreateEngine(preferences.Folder);
        GameRandom.Seed(Engine, seed);
        problems = new LogProblems(Engine.Log);
        // A first start takes the device's language; the tests pin it rather than read the machine's.
        Engine.App.SystemLanguage = device;
        // What an earlier run left in the store.
        stored?.Invoke(Engine.Preferences);
        // The same wiring the game registers, keeping hold of the built layout.
        StoreScene.Register(Engine, layout =>
        {
            StoreWiring.Wire(layout);
            Layout = layout;
            wired?.Invoke(layout);
        });
        Engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        Engine.Scenes.LoadNow(StoreScene.BuildIndex);
        Engine.Run(2);
        if (play) { Play(); }
    }

    public Engine Engine { get; }

    public StoreLayout Layout { get; private set; } = null!;

    public GameManagerScript Manager => GameManagerScript.instance!;

    public Scene Scene => Engine.Scenes.Active!;

    /// <summary>The heads-up key prompts of the store.</summary>
    public HudPrompts Prompts => Engine.Scenes.FindFirst<HudLayoutSwitch>()!.prompts!;

    public IEnumerable<T> All<T>() where T : class
    {
        var found = new List<T>();
        Engine.Scenes.FindAll(found, includeInactive: true);
        return found;
    }

    /// <summary>Runs frames until the condition holds; false if it never did within the game seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (condition()) { return true; }
            Engine.Step(1f / 60f);
        }
        return condition();
    }

    /// <summary>Presses a key for a frame and lets it go for a frame, as a quick tap of a player.</summary>
    public void Tap(InputAction key)
    {
        Engine.Input.Press(key);
        Engine.Step(Kit.KitFixture.Frame);
        Engine.Input.Release(key);
        Engine.Step(Kit.KitFixture.Frame);
    }

    /// <summary>The warnings and errors logged since the last call, taken as the test's to check: they no longer fail it.</summary>
    public IReadOnlyList<LogLine> TakeProblems()
    {
        var taken = problems.Lines.Skip(problemsTaken).ToList();
        problemsTaken = problems.Lines.Count;
        return taken;
    }

    /// <summary>The engine's preference folder.</summary>
    public string PreferencesFolder => preferences.Folder;

    /// <summary>Clicks Play in the main menu as the autoplay opening does, until the player holds the controls.</summary>
    public void Play()
    {
        var hands = new PlayerHands(Engine.Input);
        var opening = new MenuOpening(Engine, new MenuDriver(Engine, hands));
        Assert.True(RunUntil(() =>
        {
            hands.BeginFrame();
            opening.Step();
            return opening.Done;
        }, seconds: 5f), "Play in the main menu gives the player the controls");
    }

    public void Dispose()
    {
        preferences.Dispose();
        Assert.True(problems.Lines.Count == problemsTaken, "the game logged: " + problems);
    }
}
