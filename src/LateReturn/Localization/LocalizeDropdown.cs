using Platform;

namespace Tolmira;

/// <summary>
/// A dropdown that picks the interface language: one option per language of the master, labelled
/// with its picker name. A pick selects and saves the language, re-applies every localized widget,
/// and sets the conversations' language through <see cref="scr_Idioma"/>, so a pick in the pause
/// reaches the conversation under way and not only the next store.
/// </summary>
public sealed class LocalizeDropdown : Component
{
    public LocalizeMaster? lm;

    /// <summary>The dialogue-language switch a pick notifies.</summary>
    public Idioma? scr_Idioma;
    private Dropdown? dropdown;

    public override void OnCreate() => dropdown = GetComponent<Dropdown>();

    public override void OnStart()
    {
        if (lm is null)
        {
            Engine.Log.Error("lm (LocalizeMaster) must be setted.");
            return;
        }
        if (dropdown is null) { return; }
        dropdown.ClearOptions();
        dropdown.AddOptions(lm.langs.Select(lm.MappingValueNam));
        dropdown.SetValueWithoutNotify(lm.SelectedPosition ?? 0);
        dropdown.OnValueChanged.AddListener(DropdownValueChanged);
        ApplyDropdownValue();
    }

    /// <summary>Shows the selected language, or the first option when it is not listed.</summary>
    public void ApplyDropdownValue()
    {
        if (dropdown is null || lm is null) { return; }
        dropdown.Value = lm.SelectedPosition ?? 0;
    }

    private void DropdownValueChanged(int change)
    {
        if (lm is null || change < 0 || change >= lm.langs.Count) { return; }
        lm.SetSelectedLang(lm.langs[change]);
        lm.ChangeLang();
        scr_Idioma?.CambiarIdioma();
    }
}
