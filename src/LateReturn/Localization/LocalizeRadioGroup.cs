using Platform;

namespace Tolmira;

/// <summary>
/// The interface language as a group of radio choices, one per language of the master, cloned
/// from a template under the group's object at first activation (the object has no other children,
/// so a choice's position among them is its language's). A pick of another language selects and
/// saves it, re-applies every localized widget and sets the conversations' language. The choice of
/// the language whose texts show is marked, from the first start on, English's where the device's
/// language is not offered.
/// </summary>
public sealed class LocalizeRadioGroup : Component
{
    public LocalizeMaster? lm;
    public SceneObject? RadioChildPrefab;
    private readonly List<LocalizeRadioChild> RadioList = [];
    public Idioma? scr_Idioma;

    /// <summary>The choices made, in the master's order.</summary>
    public IReadOnlyList<LocalizeRadioChild> Choices => RadioList;

    public override void OnStart()
    {
        if (lm is null)
        {
            Engine.Log.Error("lm (LocalizeMaster) must be setted.");
            return;
        }
        if (RadioChildPrefab is null)
        {
            Engine.Log.Error("RadioChildPrefab must be setted.");
            return;
        }
        var selected = lm.ShownPosition;
        for (var i = 0; i < lm.langs.Count; i++)
        {
            var copy = RadioChildPrefab.Clone(Transform);
            copy.Transform.Position = Transform.Position;
            copy.Transform.Rotation = System.Numerics.Quaternion.Identity;
            // The template waits inactive; each copy is created as it is shown.
            copy.SetActive(true);
            if (copy.GetComponent<LocalizeRadioChild>() is not { } child) { continue; }
            child.ApplySelectedColor(i == selected);
            child.SetText(lm.MappingValueNam(lm.langs[i]));
            RadioList.Add(child);
        }
    }

    public void ApplyRadioChiild()
    {
        if (lm is null) { return; }
        var selected = lm.ShownPosition;
        for (var i = 0; i < lm.langs.Count && i < RadioList.Count; i++) { RadioList[i].ApplySelectedColor(i == selected); }
    }

    public void RadioValueChanged(int index)
    {
        if (lm is null || index == lm.SelectedPosition || index < 0 || index >= lm.langs.Count) { return; }
        lm.SetSelectedLang(lm.langs[index]);
        lm.ChangeLang();
        scr_Idioma?.CambiarIdioma();
    }
}
