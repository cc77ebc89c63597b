using System.Numerics;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// The pieces the menu, the options and the pause are made of, in one style: pale text on the
/// dark, a faint bar of light behind the button or options row that is pointed at or has the
/// focus, line-art pictures, and every text localized by its key. Sizes are in the canvases'
/// 1920x1080 reference units.
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Ink = new(0.93f, 0.9f, 0.84f, 1f);
    public static readonly Color Dim = new(0.62f, 0.6f, 0.56f, 1f);

    /// <summary>Hidden at rest, the bar lights while pointed at or focused and dims while pressed.</summary>
    private static readonly TintColors BarTints = new(
        new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 1f), new Color(0.7f, 0.7f, 0.7f, 1f), new Color(1f, 1f, 1f, 0f));

    /// <summary>Boxes and sliders: a little dim at rest, full under the pointer, faint when refused.</summary>
    private static readonly TintColors ControlTints = new(
        new Color(0.85f, 0.85f, 0.85f, 1f), Color.White, new Color(0.65f, 0.65f, 0.65f, 1f), new Color(1f, 1f, 1f, 0.3f));

    private static GeneratedTexture? barTexture;
    private static GeneratedTexture? rowBarTexture;

    /// <summary>A bar fading out to the right, the light behind a pointed button.</summary>
    private static GeneratedTexture Bar => barTexture ??= new GeneratedTexture("menuBar", 256, 4).Fill((x, _) =>
        new Color(1f, 1f, 1f, 0.16f * (1f - x / 255f)));

    /// <summary>The light behind a row: it fades less, so it still lies under the control at the row's far end.</summary>
    private static GeneratedTexture RowBar => rowBarTexture ??= new GeneratedTexture("menuRowBar", 256, 4).Fill((x, _) =>
        new Color(1f, 1f, 1f, 0.2f * (1f - 0.6f * x / 255f)));

    /// <summary>The bar of light along a row, made before what the row holds so it lies behind; dark until it follows a control (<see cref="LightWith"/>).</summary>
    public static Image RowLight(Scene scene, SceneObject row)
    {
        var light = scene.CreateWidget("Luz", row).Stretch().With<Image>();
        light.Texture = RowBar;
        light.BlocksPointer = false;
        light.Enabled = false;
        return light;
    }

    /// <summary>Lights a row's bar while a control of the row is pointed at or has the focus.</summary>
    public static void LightWith(Image light, Selectable control)
    {
        light.Follow(control, BarTints);
        light.Enabled = true;
    }

    /// <summary>A label localized by its key.</summary>
    public static TextLabel Label(Scene scene, SceneObject parent, string name, string key, float size, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var label = Plain(scene, parent, name, size, alignment);
        Localize.Text(label, key);
        return label;
    }

    /// <summary>A one-line label filling its parent, its words left for the caller to set.</summary>
    private static TextLabel Plain(Scene scene, SceneObject parent, string name, float size, HorizontalAlignment alignment = HorizontalAlignment.Left)
    {
        var label = scene.CreateWidget(name, parent).Stretch().With<TextLabel>();
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Shadow = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A button of a menu: a picture, then its text, over a bar of light shown while pointed at.</summary>
    public static MenuButton Button(Scene scene, SceneObject parent, string name, string key, GeneratedTexture icon, float height = 76f, InputAction? shortcut = null)
    {
        var widget = scene.CreateWidget(name, parent);
        widget.SizeDelta = new Vector2(600f, height);
        var bar = widget.With<Image>();
        bar.Texture = Bar;
        bar.Color = Color.White;
        var button = widget.With<Button>();
        button.Colors = BarTints;
        button.Shortcut = shortcut;
        // The screens' hints name the key; a cap at the far end of a wide bar would float apart from its text.
        button.ShortcutLabel = "";
        var picture = scene.CreateWidget("Icono", widget.Owner).Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(height * 0.62f, height * 0.62f)).With<Image>();
        picture.Texture = icon;
        picture.PreserveAspect = true;
        picture.Color = Ink;
        picture.BlocksPointer = false;
        var text = Label(scene, widget.Owner, "Texto", key, height * 0.58f);
        text.Bold = true;
        text.Widget.AnchorMin = Vector2.Zero;
        text.Widget.AnchorMax = Vector2.One;
        // The text starts after the picture.
        text.Widget.SizeDelta = new Vector2(-(height * 0.62f + 40f), 0f);
        text.Widget.Pivot = new Vector2(1f, 0.5f);
        return new MenuButton(button, text, picture);
    }

    /// <summary>A check box whose mark shows while on.</summary>
    public static Toggle CheckBox(Scene scene, SceneObject parent, string name)
    {
        var widget = scene.CreateWidget(name, parent).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(OptionsPanelBuilder.RowHeight - 4f, OptionsPanelBuilder.RowHeight - 4f), new Vector2(1f, 0.5f));
        var box = widget.With<Image>();
        box.Texture = MenuIcons.CheckBox();
        box.Color = Ink;
        var toggle = widget.With<Toggle>();
        toggle.Colors = ControlTints;
        var mark = scene.CreateWidget("Marca", widget.Owner).Stretch().With<Image>();
        mark.Texture = MenuIcons.CheckMark();
        mark.Color = Ink;
        mark.BlocksPointer = false;
        toggle.Checkmark = mark;
        return toggle;
    }

    /// <summary>A slider along the right part of a row, with its value written at its end.</summary>
    public static (Slider Slider, TextLabel Value) Slider(Scene scene, SceneObject parent, string name, float min, float max)
    {
        var widget = scene.CreateWidget(name, parent).Place(new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(300f, 32f), new Vector2(1f, 0.5f));
        var slider = widget.With<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Direction = SliderDirection.LeftToRight;
        slider.TrackColor = new Color(1f, 1f, 1f, 0.14f);
        slider.FillColor = Ink with { A = 0.75f };
        slider.HandleColor = Ink;
        slider.Colors = ControlTints;
        var value = scene.CreateWidget(name + "Valor", parent).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(96f, 50f), new Vector2(1f, 0.5f)).With<TextLabel>();
        value.FontSize = 30f;
        value.Color = Dim;
        value.Alignment = HorizontalAlignment.Right;
        value.VerticalAlignment = VerticalAlignment.Middle;
        value.Wrap = false;
        return (slider, value);
    }

    /// <summary>
    /// The template of one radio choice, kept inactive under a parent until a group clones it: a
    /// button the width of the group with a round check mark, the choice's name, left unset, and a
    /// tick at its end, hidden but on the chosen one.
    /// </summary>
    public static RadioChoiceParts RadioChoice(Scene scene, SceneObject parent)
    {
        var widget = scene.CreateWidget("PlantillaIdioma", parent);
        widget.SizeDelta = new Vector2(360f, OptionsPanelBuilder.RadioChoiceHeight);
        var bar = widget.With<Image>();
        bar.Texture = Bar;
        var button = widget.With<Button>();
        button.Colors = BarTints;
        var side = OptionsPanelBuilder.RadioChoiceHeight * 0.7f;
        var dot = scene.CreateWidget("Marca", widget.Owner).Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(side, side)).With<Image>();
        dot.Texture = MenuIcons.RadioDot();
        dot.BlocksPointer = false;
        // Coloured by the choice itself (LocalizeRadioChild).
        var name = Plain(scene, widget.Owner, "Nombre", 30f);
        name.Widget.Pivot = new Vector2(1f, 0.5f);
        name.Bold = true;
        name.Widget.SizeDelta = new Vector2(-(side + 28f + side + 8f), 0f);
        name.Widget.AnchoredPosition = new Vector2(-(side + 8f), 0f);
        var tick = scene.CreateWidget("Tick", widget.Owner).Place(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(side, side), new Vector2(1f, 0.5f)).With<Image>();
        tick.Texture = MenuIcons.CheckMark();
        tick.Color = Ink;
        tick.BlocksPointer = false;
        tick.Enabled = false;
        widget.Owner.SetActive(false);
        return new RadioChoiceParts(widget.Owner, button, dot, tick, name);
    }
}
