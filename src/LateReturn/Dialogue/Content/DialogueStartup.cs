using Platform;

namespace Varlo.Content;

/// <summary>
/// Loads the dialogue content at start-up and registers every asset in the engine's resources by
/// name, now or while the caller goes on. Voice clips are looked up among the game's sounds.
/// Problems go to the engine's log: errors as errors, the rest as warnings.
/// </summary>
public static class DialogueStartup
{
    public static DialogueContent Register(Engine engine, string? contentFolder = null)
    {
        var content = DialogueContent.Load(contentFolder ?? ContentFolders.Default, name => engine.Resources.Load<AudioClip>(name));
        Keep(engine, content);
        return content;
    }

    /// <summary>
    /// Reads the content on another thread while the caller goes on (building the first scene,
    /// say); it is registered, and its problems logged, when the engine's resources are next asked
    /// for anything. Voice clips come from <paramref name="clips"/>, which must answer from any thread.
    /// </summary>
    public static void Begin(Engine engine, Func<string, AudioClip?> clips, string? contentFolder = null)
    {
        var folder = contentFolder ?? ContentFolders.Default;
        engine.Resources.Expect(Task.Run(() =>
        {
            var content = DialogueContent.Load(folder, clips);
            return (Action)(() => Keep(engine, content));
        }));
    }

    private static void Keep(Engine engine, DialogueContent content)
    {
        foreach (var problem in content.Problems)
        {
            if (problem.Severity == ProblemSeverity.Error) { engine.Log.Error(problem.ToString()); }
            else { engine.Log.Warning(problem.ToString()); }
        }
        content.RegisterIn(engine.Resources);
    }
}
