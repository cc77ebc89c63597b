/*
 * Answers two lookups for LocalizationManager from one table: a language's display name by
 * enumeration value, and its short code by enumeration name. The code lookup goes through a second
 * dictionary, built once from the first when the class is initialised, so a language is added or
 * corrected in one place. Neither dictionary is changed afterwards. A miss gives null, and the
 * caller picks the fallback: the enumeration name for a display name, an empty string for a code.
 */
using Platform;

namespace Varlo.Localization;

/// <summary>
/// The dialogue engine's own names and codes of the platform's languages. The spellings are kept
/// as the content tools wrote them (some differ from the interface language master's table).
/// </summary>
internal static class DialogueLanguageTable
{
    /// <summary>
    /// Must stay above CodesByName: static initialisers run in textual order, and that one reads
    /// this table. A language listed twice would not fail here, because the indexer form lets the
    /// later entry overwrite the earlier.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, (string Name, string Code)> Entries = new()
    {
        [SystemLanguage.Afrikaans] = ("Afrikane", "af"),
        [SystemLanguage.Arabic] = ("عربى", "ar"),
        [SystemLanguage.Basque] = ("Euskara", "eu"),
        [SystemLanguage.Belarusian] = ("Беларуская", "be"),
        [SystemLanguage.Bulgarian] = ("български", "bg"),
        [SystemLanguage.Catalan] = ("Català", "ca"),
        [SystemLanguage.Chinese] = ("中国语", "zh"),
        [SystemLanguage.Czech] = ("Český jazyk", "cs"),
        [SystemLanguage.Danish] = ("Dansk", "da"),
        [SystemLanguage.Dutch] = ("Nederlands", "nl"),
        [SystemLanguage.English] = ("English", "en"),
        [SystemLanguage.Estonian] = ("Eestlane", "et"),
        [SystemLanguage.Faroese] = ("Føroyskt", "fo"),
        [SystemLanguage.Finnish] = ("Suomi", "fi"),
        [SystemLanguage.French] = ("Français", "fr"),
        [SystemLanguage.German] = ("Deutsch", "de"),
        [SystemLanguage.Greek] = ("Ελληνικά", "el"),
        [SystemLanguage.Hebrew] = ("עברית", "he"),
        [SystemLanguage.Hungarian] = ("Magyar nyelv", "hu"),
        [SystemLanguage.Icelandic] = ("íslenska", "is"),
        [SystemLanguage.Indonesian] = ("Bahasa Indonesia", "id"),
        [SystemLanguage.Italian] = ("Italiano", "it"),
        [SystemLanguage.Japanese] = ("日本語", "ja"),
        [SystemLanguage.Korean] = ("조선말", "ko"),
        [SystemLanguage.Latvian] = ("Latviešu", "lv"),
        [SystemLanguage.Lithuanian] = ("lietuvių kalba", "lt"),
        [SystemLanguage.Norwegian] = ("Norsk", "no"),
        [SystemLanguage.Polish] = ("Polski", "pl"),
        [SystemLanguage.Portuguese] = ("Português", "pt"),
        [SystemLanguage.Romanian] = ("Limba română", "ro"),
        // The first letter of these three is a Latin capital followed by Cyrillic letters.
        [SystemLanguage.Russian] = ("Pусский язык", "ru"),
        [SystemLanguage.SerboCroatian] = ("Cрпскохрватски", "sh"),
        [SystemLanguage.Slovak] = ("Slovenčina", "sk"),
        [SystemLanguage.Slovenian] = ("Slovenščina", "sl"),
        [SystemLanguage.Spanish] = ("Español", "es"),
        [SystemLanguage.Swedish] = ("Svenska", "sv"),
        [SystemLanguage.Thai] = ("ภาษาไทย", "th"),
        [SystemLanguage.Turkish] = ("Türkçe", "tr"),
        [SystemLanguage.Ukrainian] = ("Yкраїнська мова", "uk"),
        [SystemLanguage.Vietnamese] = ("Tiếng Việt", "vi"),
        [SystemLanguage.ChineseSimplified] = ("中国语 简体字", "zh-Hans"),
        [SystemLanguage.ChineseTraditional] = ("中国语 繁體字", "zh-Hant"),
    };

    /// <summary>
    /// Keys are the enumeration's own names, not the display names: SystemLanguage.Spanish is filed
    /// as "Spanish" with "es", so "Español" finds nothing.
    /// </summary>
    private static readonly Dictionary<string, string> CodesByName =
        Entries.ToDictionary(e => e.Key.ToString(), e => e.Value.Code, StringComparer.Ordinal);

    /// <summary>
    /// The out tuple is read only after a successful lookup; a language outside the table gives
    /// null instead of an exception.
    /// </summary>
    public static string? NativeName(SystemLanguage language) => Entries.TryGetValue(language, out var e) ? e.Name : null;

    /// <summary>
    /// Ordinal comparison makes case count: "ChineseSimplified" gives "zh-Hans",
    /// "chinesesimplified" gives null. A null name throws, as dictionary keys cannot be null.
    /// </summary>
    public static string? IsoCode(string languageName) => CodesByName.GetValueOrDefault(languageName);
}
