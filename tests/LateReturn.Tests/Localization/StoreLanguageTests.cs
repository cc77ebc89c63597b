/*
 * Opens the whole wired store and checks that menu buttons, the conversation screen's button and
 * the signs in the world use the interface language. One test starts in Spanish and switches to
 * English through the master; the other compares the localized widgets with the table of texts.
 * The helpers at the end read the captions afresh at each call, so they can be used before and
 * after a switch.
 */
using LateReturn.Menus;
using LateReturn.Tests.Wiring;
using Platform;
using Tolmira;
using Varlo;
using Varlo.Localization;

namespace LateReturn.Tests.Localization;

/// <summary>The wired store's texts outside the conversations follow the interface language, the device's on a first start.</summary>
public sealed class StoreLanguageTests
{
    [Fact]
    public void A_first_start_on_a_Spanish_device_speaks_Spanish_everywhere_and_a_switch_to_English_follows_at_once()
    {
        using var store = new WiredStore(play: false, device: SystemLanguage.Spanish);
        Assert.Equal(["JUGAR", "OPCIONES", "SITIO WEB", "SALIR"], Buttons(store));
        Assert.Equal("Seguir", NextCaption());
        Assert.Contains("VIDEOCLUB LATE RETURN", SignTexts(store));
        Assert.Equal(LocalizationEnum.Spanish, LocalizationManager.Instance!.SelectedLang());

        var master = LocalizeMaster.Of(store.Engine)!;
        master.SetSelectedLang(SystemLanguage.English);
        master.ChangeLang();
        Assert.Equal(["PLAY", "OPTIONS", "WEBSITE", "QUIT"], Buttons(store));
        Assert.Contains("LATE RETURN VIDEO", SignTexts(store));
        // The conversation screen's buttons are hidden now; they catch up when shown.
        for (var t = DialogueUIManager.Instance!.NextButton!.Transform; t is not null; t = t.Parent) { t.Owner.SetActive(true); }
        // Activating the button and its parents is enough for the caption to catch up; no frame is
        // run.
        Assert.Equal("Next", NextCaption());
    }

    [Fact]
    public void Every_localized_widget_of_the_store_names_a_text_of_the_table()
    {
        using var store = new WiredStore(play: false);
        var table = InterfaceTexts.Of(store.Engine)!;
        var texts = store.All<LocalizedText>().Select(t => t.LocalizeScritableObject!.defaultText).ToList();
        // Assert.All passes on an empty list, so this count keeps the test from succeeding when no
        // widgets are found.
        Assert.True(texts.Count > 30, $"only {texts.Count} localized texts");
        // Widgets and table are matched by their default text, not by key or reference.
        Assert.All(texts, text => Assert.Contains(table.Keys, k => table.Get(k).defaultText == text));
    }

    private static List<string> Buttons(WiredStore store)
    {
        // Single throws unless the store holds exactly one menu. The captions come back in the
        // order of the names listed here.
        var menu = store.All<Menu>().Single();
        return [.. new[] { MenuCanvasBuilder.PlayButton, MenuCanvasBuilder.OptionsButton, MenuCanvasBuilder.WebButton, MenuCanvasBuilder.QuitButton }
            .Select(name => LateReturn.Drivers.Autoplay.MenuDriver.Find(menu.Owner, name)!.Owner.GetComponentInChildren<TextLabel>()!.Text)];
    }

    /// <summary>
    /// Inactive objects are included because the caption is also read while the conversation screen
    /// is hidden.
    /// </summary>
    private static string NextCaption() =>
        DialogueUIManager.Instance!.NextButton!.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    private static IEnumerable<string> SignTexts(WiredStore store) => store.All<WorldText>().Select(t => t.Text);
}
