using Platform;

namespace Tolmira;

/// <summary>
/// The names the interface's language pickers show, each in its own language. English and Spanish
/// are in capitals; "Afrikane" and "Eestlane" are spelled so. This table is the interface's own
/// and differs in places from the dialogue engine's.
/// </summary>
public static class InterfaceLanguageNames
{
    private static readonly string[] Names =
    [
        "Afrikane", "عربى", "Euskara", "Беларуская", "български", "Català", "中国语", "Český jazyk", "dansk",
        "Nederlands", "ENGLISH", "Eestlane", "Føroyskt", "Suomen kieli, Suomi", "français", "Deutsch",
        "Ελληνικά", "עברית", "magyar nyelv", "íslenska", "Bahasa Indonesia", "Italiano", "日本語", "조선말",
        "Latviešu", "lietuvių kalba", "norsk", "język polski", "Português", "limba română", "русский язык",
        "srpskohrvatski / српскохрватски", "Slovenčina", "slovenščina", "ESPAÑOL", "svenska", "ภาษาไทย",
        "Türkçe", "українська мова", "Tiếng Việt", "中国语 简体字", "中国语 繁體字",
    ];

    /// <summary>The picker's name of a language; outside the table, its enumeration name ("Unknown").</summary>
    public static string Of(SystemLanguage language)
    {
        var number = (int)language;
        return number >= 0 && number < Names.Length ? Names[number] : language.ToString();
    }
}
