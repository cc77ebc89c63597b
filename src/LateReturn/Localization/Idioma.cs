using Platform;
using Tolmira;
using Varlo.Localization;

/// <summary>
/// The bridge from the interface language to the conversations' language: a Spanish interface
/// gives Spanish conversations, every other language English ones. It follows the interface at
/// its first activation and whenever a language picker calls it.
/// </summary>
public sealed class Idioma : Component
{
    public LocalizeMaster? loc;

    public override void OnStart() => CambiarIdioma();

    public void CambiarIdioma()
    {
        if (loc is null || LocalizationManager.Instance is not { } dialogue) { return; }
        dialogue.selectedLang = loc.GetSelectedLang() == SystemLanguage.Spanish ? SystemLanguage.Spanish : SystemLanguage.English;
    }
}
