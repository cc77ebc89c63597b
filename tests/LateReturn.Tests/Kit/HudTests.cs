/*
 * Builds the HUD alone in a headless engine and checks its controls as a player would meet them:
 * by key, by visibility and by place on the screen. Each test gets its engine and layout from
 * Build, then changes the input or switches objects on and off. It steps frames where the HUD has
 * to react, and reads the widgets or the clicks counted by listeners.
 */
using System.Numerics;
using LateReturn.Controls;
using LateReturn.Player.Hud;
using Platform;

namespace LateReturn.Tests.Kit;

public class HudTests
{
    /// <summary>
    /// The layout is captured by the scene callback while KitFixture is constructed. One frame is
    /// stepped before returning, so tests see a HUD that has already run once. A null screen means
    /// 1280x720.
    /// </summary>
    private static (KitFixture Kit, HudLayout Hud) Build(Vector2? screen = null)
    {
        HudLayout hud = null!;
        var kit = new KitFixture(scene => hud = HudBuilder.Build(scene), screen);
        Tolmira.InterfaceLocalization.Register(kit.Engine);
        kit.Engine.Step(KitFixture.Frame);
        return (kit, hud);
    }

    /// <summary>
    /// A name that matches no case falls through to buttonPausa. The check of the owner's name in
    /// the test below would catch a misspelt name.
    /// </summary>
    private static Selectable ControlNamed(HudLayout hud, string name) => name switch
    {
        "buttonInteract" => hud.buttonInteract,
        "buttonInteract2" => hud.buttonInteract2,
        "toggleRun" => hud.toggleRun,
        "toggleZoom" => hud.toggleZoom,
        _ => hud.buttonPausa,
    };

