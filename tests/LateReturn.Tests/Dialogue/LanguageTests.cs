/*
 * Pins the LocalizationManager rules that dialogue text depends on: how the selected language
 * becomes a tag, which names and ISO codes languages have, and how the selection is stored and the
 * settings are found. The tag, name and code tests work on the manager alone. The last two tests
 * create an Engine first, because preferences and the Languages resource are reached through it.
 */
using Platform;
using Varlo.Localization;

namespace LateReturn.Tests.Dialogue;

public class LanguageTests
{
    /// <summary>
    /// The tag is the index of the first match plus one, and 0 when the selection is not in the
    /// list. In the last row Spanish stands at indexes 1 and 2, so the tag is 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { SystemLanguage.Spanish, SystemLanguage.English }, SystemLanguage.Spanish, 1)]
    [InlineData(new[] { SystemLanguage.Spanish, SystemLanguage.English }, SystemLanguage.English, 2)]
    [InlineData(new[] { SystemLanguage.Spanish }, SystemLanguage.English, 0)]
    [InlineData(new[] { SystemLanguage.Spanish }, SystemLanguage.Spanish, 1)]
    [InlineData(new SystemLanguage[0], SystemLanguage.Spanish, 0)]
    [InlineData(new[] { SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Spanish }, SystemLanguage.Spanish, 2)]
    public void SelectedLang_is_one_more_than_the_position_of_the_selection(SystemLanguage[] lang, SystemLanguage selected, int tag)
    {
        var settings = new LocalizationManager { lang = [.. lang], selectedLang = selected };
        Assert.Equal((LocalizationEnum)tag, settings.SelectedLang());
    }

    /// <summary>
    /// The match is case-sensitive, and a name without a code gives an empty string rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "es")]
    [InlineData("ChineseTraditional", "zh-Hant")]
    [InlineData("ChineseSimplified", "zh-Hans")]
    [InlineData("SerboCroatian", "sh")]
    [InlineData("spanish", "")]
    [InlineData("Unknown", "")]
    public void Iso_codes_by_exact_language_name(string name, string code) =>
        Assert.Equal(code, LocalizationManager.GetIsoLanguageCode(name));

    /// <summary>
    /// The escapes keep mixed alphabets visible: the leading P, Y and C are Latin letters, and a
    /// Cyrillic look-alike would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.Spanish, "Español")]
    [InlineData(SystemLanguage.Afrikaans, "Afrikane")]
    [InlineData(SystemLanguage.Estonian, "Eestlane")]
    [InlineData(SystemLanguage.Russian, "P\u0443\u0441\u0441\u043a\u0438\u0439 \u044f\u0437\u044b\u043a")] // Latin P, then Cyrillic
    [InlineData(SystemLanguage.Ukrainian, "Y\u043a\u0440\u0430\u0457\u043d\u0441\u044c\u043a\u0430 \u043c\u043e\u0432\u0430")]
    [InlineData(SystemLanguage.SerboCroatian, "C\u0440\u043f\u0441\u043a\u043e\u0445\u0440\u0432\u0430\u0442\u0441\u043a\u0438")]
    [InlineData(SystemLanguage.Unknown, "Unknown")]
    public void Native_names_by_language(SystemLanguage language, string name) =>
        Assert.Equal(name, new LocalizationManager().LocalizationLocalizationName(language));

    [Fact]
    public void Every_language_but_Unknown_has_a_name_and_a_code()
    {
        var settings = new LocalizationManager();
        foreach (var language in Enum.GetValues<SystemLanguage>().Where(l => l != SystemLanguage.Unknown))
        {
            var name = settings.LocalizationLocalizationName(language);
            // A result equal to the enum name counts as a missing native name; English is exempt
            // because the two are the same word.
            Assert.True(language == SystemLanguage.English || name != language.ToString(), language.ToString());
            Assert.NotEqual("", LocalizationManager.GetIsoLanguageCode(language.ToString()));
        }
    }

    [Fact]
    public void The_selection_is_saved_as_the_system_language_number_and_loads_back()
    {
        var engine = new Engine();
        var settings = new LocalizationManager();
        settings.LoadLocalization();
        Assert.Equal(SystemLanguage.Afrikaans, settings.selectedLang); // nothing stored: number 0
        settings.SaveLocalization(SystemLanguage.Spanish);
        // The stored number is that of the enum value, not a position in lang, so reordering the
        // list does not change a saved choice.
        Assert.Equal(34, engine.Preferences.GetInt("SelectedLocalization"));
        // Overwritten so that Spanish can only come back from the preferences.
        settings.selectedLang = SystemLanguage.English;
        settings.LoadLocalization();
        Assert.Equal(SystemLanguage.Spanish, settings.selectedLang);
    }

    [Fact]
    public void Instance_is_the_Languages_asset_or_absent()
    {
        var engine = new Engine();
        Assert.Null(LocalizationManager.Instance);
        // An asset of another type under the right name must read as absent, not fail on a cast.
        // The earlier null results must not stick either, since the real settings are found once
        // added.
        engine.Resources.Add("Languages", "not the settings");
        Assert.Null(LocalizationManager.Instance);
        var settings = new LocalizationManager();
        engine.Resources.Add("Languages", settings);
        Assert.Same(settings, LocalizationManager.Instance);
    }
}
