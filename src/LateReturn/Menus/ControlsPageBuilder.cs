using System.Numerics;
using LateReturn.Controls;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// Builds the controls page over an options panel: a modal canvas of its own above the pause, so
/// nothing under it takes the pointer or a key while it shows. On the left an options panel of its
/// own, titled for the controls, whose rows the wiring adds and whose back button (Esc) closes the
/// page; on the right the keys: a header, one row per rebindable action (its name, then a button
/// for its keyboard or mouse key and one for its gamepad button), a status line and the reset
/// button. Hidden until opened; nothing is bound to game code here.
/// </summary>
public static class ControlsPageBuilder
{
    public const int SortOrder = 45;
    public const string ResetButton = "BotonRestablecer";

    private const float Width = 860f;
    private const float Gap = 30f;
    private const float RowHeight = 48f;
    private const float Spacing = 4f;
    private const float Padding = 40f;
    private const float NameWidth = 300f;
    private const float KeyWidth = 240f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static ControlsPageLayout Build(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas(name, SortOrder);
        canvas.Modal = true;
        var root = canvas.Owner;
        scene.CreateWidget("Fondo", root).Stretch().With<Image>().Color = new Color(0.005f, 0.005f, 0.01f, 0.82f);

        // On the left, the settings of how the player moves and looks, rows of an options panel whose back button is the page's.
        var settings = OptionsPanelBuilder.Build(scene, root, Centre, new Vector2(-(OptionsPanelBuilder.Width + Gap) / 2f, 0f));
        Localize.Text(settings.Labels[0], ControlsTexts.Title);
        settings.Panel.SetActive(true);

        // On the right, the keys.
        var rowsHeight = (RebindableActions.All.Count + 1) * (RowHeight + Spacing);
        var height = Padding + 90f + rowsHeight + 60f + 90f + Padding;
        var panel = scene.CreateWidget("Teclas", root).Place(Centre, new Vector2((OptionsPanelBuilder.Width + Gap) / 2f, 0f), new Vector2(Width, height), Centre);
        panel.With<Image>().Color = new Color(0.02f, 0.02f, 0.03f, 0.86f);
        var y = -Padding;
        Header(scene, panel.Owner, y);
        var rows = new List<ControlsRow>();
        foreach (var rebindable in RebindableActions.All)
        {
            y -= RowHeight + Spacing;
            rows.Add(Row(scene, panel.Owner, rebindable, y));
        }

        // Its words are the page's to set as it goes.
        var status = scene.CreateWidget("Estado", panel.Owner).With<TextLabel>();
        status.FontSize = 26f;
        status.Color = MenuWidgets.Dim;
        status.Shadow = true;
        status.Wrap = false;
        status.VerticalAlignment = VerticalAlignment.Middle;
        status.Widget.Place(TopLeft, new Vector2(Padding, y - RowHeight - 14f), new Vector2(Width - 2 * Padding, 50f), TopLeft);
        var reset = MenuWidgets.Button(scene, panel.Owner, ResetButton, ControlsTexts.Reset, MenuIcons.Cog(), height: 70f);
        reset.Button.Widget.Place(Vector2.Zero, new Vector2(Padding - 14f, Padding - 10f), new Vector2(Width - 2 * Padding, 70f), Vector2.Zero);
        root.SetActive(false);
        return new ControlsPageLayout(root, settings, rows, status, reset);
    }

    private static void Header(Scene scene, SceneObject panel, float y)
    {
        var (nameX, keyX, padX) = Columns();
        foreach (var (key, x, width) in new[] { (ControlsTexts.Action, nameX, NameWidth), (ControlsTexts.Keyboard, keyX, KeyWidth), (ControlsTexts.Gamepad, padX, KeyWidth) })
        {
            var label = MenuWidgets.Label(scene, panel, "Cabecera", key, 28f, key == ControlsTexts.Action ? HorizontalAlignment.Left : HorizontalAlignment.Center);
            label.Color = MenuWidgets.Dim;
            label.Widget.Place(TopLeft, new Vector2(x, y), new Vector2(width, RowHeight), TopLeft);
            label.FontSize = 24f;
        }
    }

    private static ControlsRow Row(Scene scene, SceneObject panel, RebindableAction rebindable, float y)
    {
        var (nameX, keyX, padX) = Columns();
        var label = MenuWidgets.Label(scene, panel, "Accion" + rebindable.Action.Name, rebindable.NameKey, 28f);
        label.Widget.Place(TopLeft, new Vector2(nameX, y), new Vector2(NameWidth, RowHeight), TopLeft);
        var (keyButton, keyText) = KeyButton(scene, panel, "Tecla" + rebindable.Action.Name, keyX, y);
        var (padButton, padText) = KeyButton(scene, panel, "Mando" + rebindable.Action.Name, padX, y);
        return new ControlsRow(rebindable, keyButton, keyText, padButton, padText);
    }

    private static (float Name, float Key, float Pad) Columns() => (Padding, Padding + NameWidth + 20f, Padding + NameWidth + 40f + KeyWidth);

    /// <summary>A button that shows a key's name on a faint plate and lights while pointed at or focused.</summary>
    private static (Button Button, TextLabel Text) KeyButton(Scene scene, SceneObject panel, string name, float x, float y)
    {
        var widget = scene.CreateWidget(name, panel).Place(TopLeft, new Vector2(x, y), new Vector2(KeyWidth, RowHeight), TopLeft);
        var plate = widget.With<Image>();
        plate.Color = new Color(1f, 1f, 1f, 0.08f);
        var button = widget.With<Button>();
        button.Colors = new TintColors(new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 2.5f), new Color(1f, 1f, 1f, 1.5f), new Color(1f, 1f, 1f, 0.3f));
        button.ShortcutLabel = "";
        var text = scene.CreateWidget("Texto", widget.Owner).Stretch().With<TextLabel>();
        text.FontSize = 28f;
        text.Color = MenuWidgets.Ink;
        text.Alignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.Wrap = false;
        return (button, text);
    }
}

/// <summary>One action's row of the controls page: its keyboard-and-mouse button and its gamepad button, each with the text that names its key.</summary>
public sealed record ControlsRow(RebindableAction Rebindable, Button KeyButton, TextLabel KeyText, Button PadButton, TextLabel PadText);

/// <summary>The controls page as built.</summary>
public sealed record ControlsPageLayout(SceneObject Root, OptionsPanelBuilder Settings, IReadOnlyList<ControlsRow> Rows, TextLabel Status, MenuButton Reset)
{
    public MenuButton Back => Settings.Back;
}