    [Theory]
    [InlineData("buttonInteract", nameof(GameActions.Interact), "E")]
    [InlineData("buttonInteract2", nameof(GameActions.Interact), "E")]
    [InlineData("toggleRun", nameof(GameActions.Run), "Shift")]
    [InlineData("toggleZoom", nameof(GameActions.Zoom), "RMB")]
    [InlineData("buttonPausa", nameof(GameActions.Pause), "Esc")]
    public void Each_control_carries_its_key_and_shows_its_name_and_takes_no_keyboard_focus(string control, string action, string label)
    {
        var (_, hud) = Build();
        var selectable = ControlNamed(hud, control);
        Assert.Equal(control, selectable.Owner.Name);
        Assert.Equal(action, selectable.Shortcut?.Name);
        Assert.Equal(label, selectable.ShortcutLabel);
        Assert.False(selectable.Focusable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Run_and_zoom_are_on_while_their_key_is_held(bool run)
    {
        var (kit, hud) = Build();
        var key = run ? GameActions.Run : GameActions.Zoom;
        var toggle = run ? hud.toggleRun : hud.toggleZoom;
        var seen = new List<bool>();
        // The listener records changes and not frames: five frames of holding must add a single
        // true, and the release a single false.
        toggle.OnValueChanged.AddListener(seen.Add);

        kit.Engine.Input.Press(key);
        kit.Engine.Run(5, KitFixture.Frame);
        Assert.True(toggle.IsOn);
        kit.Engine.Input.Release(key);
        kit.Engine.Step(KitFixture.Frame);

        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void The_toggles_pictures_are_their_own_images_for_the_game_to_grey()
    {
        var (_, hud) = Build();
        // Checked by reference, because tinting the image field only greys the toggle if it is the
        // very graphic the toggle uses.
        Assert.Same(hud.imgToggleRun, hud.toggleRun.TargetGraphic);
        Assert.Same(hud.imgToggleZoom, hud.toggleZoom.TargetGraphic);
        Assert.Equal(Color.White, hud.imgToggleRun.Color);
    }

    /// <summary>
    /// Both buttons carry the same key and add to one counter, so an expected 1 shows that a press
    /// is not delivered to both.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void E_uses_one_interact_button_and_only_while_they_accept_presses(bool accepting, int clicks)
    {
        var (kit, hud) = Build();
        var clicked = 0;
        hud.buttonInteract.OnClick.AddListener(() => clicked++);
        hud.buttonInteract2.OnClick.AddListener(() => clicked++);
        hud.buttonInteract.Interactable = accepting;
        hud.buttonInteract2.Interactable = accepting;

        // Press and release each get a frame of their own, so a click on either edge is counted.
        kit.Engine.Input.Press(GameActions.Interact);
        kit.Engine.Step(KitFixture.Frame);
        kit.Engine.Input.Release(GameActions.Interact);
        kit.Engine.Step(KitFixture.Frame);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Esc_pauses_only_while_the_pause_canvas_is_shown()
    {
        var (kit, hud) = Build();
        var clicked = 0;
        hud.buttonPausa.OnClick.AddListener(() => clicked++);
        // One full tap of the pause key, used once with the canvas hidden and once with it shown.
        void Escape()
        {
            kit.Engine.Input.Press(GameActions.Pause);
            kit.Engine.Step(KitFixture.Frame);
            kit.Engine.Input.Release(GameActions.Pause);
            kit.Engine.Step(KitFixture.Frame);
        }

        hud.canvas_pausa.SetActive(false);
        Escape();
        Assert.Equal(0, clicked);
        hud.canvas_pausa.SetActive(true);
        Escape();
        // The counter is not reset, so 1 means that the hidden tap added nothing and the shown one
        // added a single click.
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void The_stamina_bar_is_hidden_until_shown_and_only_displays_a_value_up_to_eight()
    {
        var (_, hud) = Build();
        // Bar and object field must refer to the same object, or hiding barra_stamina_GO would
        // leave the bar on screen.
        Assert.Same(hud.barra_stamina.Owner, hud.barra_stamina_GO);
        Assert.Equal("barra_stamina_GO", hud.barra_stamina_GO.Name);
        Assert.False(hud.barra_stamina_GO.ActiveSelf);
        Assert.Equal((0f, 8f), (hud.barra_stamina.MinValue, hud.barra_stamina.MaxValue));
        Assert.False(hud.barra_stamina.AcceptsPresses);
        // Refusing presses does not stop code from setting the value, and 3.5 must come back
        // without rounding to a whole number.
        hud.barra_stamina.Value = 3.5f;
        Assert.Equal(3.5f, hud.barra_stamina.Value);
    }

    [Fact]
    public void The_stick_follows_the_keyboard_and_the_look_pad_captures_the_cursor()
    {
        var (kit, hud) = Build();
        // The move vector is set directly in place of held keys, and the stick shows it after the
        // next frame.
        kit.Engine.Input.Move = new Vector2(0f, 1f);
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(new Vector2(0f, 1f), hud.joystick.Value);
        Assert.True(kit.Engine.Input.CursorCaptured);

        // Hidden, as in conversations and the pause: the stick centres and the cursor is freed.
        hud.canvasJoystick.SetActive(false);
        // The stick and the cursor are checked after a frame has run with the object inactive.
        // Move is still (0, 1) here, so the zero comes from hiding the stick and not from the
        // input.
        kit.Engine.Step(KitFixture.Frame);
        Assert.Equal(Vector2.Zero, hud.joystick.Value);
        Assert.False(kit.Engine.Input.CursorCaptured);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_controls_fit_the_window_apart_from_each_other_and_leave_the_crosshair_clear(int width, int height)
    {
        var screen = new Vector2(width, height);
        var (kit, hud) = Build(screen);
        // The bar starts hidden; it is shown so that its rectangle is tested as it appears in
        // play.
        hud.barra_stamina_GO.SetActive(true);
        // The look pad is left out on purpose of the overlap check: it lies under the centre,
        // where the crosshair is.
        var rects = new Widget[]
        {
            hud.buttonInteract.Widget, hud.buttonInteract2.Widget, hud.toggleRun.Widget, hud.toggleZoom.Widget,
            hud.barra_stamina.Widget, hud.joystick.Widget, hud.buttonPausa.Widget, hud.crosshair.GetComponent<Widget>()!,
        }.Select(w => (w.Owner.Name, Rect: w.ScreenRect)).ToList();

        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} at {rect} leaves the window");
        }
        // Starting j at i + 1 compares each pair once: eight widgets give 28 pairs.
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i].Rect, rects[j].Rect);
                // The comparisons are strict, so touching edges pass: with a.Right at 100 and b.X
                // at 100, b.X < a.Right is false and there is no overlap.
                var overlap = a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
                Assert.False(overlap, $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
        // The centre must match exactly, for example (640, 360) in a 1280x720 window.
        Assert.Equal(screen / 2f, rects.Single(r => r.Name == "crosshair").Rect.Center);
        // The dot stops nothing: a press at the centre reaches the look pad.
        Assert.Same(hud.lookPad, kit.Engine.Interface.HitTest(screen / 2f));
    }
}
