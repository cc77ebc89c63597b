using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace Varlo;

/// <summary>
/// Builds the conversation screen in a scene: a canvas that carries the screen itself (so it is
/// its own <see cref="DialogueUIManager.dialogueCanvas"/>), a dark translucent panel along the
/// bottom with the speaker's name and the line, a picture on each side above it, the choice
/// buttons stacked in the middle under the timer slider (each with the cap of the number key that
/// picks it), and Next (Space or Enter) and Skip (Tab)
/// at the panel's lower right, each with the cap of its key as the player's device and language name it. A button lights up while pointed at. Laid out at 1920x1080 and scaled to the window.
/// </summary>
public static class DialogueScreenBuilder
{
    public const int SortOrder = 20;

    private static readonly Color Panel = new(0.04f, 0.04f, 0.06f, 0.84f);
    /// <summary>A button's face in each state: dark at rest, lit warm while pointed at or chosen by keys, deeper while pressed.</summary>
    private static readonly TintColors ButtonFaces = new(
        new Color(0.13f, 0.13f, 0.17f, 0.96f),
        new Color(0.32f, 0.24f, 0.18f, 0.98f),
        new Color(0.22f, 0.16f, 0.12f, 0.98f),
        new Color(0.13f, 0.13f, 0.17f, 0.45f));
    private static readonly Color TextColor = new(0.93f, 0.92f, 0.88f, 1f);

    /// <summary>Next's and Skip's size: room for the caption and the key's cap inside, "Espacio" included, legible.</summary>
    public static readonly Vector2 ControlButtonSize = new(310f, 70f);

    /// <summary>Where the lower-right button (Skip, or Next alone) stands from the panel's lower-right corner.</summary>
    public static readonly Vector2 LastButtonPosition = new(-(ControlButtonSize.X * 0.5f + 20f), 45f);

    /// <summary>Where Next stands while Skip shows beside it.</summary>
    public static readonly Vector2 NextBesideSkip = LastButtonPosition - new Vector2(ControlButtonSize.X + 15f, 0f);

    /// <summary>The screen, with Next and Skip calling the given operations (the runner's Next and a force-end, as a rule).</summary>
    public static DialogueUIManager Build(Scene scene, Action onNext, Action onSkip)
    {
        var canvas = scene.CreateCanvas("DialogueCanvas", SortOrder);
        canvas.FollowsTextScale = true;
        var root = canvas.Owner;
        var screen = root.AddComponent<DialogueUIManager>();
        screen.dialogueCanvas = root;
        screen.EnableTypeWriting = true;
        // The name goes in front of the line: with a separate box, narration after a speaker would keep showing that speaker.
        screen.showSeparateName = false;

        var panel = scene.CreateWidget("Panel", root);
        panel.AnchorMin = new Vector2(0.04f, 0.03f);
        panel.AnchorMax = new Vector2(0.96f, 0.33f);
        panel.SizeDelta = Vector2.Zero;
        panel.With<Image>().Color = Panel;

        var name = scene.CreateWidget("Name", panel.Owner).Place(new Vector2(0f, 1f), new Vector2(48f, -22f), new Vector2(1100f, 60f));
        screen.nameTextBox = Label(name, 46f, bold: true);

        var line = scene.CreateWidget("Line", panel.Owner);
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = Vector2.One;
        line.SizeDelta = new Vector2(-96f, -150f);
        line.AnchoredPosition = new Vector2(0f, -12f);
        screen.textBox = Label(line, 40f, bold: false);

        screen.SpriteLeft = Portrait(scene, root, "SpriteLeft", new Vector2(0.06f, 0.33f), new Vector2(0f, 0f));
        screen.SpriteRight = Portrait(scene, root, "SpriteRight", new Vector2(0.94f, 0.33f), new Vector2(1f, 0f));

        var choices = scene.CreateWidget("Choices", root).Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(960f, 420f), new Vector2(0.5f, 0.5f));
        var layout = choices.With<VerticalLayout>();
        layout.Spacing = 18f;
        screen.ButtonContainer = choices.Owner;
        screen.ButtonTemplate = ChoiceTemplate(scene, root);
        screen.ChoiceKeys = GameActions.Choices;

        var timer = scene.CreateWidget("Timer", root).Place(new Vector2(0.5f, 0.62f), new Vector2(0f, 250f), new Vector2(960f, 22f), new Vector2(0.5f, 0.5f));
        var slider = timer.With<Slider>();
        slider.Interactable = false;
        slider.ShowHandle = false;
        slider.FillColor = new Color(0.85f, 0.3f, 0.2f, 1f);
        timer.Owner.SetActive(false);
        screen.TimerSlider = slider;

        var next = ControlButton(scene, panel.Owner, "Next", "Next", LastButtonPosition, GameActions.Next, onNext);
        screen.NextButton = next.Owner;
        screen.NextButtonRT = next;
        var skip = ControlButton(scene, panel.Owner, "Skip", "Skip", LastButtonPosition, GameActions.Skip, onSkip);
        skip.Owner.SetActive(false);
        screen.SkipButton = skip.Owner;
        next.Owner.SetActive(false);

        screen.HideIfChoiceEmpty.Add(choices.Owner);
        return screen;
    }

    private static TextLabel Label(Widget widget, float size, bool bold)
    {
        var label = widget.With<TextLabel>();
        label.FontSize = size;
        label.Bold = bold;
        label.Color = TextColor;
        label.Shadow = true;
        label.Wrap = true;
        return label;
    }

    private static SceneObject Portrait(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 pivot)
    {
        var widget = scene.CreateWidget(name, root).Place(anchor, new Vector2(0f, 12f), new Vector2(320f, 400f), pivot);
        var image = widget.With<Image>();
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        widget.Owner.SetActive(false);
        return widget.Owner;
    }

    /// <summary>The template each choice button is cloned from: a button on the root and its caption in a child named "Text".</summary>
    private static SceneObject ChoiceTemplate(Scene scene, SceneObject root)
    {
        var template = scene.CreateWidget("ChoiceButtonTemplate", root);
        template.SizeDelta = new Vector2(960f, 84f);
        template.With<Image>().Color = Color.White;
        var button = template.With<Button>();
        button.Colors = ButtonFaces;
        // Each clone shows the number key that picks it on a cap at its left end.
        button.ShortcutPlacement = KeyCapPlacement.Leading;
        var caption = scene.CreateWidget("Text", template.Owner).Stretch();
        var label = Label(caption, 38f, bold: false);
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        template.Owner.SetActive(false);
        return template.Owner;
    }

    private static Widget ControlButton(Scene scene, SceneObject panel, string name, string caption, Vector2 position,
        InputAction key, Action click)
    {
        var widget = scene.CreateWidget(name, panel).Place(new Vector2(1f, 0f), position, ControlButtonSize, new Vector2(0.5f, 0.5f));
        widget.With<Image>().Color = Color.White;
        var button = widget.With<Button>();
        button.Colors = ButtonFaces;
        button.Shortcut = key;
        button.ShortcutPlacement = KeyCapPlacement.Inside;
        button.OnClick.AddDesigner(click);
        var text = scene.CreateWidget("Text", widget.Owner).Stretch();
        // The key's cap sits in the button's right end; the caption keeps to the rest.
        text.AnchorMax = new Vector2(1f - Selectable.InsideKeyShare, 1f);
        var label = Label(text, 30f, bold: true);
        label.Text = caption;
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return widget;
    }
}
