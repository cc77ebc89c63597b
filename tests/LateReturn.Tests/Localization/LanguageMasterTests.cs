/*
 * Checks which language LocalizeMaster selects from the stored preference or the device, what it
 * writes back, and how the selection becomes a position in its list. NewEngine sets the device's
 * language and any stored text before a master is created on that engine. Two tests go further:
 * one runs a scene where Idioma carries the interface language to the conversations'
 * LocalizationManager, and one calls ChangeLang with nothing to update.
 */
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;
using Varlo.Localization;

namespace LateReturn.Tests.Localization;

/// <summary>The interface's language master: the stored choice, the device's language on a first start, positions and picker names, and the bridge to the conversations.</summary>
public sealed class LanguageMasterTests
{
    /// <summary>
    /// The order matters: a language's index here is also the index of its text in langStrList, so
    /// English is 0 and Spanish 1.
    /// </summary>
    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Spanish];

    /// <summary>
    /// With stored left null the preference key does not exist, as on a first start; any other text
    /// is stored as it stands, damaged or not.
    /// </summary>
    private static Engine NewEngine(SystemLanguage device, string? stored = null)
    {
        var engine = new Engine();
        engine.App.SystemLanguage = device;
        if (stored is not null) { engine.Preferences.SetString("Tolmira", stored); }
        return engine;
    }

    [Fact]
    public void A_choice_is_stored_as_the_exact_compact_record_and_the_next_start_selects_it_whatever_the_device_says()
    {
        var engine = NewEngine(SystemLanguage.English);
        new LocalizeMaster(engine, Languages).SetSelectedLang(SystemLanguage.Spanish);
        // Languages are stored as enum numbers, 10 for English and 34 for Spanish, with langs in
        // the order of the master's list. The comparison is exact, so an added space or another
        // order of fields fails.
        Assert.Equal("{\"langs\":[10,34],\"selectedLang\":34}", engine.Preferences.GetString("Tolmira"));
        Assert.False(engine.Preferences.IsDirty, "the choice is forced to disk at once");
        // A second master on the same engine plays the next start. The device now says German, so
        // Spanish can only come from the stored record.
        engine.App.SystemLanguage = SystemLanguage.German;
        Assert.Equal(SystemLanguage.Spanish, new LocalizeMaster(engine, Languages).GetSelectedLang());
    }

    [Fact]
    public void A_first_start_on_a_German_device_selects_German_stores_nothing_and_texts_show_their_default()
    {
        var engine = NewEngine(SystemLanguage.German);
        var master = new LocalizeMaster(engine, Languages);
        Assert.Equal(SystemLanguage.German, master.GetSelectedLang());
        // German is selected although the list lacks it, so it has no position, and TextAt turns
        // that null into defaultText.
        Assert.Null(master.SelectedPosition);
        Assert.False(engine.Preferences.HasKey("Tolmira"));
        // The default differs from both listed texts, so a fallback cannot be mistaken for the
        // English entry.
        var data = new LocalizeData { langStrList = ["Play", "Jugar"], defaultText = "Play (default)" };
        Assert.Equal("Play (default)", data.TextAt(master.SelectedPosition));
    }

    /// <summary>
    /// The device is German in each case, so a result of English comes from the failed read and not
    /// from the device. A record without langs is accepted, and one without selectedLang gives
    /// Afrikaans with no error; a record cut short, a bare null or a language given by name logs
    /// one.
    /// </summary>
    [Theory]
    [InlineData("{\"langs\":[10,34],\"selectedLang\":34}", SystemLanguage.Spanish, false)]
    [InlineData("{\"selectedLang\":14}", SystemLanguage.French, false)]
    [InlineData("{\"langs\":[10,34]}", SystemLanguage.Afrikaans, false)]
    [InlineData("", SystemLanguage.English, true)]
    [InlineData("{\"langs\":[10,3", SystemLanguage.English, true)]
    [InlineData("null", SystemLanguage.English, true)]
    [InlineData("{\"selectedLang\":\"Spanish\"}", SystemLanguage.English, true)]
    public void The_stored_text_selects_its_language_and_a_damaged_one_keeps_English_with_an_error(string stored, SystemLanguage selected, bool error)
    {
        var engine = NewEngine(SystemLanguage.German, stored);
        Assert.Equal(selected, new LocalizeMaster(engine, Languages).GetSelectedLang());
        Assert.Equal(error, engine.Log.Recent.Any(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Spanish, 1)]
    [InlineData(SystemLanguage.French, null)]
    public void The_selected_position_is_the_languages_place_in_the_masters_list_or_none(SystemLanguage language, int? position)
    {
        // Nothing is stored, so the device's language is the selected one. French must give null
        // and not 0, which would mean English.
        var master = new LocalizeMaster(NewEngine(language), Languages);
        Assert.Equal(position, master.SelectedPosition);
    }

    /// <summary>
    /// A name does not depend on the master's list: Finnish, Afrikaans and Estonian are not in it
    /// and still have one, while Unknown shows its enum name.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "ENGLISH")]
    [InlineData(SystemLanguage.Spanish, "ESPAÑOL")]
    [InlineData(SystemLanguage.Finnish, "Suomen kieli, Suomi")]
    [InlineData(SystemLanguage.Afrikaans, "Afrikane")]
    [InlineData(SystemLanguage.Estonian, "Eestlane")]
    [InlineData(SystemLanguage.ChineseTraditional, "中国语 繁體字")]
    [InlineData(SystemLanguage.Unknown, "Unknown")]
    public void The_pickers_name_each_language_in_its_own_words(SystemLanguage language, string name) =>
        Assert.Equal(name, new LocalizeMaster(NewEngine(SystemLanguage.English), Languages).MappingValueNam(language));

    [Theory]
    [InlineData(SystemLanguage.Spanish, LocalizationEnum.Spanish)]
    [InlineData(SystemLanguage.English, LocalizationEnum.English)]
    [InlineData(SystemLanguage.French, LocalizationEnum.English)]
    [InlineData(SystemLanguage.German, LocalizationEnum.English)]
    public void Idioma_gives_Spanish_conversations_for_a_Spanish_interface_and_English_ones_for_any_other(SystemLanguage interfaceLanguage, LocalizationEnum conversations)
    {
        // The manager starts on Spanish, so the cases that expect English show that Idioma really
        // sets the language.
        var dialogue = new LocalizationManager { lang = [SystemLanguage.Spanish], selectedLang = SystemLanguage.Spanish };
        var kit = new KitFixture(scene =>
        {
            scene.Engine.Resources.Add(LocalizationManager.ResourceName, dialogue);
            scene.Engine.App.SystemLanguage = interfaceLanguage;
            scene.CreateObject("Idioma").AddComponent<Idioma>().loc = new LocalizeMaster(scene.Engine, Languages);
        });
        // The result is read after one frame, once the scene's components have had a step to run
        // in.
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(conversations, dialogue.SelectedLang());
    }

    [Fact]
    public void Changing_the_language_with_no_widget_in_the_scene_does_nothing()
    {
        var kit = new KitFixture(_ => { });
        var master = new LocalizeMaster(kit.Engine, Languages);
        master.ChangeLang();
        // The whole recent log must be empty, not merely free of errors.
        Assert.Empty(kit.Engine.Log.Recent);
    }
}
