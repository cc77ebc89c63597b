using System.Numerics;
using LateReturn.Controls;
using LateReturn.Drivers.Autoplay;
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using LateReturn.Tests.Window;
using LateReturn.Tests.Wiring;
using Platform;
using Platform.Raylib;
using Tolmira;


namespace LateReturn.Tests.Menus;

/// <summary>The menu, its options and the pause worked without a mouse, through the real widgets: by the keyboard's keys, and by a gamepad's buttons as the desktop reads them.</summary>
public sealed class MenuNavigationTests
{
    /// <summary>
    /// Held and released states report the same window size, so nothing but the buttons and the
    /// stick changes between the two frames.
    /// </summary>
    private static readonly Vector2 Window = new(1280, 720);

    [Fact]
    public void The_keyboard_alone_walks_the_menu_and_every_option_in_reading_order_changes_each_and_plays()
    {
        using var store = new WiredStore(play: false);
        var menu = store.Engine.Scenes.FindFirst<Menu>()!;
        var options = menu.GetComponent<Opciones>()!;
        // A delegate and not a value, so each call gives the control focused at that moment.
        var focus = () => store.Engine.Interface.FocusedControl;
        Assert.Same(Button(menu.Owner, MenuCanvasBuilder.PlayButton), focus());

        // Focus starts on Play; one step down is Options, and Next confirms it.
        store.Tap(InterfaceActions.NavigateDown);
        store.Tap(GameActions.Next);
        Assert.True(menu.panel_opciones!.ActiveSelf, "Enter on Options opens them");
        var rows = new List<Selectable>();
        menu.panel_opciones.GetComponentsInChildren(rows);
        var visited = new List<Selectable>();
        // The rows only set the number of rounds. The control comes from the focus, so a wrong
        // order shows up when the two lists are compared, and after as many steps as there are
        // rows the focus must have wrapped to the first.
        foreach (var _ in rows)
        {
            var control = focus()!;
            visited.Add(control);
            Change(store, options, control);
            store.Tap(InterfaceActions.NavigateDown);
        }
        Assert.Equal(rows, visited);
        Assert.Same(rows[0], focus());
        Assert.Equal(SystemLanguage.Spanish, LocalizeMaster.Of(store.Engine)!.GetSelectedLang());

        // Closing the options gives the focus back to the button that opened them, so a single
        // step up reaches Play.
        store.Tap(GameActions.Pause);
        Assert.Same(Button(menu.Owner, MenuCanvasBuilder.OptionsButton), focus());
        store.Tap(InterfaceActions.NavigateUp);
        store.Tap(GameActions.Next);
        Assert.False(menu.Owner.ActiveSelf, "Enter on Play plays");
        Assert.True(store.Manager.scr_jugadorMov!.Enabled);
    }

    [Fact]
    public void A_gamepad_works_the_menus_options_plays_pauses_picks_the_language_in_the_pause_and_resumes()
    {
        using var store = new WiredStore(play: false);
        var menu = store.Engine.Scenes.FindFirst<Menu>()!;
        var focus = () => store.Engine.Interface.FocusedControl;

        // Down moves from Play to Options and the lower face button opens them, with the focus on
        // the sensitivity slider.
        Pad(store, PadButton.LeftFaceDown);
        Pad(store, PadButton.RightFaceDown);
        var sensitivity = menu.GetComponent<Opciones>()!.slider_sens!;
        Assert.Same(sensitivity, focus());
        // One frame of the stick to the right must move the slider by exactly one step, though 0.9
        // is not a full push.
        Stick(store, 0.9f, 0f);
        Assert.Equal(Opciones.DefaultSensitivity + Opciones.SensitivityStep, sensitivity.Value, 4);
        Pad(store, PadButton.RightFaceRight);
        Assert.True(menu.panel_principal!.ActiveSelf, "B goes back from the options");
        // The focus is on Options again, so one step up is Play.
        Pad(store, PadButton.LeftFaceUp);
        Pad(store, PadButton.RightFaceDown);
        Assert.False(menu.Owner.ActiveSelf, "A on Play plays");

        var pausa = store.Manager.scr_pausa!;
        Pad(store, PadButton.MiddleRight);
        Assert.True(pausa.Paused);
        Assert.Same(Button(pausa.panel_pausa, PauseCanvasBuilder.ResumeButton), focus());
        // Down from Resume is the pause's Options button, which the next press opens.
        Pad(store, PadButton.LeftFaceDown);
        Pad(store, PadButton.RightFaceDown);
        Assert.True(pausa.panel_opciones!.ActiveInHierarchy);
        // Up from the first row wraps to Back, and up again is the language's dropdown.
        Pad(store, PadButton.LeftFaceUp);
        Pad(store, PadButton.LeftFaceUp);
        Assert.IsType<Dropdown>(focus());
        // Right on the focused dropdown picks the next language, English to Spanish, without
        // opening a list.
        Pad(store, PadButton.LeftFaceRight);
        Assert.Equal(SystemLanguage.Spanish, LocalizeMaster.Of(store.Engine)!.GetSelectedLang());
        // The first B closes the options and leaves the pause on; only the second, on the main
        // panel, resumes.
        Pad(store, PadButton.RightFaceRight);
        Assert.Same(Button(pausa.panel_pausa, PauseCanvasBuilder.OptionsButton), focus());
        Pad(store, PadButton.RightFaceRight);
        Assert.False(pausa.Paused, "B on the pause's main panel resumes");
    }

