using System.Numerics;
using Platform;

/// <summary>
/// Builds an options panel, for the main menu and for the pause alike: a title, rows stacked from
/// the top (each row a label on the left and its control on the right), and a back button at the
/// bottom with Esc as its key. Rows are added in the order they are to show; the panel knows no
/// setting, the scene binds each control.
/// </summary>
public sealed class OptionsPanelBuilder
{
    public const float Width = 860f;
    public const float RowHeight = 62f;
    public const float RadioChoiceHeight = 52f;

    /// <summary>The back button's object name, as a driver looks it up.</summary>
    public const string BackButton = "BotonVolver";

    private readonly Scene scene;
    private readonly SceneObject rows;
    private readonly List<TextLabel> labels = [];

    private OptionsPanelBuilder(Scene scene, SceneObject panel, SceneObject rows, MenuButton back)
    {
        this.scene = scene;
        Panel = panel;
        this.rows = rows;
        Back = back;
    }

    /// <summary>The panel's object (panel_opciones), hidden until opened.</summary>
    public SceneObject Panel { get; }

    public MenuButton Back { get; }

    /// <summary>The title and every row's label, in order.</summary>
    public IReadOnlyList<TextLabel> Labels => labels;

    /// <summary>Builds the empty panel under a parent, anchored at the parent's point given.</summary>
    public static OptionsPanelBuilder Build(Scene scene, SceneObject parent, Vector2 anchor, Vector2 position, float height)
    {
        var panel = scene.CreateWidget("panel_opciones", parent).Place(anchor, position, new Vector2(Width, height), anchor);
        var title = MenuWidgets.Label(scene, panel.Owner, "Titulo", MenuTexts.OptionsTitle, 58f);
        title.Bold = true;
        title.Widget.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(Width, 80f), new Vector2(0f, 1f));
        var list = scene.CreateWidget("Filas", panel.Owner);
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.One;
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0f, -100f);
        list.SizeDelta = new Vector2(0f, -200f);
        list.With<VerticalLayout>().Spacing = 6f;
        var back = MenuWidgets.Button(scene, panel.Owner, BackButton, MenuTexts.Back, MenuIcons.Back(), shortcut: InputButton.Pause);
        back.Button.Widget.Place(Vector2.Zero, Vector2.Zero, new Vector2(520f, 76f), Vector2.Zero);
        panel.Owner.SetActive(false);
        var built = new OptionsPanelBuilder(scene, panel.Owner, list.Owner, back);
        built.labels.Add(title);
        return built;
    }

    public Toggle AddToggle(string name, string labelKey) => MenuWidgets.CheckBox(scene, Row(name, labelKey, RowHeight), "Toggle");

    public (Slider Slider, TextLabel Value) AddSlider(string name, string labelKey, float min, float max) =>
        MenuWidgets.Slider(scene, Row(name, labelKey, RowHeight), "Slider", min, max);

    /// <summary>A row whose right part holds a radio group (one choice per language, stacked); the group's object is returned empty.</summary>
    public SceneObject AddRadioGroup(string name, string labelKey, int choices)
    {
        var row = Row(name, labelKey, choices * RadioChoiceHeight + (choices - 1) * 4f);
        var group = scene.CreateWidget("Grupo", row).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(340f, choices * RadioChoiceHeight + (choices - 1) * 4f), new Vector2(1f, 0.5f));
        group.With<VerticalLayout>().Spacing = 4f;
        return group.Owner;
    }

    public Dropdown AddDropdown(string name, string labelKey)
    {
        var widget = scene.CreateWidget("Dropdown", Row(name, labelKey, RowHeight)).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(340f, 54f), new Vector2(1f, 0.5f));
        var dropdown = widget.With<Dropdown>();
        dropdown.FontSize = 30f;
        dropdown.TextColor = MenuWidgets.Ink;
        dropdown.ListColor = new Color(0.07f, 0.07f, 0.09f, 0.96f);
        dropdown.HighlightColor = new Color(0.32f, 0.27f, 0.08f, 1f);
        return dropdown;
    }

    private SceneObject Row(string name, string labelKey, float height)
    {
        var row = scene.CreateWidget(name, rows);
        row.SizeDelta = new Vector2(Width, height);
        var label = MenuWidgets.Label(scene, row.Owner, "Etiqueta", labelKey, 34f);
        label.Widget.AnchorMax = new Vector2(0.55f, 1f);
        labels.Add(label);
        return row.Owner;
    }
}
