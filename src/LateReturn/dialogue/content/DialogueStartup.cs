using Platform;

namespace Varlo.Content;

/// <summary>
/// Loads the dialogue content at start-up and registers every asset in the engine's resources by
/// name. Voice clips are looked up in the same resources, so the game's sounds are registered first.
/// Problems go to the engine's log: errors as errors, the rest as warnings.
/// </summary>
public static class DialogueStartup
{
    public static DialogueContent Register(Engine engine, string? contentFolder = null)
    {
        var content = DialogueContent.Load(contentFolder ?? ContentFolders.Default, name => engine.Resources.Load<AudioClip>(name));
        foreach (var problem in content.Problems)
        {
            if (problem.Severity == ProblemSeverity.Error) { engine.Log.Error(problem.ToString()); }
            else { engine.Log.Warning(problem.ToString()); }
        }
        content.RegisterIn(engine.Resources);
        return content;
    }
}
