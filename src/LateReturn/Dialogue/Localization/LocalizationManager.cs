using Platform;

namespace Varlo.Localization;

/// <summary>
/// The dialogue engine's language settings, loaded by name ("Languages"): the content's languages
/// and the one selected. <see cref="SelectedLang"/> turns the selection into the tag that content
/// entries carry.
/// </summary>
public sealed class LocalizationManager
{
    /// <summary>The asset's resource name.</summary>
    public const string ResourceName = "Languages";

    public const string k_LocalizationManagerPath = "Assets/Varlo/Resources/Languages.asset";

    /// <summary>The preference key of the saved selection (a system-language number).</summary>
    public const string SelectedLocalizationKey = "SelectedLocalization";

    public List<SystemLanguage> lang = [];
    public SystemLanguage selectedLang = SystemLanguage.English;

    /// <summary>The "Languages" asset of the current engine's resources; null when there is none.</summary>
    public static LocalizationManager? Instance => Engine.Current?.Resources.Load<LocalizationManager>(ResourceName);

    /// <summary>
    /// One more than the position of the selected language in <see cref="lang"/>, or English when it
    /// is not there. The game's content relies on this: with Spanish at position 0 and no English in
    /// the list, English selects tag 0 and Spanish tag 1.
    /// </summary>
    public LocalizationEnum SelectedLang()
    {
        var position = lang.IndexOf(selectedLang);
        return position < 0 ? LocalizationEnum.English : (LocalizationEnum)(position + 1);
    }

    /// <summary>Selects a language and stores its number in the preference store.</summary>
    public void SaveLocalization(SystemLanguage language)
    {
        selectedLang = language;
        Engine.Current?.Preferences.SetInt(SelectedLocalizationKey, (int)language);
    }

    /// <summary>Selects the stored language; with nothing stored, the language numbered 0.</summary>
    public void LoadLocalization()
    {
        selectedLang = (SystemLanguage)(Engine.Current?.Preferences.GetInt(SelectedLocalizationKey, 0) ?? 0);
    }

    /// <summary>The language's name as shown to a user; outside the table, its enumeration name.</summary>
    public string LocalizationLocalizationName(SystemLanguage language) =>
        DialogueLanguageTable.NativeName(language) ?? language.ToString();

    /// <summary>The short code for a language's enumeration name (exact case); anything else gives "".</summary>
    public static string GetIsoLanguageCode(string languageName) => DialogueLanguageTable.IsoCode(languageName) ?? "";
}