    [Fact]
    public void A_conversations_choices_are_reached_and_picked_by_the_keys_and_the_focused_one_lights_as_when_pointed_at()
    {
        var f = new LateReturn.Tests.Dialogue.DialogueFixture();
        f.Screen.Owner.SetActive(true);
        var picked = new List<string>();
        f.Screen.SetButtons(["Yes", "No"], [() => picked.Add("Yes"), () => picked.Add("No")], showTimer: false);
        f.Frames(2);
        var choices = f.Screen.ChoiceButtons();
        Assert.Same(choices[0], f.Engine.Interface.FocusedControl);
        // The first choice has the focus, so its tint is the highlighted one. After the step down
        // the second choice must have exactly this tint and the first must have lost it.
        var focused = choices[0].Tint;

        f.Engine.Input.Press(InterfaceActions.NavigateDown);
        f.Frames(1);
        f.Engine.Input.Release(InterfaceActions.NavigateDown);
        f.Frames(1);
        Assert.Equal(focused, choices[1].Tint);
        Assert.NotEqual(focused, choices[0].Tint);
        f.Engine.Input.Press(GameActions.Next);
        f.Frames(1);

        // The list is compared whole, so picking the wrong choice or picking twice fails.
        Assert.Equal(["No"], picked);
    }

    /// <summary>Changes the focused option as a player would, and checks it took: Enter flips a box or picks a language, left lowers a slider.</summary>
    private static void Change(WiredStore store, Opciones options, Selectable control)
    {
        var stored = store.Engine.Preferences;
        switch (control)
        {
            case Toggle toggle:
                var was = toggle.IsOn;
                store.Tap(GameActions.Next);
                Assert.NotEqual(was, toggle.IsOn);
                // Each box's row is named after the key it is stored under.
                Assert.Equal(toggle.IsOn ? 1 : 0, stored.GetInt(toggle.Owner.Transform.Parent!.Owner.Name["Fila".Length..], -1));
                break;
            case Slider slider:
                var before = slider.Value;
                // A slider at its start (a choice of steps) moves right, the others left: one step, to
                // the mark below where a value between marks (the field of view's default) lies.
                var up = before <= slider.MinValue;
                store.Tap(up ? InterfaceActions.NavigateRight : InterfaceActions.NavigateLeft);
                if (up) { Assert.Equal(before + slider.KeyIncrement, slider.Value, 4); }
                else { Assert.InRange(slider.Value, before - slider.KeyIncrement - 1e-4f, before - 1e-4f); }
                // Each slider's row but the sensitivity's is named after the key it is stored under too.
                var key = slider == options.slider_sens ? Opciones.SensitivityKey : slider.Owner.Transform.Parent!.Owner.Name["Fila".Length..];
                Assert.Equal(slider.Value, stored.GetFloat(key));
                break;
            case Button choice when choice.GetComponentInChildren<TextLabel>()!.Text == InterfaceLanguageNames.Of(SystemLanguage.Spanish):
                store.Tap(GameActions.Next);
                break;
        }
    }

    private static Button Button(SceneObject? root, string name) => MenuDriver.Find(root, name)!;

    /// <summary>Holds a gamepad button for a frame, as the desktop reads it, then lets go for a frame.</summary>
    private static void Pad(WiredStore store, PadButton button)
    {
        var held = new FakeDevices { WindowSize = Window };
        held.PadButtons.Add(button);
        Hold(store, held);
    }

    /// <summary>Pushes the left stick for a frame (+y down, as pads report it), then lets go for a frame.</summary>
    private static void Stick(WiredStore store, float x, float y)
    {
        var held = new FakeDevices { WindowSize = Window };
        held.Axes[PadAxis.LeftX] = x;
        held.Axes[PadAxis.LeftY] = y;
        Hold(store, held);
    }

    /// <summary>
    /// Both frames are needed: without the released one, pressing the same button twice in a row,
    /// as the test does with B, would look like one long hold. CursorCaptured is read again for the
    /// second Apply because the first step may have changed it, for instance by resuming play.
    /// </summary>
    private static void Hold(WiredStore store, FakeDevices held)
    {
        var input = store.Engine.Input;
        DesktopControls.Apply(held, input.CursorCaptured, KitFixture.Frame, input);
        store.Engine.Step(KitFixture.Frame);
        DesktopControls.Apply(new FakeDevices { WindowSize = Window }, input.CursorCaptured, KitFixture.Frame, input);
        store.Engine.Step(KitFixture.Frame);
    }
}
