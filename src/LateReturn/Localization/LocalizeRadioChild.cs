using Platform;

namespace Tolmira;

/// <summary>
/// One choice of a language radio group: a check mark coloured by the selection, a tick shown only
/// on the selected choice (so more than a colour tells it), and the language's name. Its button reports a pick to the group on its parent object, with the choice's position
/// among its siblings as the language's position. Created while the group clones it, it takes its
/// colours from the menu's look: golden when the manager's golden flag is set, magenta otherwise.
/// </summary>
public sealed class LocalizeRadioChild : Component
{
    public static readonly Color32 GoldenActive = new(255, 235, 4, 255);
    public static readonly Color32 MagentaActive = new(255, 0, 255, 255);

    public Image? ThisCheckBoxImg;
    public Image? ThisTick;
    public TextLabel? ThisText;

    /// <summary>The control that picks this choice.</summary>
    public Button? boton;
    private Color32 activeColor = MagentaActive;
    public Color32 passiveColor = new(255, 255, 255, 255);

    public override void OnCreate()
    {
        var golden = GameManagerScript.instance is { dorado: true };
        activeColor = golden ? GoldenActive : MagentaActive;
        if (ThisText is not null) { ThisText.Color = golden ? Menu.Golden : new Color(1f, 0f, 1f, 1f); }
        // The template's designer entry would point at the template; each copy binds its own.
        boton?.OnClick.AddListener(ChangeLang);
    }

    public void ApplySelectedColor(bool isActive)
    {
        if (ThisCheckBoxImg is not null) { ThisCheckBoxImg.Color = (isActive ? activeColor : passiveColor).ToColor(); }
        if (ThisTick is not null) { ThisTick.Enabled = isActive; }
    }

    public void SetText(string langStr)
    {
        if (ThisText is not null) { ThisText.Text = langStr; }
    }

    public void ChangeLang()
    {
        var parent = Transform.Parent;
        if (parent?.Owner.GetComponent<LocalizeRadioGroup>() is not { } group) { return; }
        var siblings = parent.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == Transform) { group.RadioValueChanged(i); }
        }
    }
}
