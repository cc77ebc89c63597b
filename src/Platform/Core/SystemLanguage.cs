/*
 * Turns locale names into the platform's language numbers and works out which language the user's
 * system is set to. Detect walks the locale environment variables in order, passes each candidate
 * to FromLocaleName, and stops at the first one recognised; the UI culture is the last resort.
 * FromLocaleName settles the two written forms of Chinese itself and looks everything else up by
 * its primary code. Unknown serves as the "no match" result throughout, so a caller gets a value
 * rather than an exception for an unrecognised name.
 */
namespace Platform;

/// <summary>The platform's languages, numbered as stored data expects.</summary>
public enum SystemLanguage
{
    Afrikaans = 0, Arabic = 1, Basque = 2, Belarusian = 3, Bulgarian = 4, Catalan = 5, Chinese = 6,
    Czech = 7, Danish = 8, Dutch = 9, English = 10, Estonian = 11, Faroese = 12, Finnish = 13,
    French = 14, German = 15, Greek = 16, Hebrew = 17, Hungarian = 18, Icelandic = 19,
    Indonesian = 20, Italian = 21, Japanese = 22, Korean = 23, Latvian = 24, Lithuanian = 25,
    Norwegian = 26, Polish = 27, Portuguese = 28, Romanian = 29, Russian = 30, SerboCroatian = 31,
    Slovak = 32, Slovenian = 33, Spanish = 34, Swedish = 35, Thai = 36, Turkish = 37,
    Ukrainian = 38, Vietnamese = 39, ChineseSimplified = 40, ChineseTraditional = 41, Unknown = 42,
}

public static class SystemLanguages
{
    /// <summary>
    /// Keyed by primary code alone, ignoring case. Several codes may share a language: no, nb and
    /// nn all give Norwegian. The two written forms of Chinese are absent because "zh" alone cannot
    /// tell them apart.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIso = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The language of a locale name such as "es_ES.UTF-8", "pt-BR" or "zh-Hans"; Unknown when the
    /// name says nothing we know.
    /// </summary>
    public static SystemLanguage FromLocaleName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) { return SystemLanguage.Unknown; }
        // Drops the encoding and modifier, then unifies the separator, so "zh_TW.UTF-8" becomes
        // "zh-TW" and "sr@latin" becomes "sr".
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        // Must run before the table lookup, which would reduce these names to "zh" and answer
        // plain Chinese, as it does for "zh-HK".
        if (name.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase) || name.Equals("zh-CN", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.ChineseSimplified;
        }
        if (name.StartsWith("zh-Hant", StringComparison.OrdinalIgnoreCase) || name.Equals("zh-TW", StringComparison.OrdinalIgnoreCase))
        {
            return SystemLanguage.ChineseTraditional;
        }
        var primary = name.Split('-')[0];
        // A failed lookup leaves lang at 0, which is Afrikaans, so the result of TryGetValue has
        // to decide.
        return ByIso.TryGetValue(primary, out var lang) ? lang : SystemLanguage.Unknown;
    }

    /// <summary>The user's language: LANGUAGE, LC_ALL, LC_MESSAGES, LANG, then the UI culture.</summary>
    public static SystemLanguage Detect()
    {
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            // "C" and "POSIX" name the neutral locale, not a language, so the next variable is
            // asked.
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX" or "C.UTF-8") { continue; }
            // LANGUAGE may hold a priority list; from "de:fr" only "de" is tried.
            var lang = FromLocaleName(value.Split(':')[0]);
            if (lang != SystemLanguage.Unknown) { return lang; }
        }
        // The invariant culture has an empty name, which comes back as Unknown.
        return FromLocaleName(System.Globalization.CultureInfo.CurrentUICulture.Name);
    }
}
