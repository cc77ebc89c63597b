using Platform;
using Varlo.Content;

namespace Tolmira;

/// <summary>
/// The interface's languages and texts in an engine's resources: the language master, created
/// when first loaded (so it reads the preferences and the device language as they are then), and
/// the table of interface texts, read now, with its problems in the log.
/// </summary>
public static class InterfaceLocalization
{
    /// <summary>The interface languages in picker order; English is also every text's default.</summary>
    public static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Spanish];

    /// <summary>
    /// Selects a language for this run alone, stored nowhere, so a tool's --lang leaves the
    /// player's choice as it was; call before the master is first loaded.
    /// </summary>
    public static void SelectForThisRun(Engine engine, SystemLanguage language) =>
        engine.Resources.Register(LocalizeMaster.ResourceName, () => new LocalizeMaster(engine, Languages, language));

    public static InterfaceTexts Register(Engine engine, string? contentFolder = null)
    {
        engine.Resources.Register(LocalizeMaster.ResourceName, () => new LocalizeMaster(engine, Languages));
        var texts = InterfaceTexts.Load(contentFolder ?? ContentFolders.Default, Languages, engine.Log);
        foreach (var problem in texts.Problems) { engine.Log.Error(problem.ToString()); }
        engine.Resources.Add(InterfaceTexts.ResourceName, texts);
        return texts;
    }
}
