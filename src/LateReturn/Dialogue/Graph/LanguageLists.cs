using Varlo.Localization;

namespace Varlo;

/// <summary>Picks the entry of the current language from a list of per-language values.</summary>
public static class LanguageLists
{
    /// <summary>The first entry whose tag is the settings' <see cref="LocalizationManager.SelectedLang"/>; null if none.</summary>
    public static LanguageGeneric<T>? Current<T>(this List<LanguageGeneric<T>>? entries, LocalizationManager? settings)
    {
        if (entries is null) { return null; }
        var tag = settings?.SelectedLang() ?? LocalizationEnum.English;
        foreach (var entry in entries)
        {
            if (entry.languageEnum == tag) { return entry; }
        }
        return null;
    }

    /// <summary>The current-language text, or "" when there is no entry or it holds nothing.</summary>
    public static string CurrentText(this List<LanguageGeneric<string>>? entries, LocalizationManager? settings) =>
        entries.Current(settings)?.LanguageGenericType ?? "";
}
