using Varlo.Localization;

/// <summary>
/// One text of the endings in English and Spanish. It stands in for the interface texts table
/// until that table exists; the shown language is the dialogue language.
/// </summary>
public sealed record EndingText(string English, string Spanish)
{
    public string In(LocalizationEnum language) => language == LocalizationEnum.Spanish ? Spanish : English;

    /// <summary>The text in the language selected now (English when none is).</summary>
    public string Now => In(LocalizationManager.Instance?.SelectedLang() ?? LocalizationEnum.English);
}
