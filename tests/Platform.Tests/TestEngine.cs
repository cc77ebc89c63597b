namespace Platform.Tests;

/// <summary>Small helpers that build fixture scenes on a fresh headless engine.</summary>
internal static class TestEngine
{
    public static (Engine Engine, Scene Scene) WithScene(Action<Scene> build)
    {
        var engine = new Engine();
        var scene = engine.Scenes.Open("fixture", build);
        return (engine, scene);
    }
}
