using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Player.Hud;

/// <summary>
/// Builds the heads-up interface in a scene, laid out at 1920x1080 and scaled to the window: a dot
/// in the middle, and two ways of drawing the same controls. The touch layout: dim line art at the
/// screen's edges, the stick bottom left and the hands' controls bottom right, the pause button top
/// right on a canvas of its own so it can be hidden apart, each with its key beside it. The desktop
/// layout: small key prompts (<see cref="HudPrompts"/>). Keys stand for the controls (E interact,
/// Shift holds run, the right button holds zoom, Esc pauses) in both; which layout is drawn is
/// <see cref="HudLayoutSwitch"/>'s choice. Nothing is wired to game code here: the scene binds the
/// controls' events to CanvasJoystick and Pausa.
/// </summary>
public static class HudBuilder
{
    public const int ControlsSortOrder = 0;
    public const int PauseSortOrder = 1;

    /// <summary>The range of the stamina bar: full stamina is 8.</summary>
    public const float StaminaFull = 8f;

    private static readonly Color Ink = new(1f, 1f, 1f, 0.55f);
    private static readonly Color Dot = new(1f, 1f, 1f, 0.7f);

    /// <summary>Unchanged when pointed at, darker while pressed, faint while refusing presses.</summary>
    private static readonly TintColors Tints = new(
        Color.White, new Color(1f, 1f, 1f, 1f), new Color(0.7f, 0.7f, 0.7f, 1f), new Color(1f, 1f, 1f, 0.25f));

    public static HudLayout Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = scene.CreateCanvas("canvasJoystick", ControlsSortOrder);
        canvas.FollowsTextScale = true;
        var root = canvas.Owner;

        // First, so that every control drawn over it takes its own presses.
        var pad = scene.CreateWidget("lookPad", root).Stretch().With<LookPad>();
        pad.CapturesCursor = true;

        var crosshair = scene.CreateWidget("crosshair", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(9f, 9f));
        var dot = crosshair.With<Image>();
        dot.Round = true;
        dot.Color = Dot;
        dot.BlocksPointer = false;

        var stick = Stick(scene, root);
        var interact = InteractButton(scene, root, "buttonInteract", new Vector2(1f, 0f), new Vector2(-220f, 230f), 180f);
        var interact2 = InteractButton(scene, root, "buttonInteract2", new Vector2(0f, 0f), new Vector2(250f, 540f), 140f);
        var (run, runImage) = HoldToggle(scene, root, "toggleRun", HudIcons.FastForward(), new Vector2(-450f, 150f), GameActions.Run);
        var (zoom, zoomImage) = HoldToggle(scene, root, "toggleZoom", HudIcons.Magnifier(), new Vector2(-220f, 450f), GameActions.Zoom);
        var stamina = StaminaBar(scene, root);

        var pauseCanvas = scene.CreateCanvas("canvas_pausa", PauseSortOrder);
        pauseCanvas.FollowsTextScale = true;
        var pause = scene.CreateWidget("buttonPausa", pauseCanvas.Owner).Place(new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(110f, 110f), new Vector2(0.5f, 0.5f));
        var pauseButton = Pressable<Button>(pause, HudIcons.PauseBars(), GameActions.Pause);
        var prompts = HudPrompts.Build(scene, root, pauseCanvas.Owner);
        CanvasGroup Drawing(Component control) => control.Owner.GetComponent<CanvasGroup>()!;

        return new HudLayout(root, crosshair.Owner, interact, interact2, run, runImage, zoom, zoomImage,
            stamina.Owner, stamina, stick, pad, pauseCanvas.Owner, pauseButton,
            prompts, [Drawing(stick), Drawing(interact), Drawing(interact2), Drawing(run), Drawing(zoom), Drawing(pauseButton)]);
    }

    private static MovementStick Stick(Scene scene, SceneObject root)
    {
        var widget = scene.CreateWidget("joystick", root).Place(Vector2.Zero, new Vector2(250f, 250f), new Vector2(300f, 300f), new Vector2(0.5f, 0.5f));
        var ring = widget.With<Image>();
        ring.Texture = HudIcons.Ring();
        ring.Color = Ink;
        var stick = widget.With<MovementStick>();
        stick.FollowsMoveAction = true;
        stick.Range = 110f;
        stick.BaseColor = new Color(1f, 1f, 1f, 0.06f);
        stick.KnobColor = new Color(1f, 1f, 1f, 0.3f);
        widget.With<CanvasGroup>();
        return stick;
    }

    private static Button InteractButton(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 position, float size)
    {
        var widget = scene.CreateWidget(name, root).Place(anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        return Pressable<Button>(widget, HudIcons.Hand(), GameActions.Interact);
    }

    /// <summary>A toggle that its key holds on; its own image is the picture the game greys while on.</summary>
    private static (Toggle Toggle, Image Image) HoldToggle(Scene scene, SceneObject root, string name, GeneratedTexture icon, Vector2 position, InputAction key)
    {
        var widget = scene.CreateWidget(name, root).Place(new Vector2(1f, 0f), position, new Vector2(130f, 130f), new Vector2(0.5f, 0.5f));
        var toggle = Pressable<Toggle>(widget, icon, key);
        toggle.ShortcutHolds = true;
        return (toggle, widget.Owner.GetComponent<Image>()!);
    }

    private static T Pressable<T>(Widget widget, GeneratedTexture icon, InputAction key) where T : Selectable, new()
    {
        var image = widget.With<Image>();
        image.Texture = icon;
        image.PreserveAspect = true;
        image.Color = Color.White;
        var control = widget.With<T>();
        control.Shortcut = key;
        // Pressed by their keys in play; menu navigation passes them by.
        control.Focusable = false;
        control.Colors = Tints;
        // The line art is drawn at the dim ink's strength through a group, so the game's grey tint still reads.
        widget.With<CanvasGroup>().Alpha = Ink.A;
        return control;
    }

    private static Slider StaminaBar(Scene scene, SceneObject root)
    {
        var widget = scene.CreateWidget("barra_stamina_GO", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(420f, 10f), new Vector2(0.5f, 0.5f));
        var bar = widget.With<Slider>();
        bar.MinValue = 0f;
        bar.MaxValue = StaminaFull;
        bar.Value = StaminaFull;
        bar.Interactable = false;
        bar.ShowHandle = false;
        bar.Direction = SliderDirection.LeftToRight;
        bar.TrackColor = new Color(1f, 1f, 1f, 0.12f);
        bar.FillColor = new Color(0.92f, 0.92f, 0.86f, 0.6f);
        // A disabled slider is tinted as refused; this one only shows a value, so it keeps full strength.
        bar.Colors = new TintColors(Color.White, Color.White, Color.White, Color.White);
        widget.Owner.SetActive(false);
        return bar;
    }
}
