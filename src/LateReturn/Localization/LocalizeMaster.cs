using System.Text.Json;
using Platform;

namespace Tolmira;

/// <summary>
/// The interface's language master: the interface languages in picker order, the selected one, and
/// the saved choice under "Tolmira". Created when its asset is first loaded: the stored choice is
/// selected, or, with nothing stored, the device's language, whether or not the master lists it;
/// a language asked for the run alone (a tool's command line) is selected instead and nothing is
/// read.
/// <see cref="SetSelectedLang"/> saves the choice at once but re-applies nothing; its callers call
/// <see cref="ChangeLang"/> next, which re-applies every active localized widget of the loaded
/// scenes (inactive ones apply themselves when enabled).
/// </summary>
public sealed class LocalizeMaster
{
    /// <summary>The asset's resource name.</summary>
    public const string ResourceName = "LocalizeMaster";

    public List<SystemLanguage> langs = [];
    private SystemLanguage selectedLang = SystemLanguage.English;
    private readonly string DATA_KEY = "Tolmira";
    private readonly Engine engine;

    public LocalizeMaster(Engine engine, IEnumerable<SystemLanguage> languages, SystemLanguage? forThisRun = null)
    {
        this.engine = engine;
        langs.AddRange(languages);
        if (forThisRun is { } asked)
        {
            selectedLang = asked;
            return;
        }
        if (!engine.Preferences.HasKey(DATA_KEY))
        {
            selectedLang = engine.App.SystemLanguage;
            return;
        }
        try { selectedLang = ReadData().selectedLang; }
        catch (JsonException e)
        {
            engine.Log.Error($"The stored interface language under \"{DATA_KEY}\" cannot be read ({e.Message}); {selectedLang} is used.");
        }
    }

    /// <summary>The master of an engine's resources; null when there is none.</summary>
    public static LocalizeMaster? Of(Engine engine) => engine.Resources.Load<LocalizeMaster>(ResourceName);

    /// <summary>The position of the selected language in <see cref="langs"/>, or null when it is not there.</summary>
    public int? SelectedPosition
    {
        get
        {
            var position = langs.IndexOf(selectedLang);
            return position < 0 ? null : position;
        }
    }

    /// <summary>
    /// The position of the language whose texts show: the selected one, or English, whose texts
    /// stand in for a language not offered (a device language of the first start); null when neither is listed.
    /// </summary>
    public int? ShownPosition => SelectedPosition ?? (langs.IndexOf(SystemLanguage.English) is var english and >= 0 ? english : null);

    public SystemLanguage GetSelectedLang() => selectedLang;

    public void SetSelectedLang(SystemLanguage nextLang)
    {
        selectedLang = nextLang;
        SaveData(new OmbrelLocalizeData { langs = [.. langs], selectedLang = nextLang });
    }

    /// <summary>The saved record; throws <see cref="JsonException"/> when the stored text is not one.</summary>
    public OmbrelLocalizeData ReadData() => OmbrelLocalizeData.FromJson(engine.Preferences.GetString(DATA_KEY));

    private void SaveData(OmbrelLocalizeData nextSaveData)
    {
        engine.Preferences.SetString(DATA_KEY, nextSaveData.ToJson());
        engine.Preferences.Save();
    }

    /// <summary>Re-applies every active localized widget: texts, radio groups, dropdowns, pictures.</summary>
    public void ChangeLang()
    {
        foreach (var text in Active<LocalizedText>()) { text.Apply(); }
        foreach (var group in Active<LocalizeRadioGroup>()) { group.ApplyRadioChiild(); }
        foreach (var dropdown in Active<LocalizeDropdown>()) { dropdown.ApplyDropdownValue(); }
        foreach (var image in Active<LocalizeUIImage>()) { image.Apply(); }
    }

    public string MappingValueNam(SystemLanguage thisLandValue) => InterfaceLanguageNames.Of(thisLandValue);

    private List<T> Active<T>() where T : Component
    {
        var found = new List<T>();
        engine.Scenes.FindAll(found);
        found.RemoveAll(c => !c.IsActiveAndEnabled);
        return found;
    }
}
