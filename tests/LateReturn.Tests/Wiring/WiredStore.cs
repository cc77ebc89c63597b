using System.Globalization;
using LateReturn.App;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>The game's own engine with the wired store loaded as build index 0, headless, at 60 frames a second.</summary>
internal sealed class WiredStore : IDisposable
{
    private readonly string preferences = Directory.CreateTempSubdirectory("late-return-wiring-").FullName;

    public WiredStore(int seed = 7)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameRandom.Seed(seed);
        Engine = GameSetup.CreateEngine(preferences);
        Engine.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        Engine.Scenes.LoadNow(0);
        Engine.Run(2);
    }

    public Engine Engine { get; }

    public GameManagerScript Manager => GameManagerScript.instance!;

    public Scene Scene => Engine.Scenes.Active!;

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

    public void Dispose() => Directory.Delete(preferences, recursive: true);
}
