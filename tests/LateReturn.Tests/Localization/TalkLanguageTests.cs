using LateReturn.App;
using Platform;
using Varlo;
using Varlo.Localization;

namespace LateReturn.Tests.Localization;

/// <summary>The talk tool speaks the language asked on its command line, on the conversation screen's buttons too, and leaves the player's choice alone.</summary>
public sealed class TalkLanguageTests : IDisposable
{
    private readonly ScratchPreferences prefs = new("late-return-talk-");

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData(SystemLanguage.Spanish, "Seguir", LocalizationEnum.Spanish)]
    [InlineData(SystemLanguage.English, "Next", LocalizationEnum.English)]
    public void The_asked_language_reaches_next_and_the_line_and_nothing_is_stored(SystemLanguage asked, string next, LocalizationEnum lines)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        // Whatever the player chose stays theirs.
        engine.App.SystemLanguage = asked == SystemLanguage.Spanish ? SystemLanguage.English : SystemLanguage.Spanish;
        var graph = engine.Resources.Load<DialogueContainerSO>("DialogoClienteN1")!;

        TalkCommand.Open(engine, graph, asked);
        engine.Run(3);

        Assert.Equal(next, DialogueUIManager.Instance!.NextButton!.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(lines, LocalizationManager.Instance!.SelectedLang());
        Assert.False(engine.Preferences.HasKey("Tolmira"));
        Assert.DoesNotContain(engine.Log.Recent, l => l.Level == LogLevel.Error);
    }
}
