using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Builds an options panel, for the main menu and for the pause alike: a dark frame with a title,
/// rows stacked from the top (each row a label on the left and its control on the right, lit while
/// the control is pointed at or has the focus), and a back button at the bottom with Esc as its
/// key that is also the panel's way back. Rows are added in the order they are to show,
/// and the frame grows to hold them; the panel knows no setting, the scene binds each control.
/// </summary>
public sealed class OptionsPanelBuilder
{
    public const float Width = 900f;
    // Rows are kept compact so that every setting fits a 16:9 screen in one frame.
    public const float RowHeight = 44f;
    public const float RadioChoiceHeight = 40f;

    /// <summary>The back button's object name, as a driver looks it up.</summary>
    public const string BackButton = "BotonVolver";

    private const float Padding = 30f;
    private const float Spacing = 4f;
    private const float Top = Padding + 80f;
    private const float Bottom = Padding + 90f;

    private readonly Scene scene;
    private readonly Widget panel;
    private readonly SceneObject rows;
    private readonly List<TextLabel> labels = [];
    private float rowsHeight;

    private OptionsPanelBuilder(Scene scene, Widget panel, SceneObject rows, MenuButton back, TextLabel title)
    {
        this.scene = scene;
        this.panel = panel;
        this.rows = rows;
        Back = back;
        labels.Add(title);
    }

    /// <summary>The panel's object (panel_opciones), hidden until opened.</summary>
    public SceneObject Panel => panel.Owner;

    public MenuButton Back { get; }

    /// <summary>The title and every row's label, in order.</summary>
    public IReadOnlyList<TextLabel> Labels => labels;

    /// <summary>Builds the empty panel under a parent, its pivot at the parent's point given.</summary>
    public static OptionsPanelBuilder Build(Scene scene, SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var panel = scene.CreateWidget("panel_opciones", parent).Place(anchor, position, new Vector2(Width, Top + Bottom), anchor);
        var frame = panel.With<Image>();
        frame.Color = new Color(0.02f, 0.02f, 0.03f, 0.86f);
        var edge = scene.CreateWidget("Borde", panel.Owner).Place(new Vector2(0f, 1f), new Vector2(Padding, -Top + 18f), new Vector2(Width - 2 * Padding, 2f), new Vector2(0f, 1f)).With<Image>();
        edge.Color = MenuWidgets.Dim with { A = 0.5f };
        var title = MenuWidgets.Label(scene, panel.Owner, "Titulo", MenuTexts.OptionsTitle, 52f);
        title.Bold = true;
        title.Widget.Place(new Vector2(0f, 1f), new Vector2(Padding, -Padding + 6f), new Vector2(Width - 2 * Padding, 70f), new Vector2(0f, 1f));
        var list = scene.CreateWidget("Filas", panel.Owner);
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.One;
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0f, -Top);
        list.SizeDelta = new Vector2(-2 * Padding, -(Top + Bottom));
        list.With<VerticalLayout>().Spacing = Spacing;
        var back = MenuWidgets.Button(scene, panel.Owner, BackButton, MenuTexts.Back, MenuIcons.Back(), height: 70f, shortcut: GameActions.Pause);
        back.Button.IsCancel = true;
        back.Button.Widget.Place(Vector2.Zero, new Vector2(Padding - 14f, Padding - 10f), new Vector2(420f, 70f), Vector2.Zero);
        panel.Owner.SetActive(false);
        return new OptionsPanelBuilder(scene, panel, list.Owner, back, title);
    }

    public Toggle AddToggle(string name, string labelKey)
    {
        var (row, light) = Row(name, labelKey, RowHeight);
        var toggle = MenuWidgets.CheckBox(scene, row, "Toggle");
        MenuWidgets.LightWith(light, toggle);
        return toggle;
    }

    public (Slider Slider, TextLabel Value) AddSlider(string name, string labelKey, float min, float max)
    {
        var (row, light) = Row(name, labelKey, RowHeight);
        var slider = MenuWidgets.Slider(scene, row, "Slider", min, max);
        MenuWidgets.LightWith(light, slider.Slider);
        return slider;
    }

    /// <summary>A row whose control is a button that opens something else, its words by a text key.</summary>
    public Button AddButton(string name, string labelKey, string buttonTextKey)
    {
        var (row, light) = Row(name, labelKey, RowHeight);
        var widget = scene.CreateWidget("Boton", row).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360f, 50f), new Vector2(1f, 0.5f));
        widget.With<Image>().Color = new Color(1f, 1f, 1f, 0.08f);
        var button = widget.With<Button>();
        button.ShortcutLabel = "";
        var text = MenuWidgets.Label(scene, widget.Owner, "Texto", buttonTextKey, 30f, HorizontalAlignment.Center);
        text.Bold = true;
        MenuWidgets.LightWith(light, button);
        return button;
    }

    /// <summary>A row whose right part holds a radio group (one choice per language, stacked, each lit by itself); the group's object is returned empty.</summary>
    public SceneObject AddRadioGroup(string name, string labelKey, int choices)
    {
        var height = choices * RadioChoiceHeight + (choices - 1) * 4f;
        var group = scene.CreateWidget("Grupo", Row(name, labelKey, height).Row).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360f, height), new Vector2(1f, 0.5f));
        group.With<VerticalLayout>().Spacing = 4f;
        return group.Owner;
    }

    public Dropdown AddDropdown(string name, string labelKey)
    {
        var (row, light) = Row(name, labelKey, RowHeight);
        var widget = scene.CreateWidget("Dropdown", row).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(360f, RowHeight - 2f), new Vector2(1f, 0.5f));
        var dropdown = widget.With<Dropdown>();
        dropdown.FontSize = 30f;
        dropdown.TextColor = MenuWidgets.Ink;
        dropdown.ListColor = new Color(0.07f, 0.07f, 0.09f, 0.97f);
        dropdown.HighlightColor = new Color(0.32f, 0.27f, 0.08f, 1f);
        MenuWidgets.LightWith(light, dropdown);
        return dropdown;
    }

    /// <summary>A row with its label, and its light, dark until the caller ties it to the row's control.</summary>
    private (SceneObject Row, Image Light) Row(string name, string labelKey, float height)
    {
        var row = scene.CreateWidget(name, rows);
        row.SizeDelta = new Vector2(Width - 2 * Padding, height);
        var light = MenuWidgets.RowLight(scene, row.Owner);
        var label = MenuWidgets.Label(scene, row.Owner, "Etiqueta", labelKey, 30f);
        label.Widget.AnchorMax = new Vector2(0.5f, 1f);
        labels.Add(label);
        rowsHeight += height + (rowsHeight > 0f ? Spacing : 0f);
        panel.SizeDelta = new Vector2(Width, Top + rowsHeight + Bottom);
        return (row.Owner, light);
    }
}
