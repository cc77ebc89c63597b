/*
 * Builds the on-screen controls on one canvas and the pause button on another, so that each can be
 * hidden separately, as MenuWiring does until play. Control and ControlAt make the square buttons
 * and toggles, and Build returns the parts in a HudLayout. No actions are bound here, only
 * shortcuts; HudWiring connects the controls to the player.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// Plain squares for the heads-up controls, laid out at 1920x1080: the stick bottom left, the
/// hands' controls bottom right, a dot in the middle, the pause button top right. The keys stand
/// for the controls (E interact, Shift holds run, the right button holds zoom, Esc pauses).
/// </summary>
public static class HudBuilder
{
    private static readonly Color Face = new(1f, 1f, 1f, 0.35f);

    public static HudLayout Build(Scene scene)
    {
        var root = scene.CreateCanvas("canvasJoystick").Owner;
        // First, so that every control over it takes its own presses.
        var pad = scene.CreateWidget("lookPad", root).Stretch().With<LookPad>();
        pad.CapturesCursor = true;
        var crosshair = scene.CreateWidget("crosshair", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(9f, 9f));
        var dot = crosshair.With<Image>();
        dot.Round = true;
        // The dot lies over the look pad, so it must let presses through or the middle of the
        // screen would not turn the view.
        dot.BlocksPointer = false;

        var stickWidget = scene.CreateWidget("joystick", root).Place(Vector2.Zero, new Vector2(250f, 250f), new Vector2(300f, 300f));
        var stick = stickWidget.With<MovementStick>();
        stick.FollowsMoveAction = true;
        stick.Range = 110f;

        var interact = Control<Button>(scene, root, "buttonInteract", new Vector2(-220f, 230f), 180f, InputButton.Interact);
        var interact2 = Control<Button>(scene, root, "buttonInteract2", new Vector2(-480f, 420f), 120f, InputButton.Interact);
        var run = Control<Toggle>(scene, root, "toggleRun", new Vector2(-450f, 150f), 130f, InputButton.Run);
        run.ShortcutHolds = true;
        var zoom = Control<Toggle>(scene, root, "toggleZoom", new Vector2(-220f, 450f), 130f, InputButton.Zoom);
        zoom.ShortcutHolds = true;

        var bar = scene.CreateWidget("barra_stamina_GO", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(420f, 10f));
        var stamina = bar.With<Slider>();
        stamina.MinValue = 0f;
        // The bar's range is in stamina units, from zero to JugadorStamina.Full, and it starts
        // full.
        stamina.MaxValue = JugadorStamina.Full;
        stamina.Value = JugadorStamina.Full;
        stamina.Interactable = false;
        stamina.ShowHandle = false;
        // Starts hidden; HudWiring hands this object to the player's stamina component along with
        // the slider.
        bar.Owner.SetActive(false);

        var pauseCanvas = scene.CreateCanvas("canvas_pausa", 1).Owner;
        var pause = ControlAt<Button>(scene, pauseCanvas, "buttonPausa", new Vector2(1f, 1f), new Vector2(-90f, -90f), 110f, InputButton.Pause);
        return new HudLayout(root, crosshair.Owner, interact, interact2, run, Picture(run), zoom, Picture(zoom),
            bar.Owner, stamina, stick, pad, pauseCanvas, pause);
    }

    /// <summary>
    /// Offsets count from the bottom right corner, so a negative x moves left: at 1920 wide, -220
    /// puts buttonInteract at x 1700.
    /// </summary>
    private static T Control<T>(Scene scene, SceneObject root, string name, Vector2 position, float size, InputButton key) where T : Selectable, new() =>
        ControlAt<T>(scene, root, name, new Vector2(1f, 0f), position, size, key);

    private static T ControlAt<T>(Scene scene, SceneObject root, string name, Vector2 anchor, Vector2 position, float size, InputButton key) where T : Selectable, new()
    {
        var widget = scene.CreateWidget(name, root).Place(anchor, position, new Vector2(size, size));
        // Picture relies on this image being on the control's own object.
        widget.With<Image>().Color = Face;
        var control = widget.With<T>();
        control.Shortcut = key;
        return control;
    }

    /// <summary>
    /// Never null for controls made by ControlAt, which gives each one an Image; a control built
    /// another way needs its own.
    /// </summary>
    private static Image Picture(Selectable control) => control.Owner.GetComponent<Image>()!;
}
