/*
 * Drives the interface with simulated keys and mouse positions and checks which control holds the
 * focus, which one shows the highlight and which ones get clicked. Each test builds its own
 * InterfaceFixture, places controls in units whose y grows upwards, and in most cases runs a frame
 * to settle the focus before it taps keys. It then reads Interface.FocusedControl, the control
 * states or a list filled by listeners. Input and scene changes are settled as frames run, so
 * where a Frame call stands among them is part of what is tested.
 */
using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class FocusTests
{
    [Fact]
    public void The_focus_starts_on_the_first_control_walks_a_column_both_ways_and_wraps_at_the_ends()
    {
        var ui = new InterfaceFixture();
        var column = Column(ui, "play", "options", "quit");
        // No key is needed: this frame alone gives the focus to the first control.
        ui.Frame();
        Assert.Same(column[0], ui.Engine.Interface.FocusedControl);
        Assert.Equal(ControlState.Hover, column[0].State);

        var seen = new List<string>();
        // From play, three Downs give options, quit and, by wrapping, play; two Ups then wrap back
        // to quit and reach options.
        foreach (var key in new[] { InterfaceActions.NavigateDown, InterfaceActions.NavigateDown, InterfaceActions.NavigateDown, InterfaceActions.NavigateUp, InterfaceActions.NavigateUp })
        {
            ui.Tap(key);
            seen.Add(ui.Engine.Interface.FocusedControl!.Name);
        }

        Assert.Equal(["options", "quit", "play", "quit", "options"], seen);
        Assert.Equal(ControlState.Normal, column[0].State);
    }

    [Fact]
    public void Left_and_right_stay_in_the_row_and_up_and_down_go_to_the_nearest_row_ahead()
    {
        var ui = new InterfaceFixture();
        // Three rows: two buttons at y 600, wide alone at y 300 and far alone at y 100.
        var topLeft = ui.AddButton("topLeft", 100, 600);
        var topRight = ui.AddButton("topRight", 700, 600);
        var wide = ui.AddButton("wide", 500, 300, width: 800);
        var far = ui.AddButton("far", 1500, 100);
        ui.Frame();
        var focus = () => ui.Engine.Interface.FocusedControl;

        ui.Tap(InterfaceActions.NavigateRight);
        Assert.Same(topRight, focus());
        // topRight is the last in its row, so Right wraps to topLeft and does not drop to the row
        // below.
        ui.Tap(InterfaceActions.NavigateRight);
        Assert.Same(topLeft, focus());
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(wide, focus());
        // wide has its row to itself, so Left has nowhere to go and the focus stays.
        ui.Tap(InterfaceActions.NavigateLeft);
        Assert.Same(wide, focus());
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(far, focus());
    }

    [Fact]
    public void Down_goes_to_the_next_row_even_where_its_control_sits_further_aside_than_the_one_after()
    {
        var ui = new InterfaceFixture();
        ui.AddButton("box", 1500, 800, width: 100);
        // slider is 150 units below box but 400 to the side, while next box is straight below at
        // 300. The nearer row wins over the better aligned control.
        var slider = ui.AddButton("slider", 1100, 650, width: 300);
        ui.AddButton("next box", 1500, 500, width: 100);
        ui.Frame();

        ui.Tap(InterfaceActions.NavigateDown);

        Assert.Same(slider, ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void Next_presses_the_focus_but_a_control_of_its_own_key_takes_the_press_first()
    {
        var ui = new InterfaceFixture();
        var column = Column(ui, "first", "second");
        var line = ui.AddButton("next line", 1500, 100);
        // Unfocusable and still without a shortcut, so the first Next below goes to the focused
        // button, second.
        line.Focusable = false;
        var clicks = new List<string>();
        foreach (var button in column.Append(line)) { button.OnClick.AddListener(() => clicks.Add(button.Name)); }
        ui.Frame();

        ui.Tap(InterfaceActions.NavigateDown);
        ui.Tap(TestActions.Next);
        // From here the same key belongs to this button, so the second Next clicks it and second
        // gets no further click.
        line.Shortcut = TestActions.Next;
        ui.Tap(TestActions.Next);

        Assert.Equal(["second", "next line"], clicks);
    }

    [Fact]
    public void The_focus_passes_by_what_cannot_take_it()
    {
        var ui = new InterfaceFixture();
        var column = Column(ui, "a", "opted out", "refusing", "undrawn", "b");
        // Three different reasons to be passed over: not focusable, not interactable, and not
        // drawn because of its group.
        column[1].Focusable = false;
        column[2].Interactable = false;
        column[3].Owner.AddComponent<CanvasGroup>().Drawn = false;
        var modal = ui.Scene.CreateCanvas("modal", 10);
        modal.Modal = true;
        var above = ui.AddButton("above", 1500, 100, parent: modal.Owner);
        ui.Frame();
        Assert.Same(above, ui.Engine.Interface.FocusedControl);
        // The modal canvas holds the focus in: Down finds nothing else there and does not leave
        // for the column behind it.
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(above, ui.Engine.Interface.FocusedControl);

        modal.Owner.SetActive(false);
        // Lets the focus settle in the column before the key. One Down must then pass the three
        // unfit controls and land on b.
        ui.Frame();
        ui.Tap(InterfaceActions.NavigateDown);

        Assert.Same(column[4], ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void A_hidden_focus_goes_back_to_the_control_that_last_lost_it_so()
    {
        var ui = new InterfaceFixture();
        var main = ui.Add("main", 0, 0, 1920, 1080);
        var play = ui.AddButton("play", 100, 800, parent: main.Owner);
        var options = ui.AddButton("options", 100, 600, parent: main.Owner);
        var panel = ui.Add("panel", 0, 0, 1920, 1080);
        var back = ui.AddButton("back", 900, 600, parent: panel.Owner);
        // Hidden before the first frame, so the focus starts among main's buttons.
        panel.Owner.SetActive(false);
        options.OnClick.AddListener(() => Swap(main.Owner, panel.Owner));
        back.OnClick.AddListener(() => Swap(panel.Owner, main.Owner));
        ui.Frame();
        Assert.Same(play, ui.Engine.Interface.FocusedControl);

        ui.Tap(InterfaceActions.NavigateDown);
        // Clicks options, whose listener hides the screen that options itself is on, so the focus
        // has to move to back.
        ui.Tap(TestActions.Next);
        Assert.Same(back, ui.Engine.Interface.FocusedControl);
        ui.Tap(TestActions.Next);

        // The first control of the screen is play, so getting options shows that the lost focus
        // was remembered.
        Assert.Same(options, ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void A_focus_destroyed_with_its_screen_is_not_handed_out_before_the_next_step_settles_it()
    {
        var ui = new InterfaceFixture();
        var screen = ui.Add("screen", 0, 0, 1920, 1080);
        // The highest button, at y 800, so the first focus goes to it and not to play.
        ui.AddButton("skip", 100, 800, parent: screen.Owner);
        var play = ui.AddButton("play", 100, 600);
        ui.Frame();
        Assert.NotSame(play, ui.Engine.Interface.FocusedControl);

        screen.Owner.Destroy();
        ui.Frame();

        // For this one frame there is no focus at all: neither the destroyed button nor a
        // replacement is returned. The next frame picks play.
        Assert.Null(ui.Engine.Interface.FocusedControl);
        ui.Frame();
        Assert.Same(play, ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void Moving_the_mouse_hands_it_the_highlight_and_the_first_key_after_only_shows_the_focus()
    {
        var ui = new InterfaceFixture();
        var column = Column(ui, "a", "b", "c");
        ui.Frame(InterfaceFixture.At(5, 5));
        // This point lies over b, placed at (100, 600). The highlight goes to b while
        // FocusedControl turns null, because the mouse now leads.
        ui.Frame(InterfaceFixture.At(150, 650));
        Assert.Null(ui.Engine.Interface.FocusedControl);
        Assert.Equal(ControlState.Hover, column[1].State);

        ui.Frame(InterfaceFixture.At(5, 5));
        Assert.All(column, c => Assert.Equal(ControlState.Normal, c.State));
        // Nothing is highlighted now, so this press only brings the focus back on b, the control
        // last pointed at. The next press moves on to c.
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(column[1], ui.Engine.Interface.FocusedControl);
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(column[2], ui.Engine.Interface.FocusedControl);

        // Pointed at, the control shows its highlight already, so a key acts at once.
        ui.Frame(InterfaceFixture.At(150, 850));
        // The pointer is over a, so this single press already lands on b.
        ui.Tap(InterfaceActions.NavigateDown);
        Assert.Same(column[1], ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void Back_clicks_the_topmost_shown_way_back_and_only_that()
    {
        var ui = new InterfaceFixture();
        var clicks = new List<string>();
        var lower = ui.AddButton("lower", 100, 100);
        var upper = ui.Scene.CreateCanvas("upper", 5);
        var resume = ui.AddButton("resume", 100, 100, parent: upper.Owner);
        var hidden = ui.AddButton("hidden", 500, 100, parent: upper.Owner);
        foreach (var button in new[] { lower, resume, hidden })
        {
            button.IsCancel = true;
            button.OnClick.AddListener(() => clicks.Add(button.Name));
        }
        hidden.Owner.SetActive(false);

        // resume wins because its canvas has order 5, above lower's. hidden is on that canvas too,
        // but it is inactive and does not count.
        ui.Tap(InterfaceActions.Back);
        upper.Owner.SetActive(false);
        ui.Tap(InterfaceActions.Back);
        lower.IsCancel = false;
        // No way back is left, so this press adds no third entry.
        ui.Tap(InterfaceActions.Back);

        Assert.Equal(["resume", "lower"], clicks);
    }

    [Fact]
    public void Nothing_is_focused_or_moved_while_the_cursor_is_captured()
    {
        var ui = new InterfaceFixture();
        // The test sets CursorCaptured by hand, so the interface must not manage the cursor
        // itself.
        ui.Engine.Interface.ManagesCursor = false;
        var column = Column(ui, "a", "b");
        var clicks = 0;
        column[0].OnClick.AddListener(() => clicks++);
        ui.Input.CursorCaptured = true;

        ui.Tap(InterfaceActions.NavigateDown);
        ui.Tap(TestActions.Next);

        Assert.Null(ui.Engine.Interface.FocusedControl);
        Assert.Equal(0, clicks);
        Assert.All(column, c => Assert.Equal(ControlState.Normal, c.State));
        ui.Input.CursorCaptured = false;
        ui.Frame();
        // The Down tapped during the capture is not made up for later, or the focus would be on b.
        Assert.Same(column[0], ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void A_focused_slider_steps_on_its_marks_with_left_and_right_and_repeats_while_held()
    {
        var ui = new InterfaceFixture();
        var slider = ui.Add("sens", 100, 100, 600, 50).With<Slider>();
        slider.MinValue = 0.05f;
        slider.MaxValue = 1f;
        slider.KeyStep = 0.05f;
        // Deliberately between two marks: Right goes to the mark at 0.35, not to 0.38. Two Lefts
        // then give 0.30 and 0.25.
        slider.Value = 0.33f;
        ui.Frame();

        ui.Tap(InterfaceActions.NavigateRight);
        Assert.Equal(0.35f, slider.Value, 4);
        ui.Tap(InterfaceActions.NavigateLeft);
        ui.Tap(InterfaceActions.NavigateLeft);
        Assert.Equal(0.25f, slider.Value, 4);

        ui.Input.Press(InterfaceActions.NavigateRight);
        ui.Engine.RunFor(1f);
        ui.Input.Release(InterfaceActions.NavigateRight);
        ui.Frame();
        // The press, then a repeat every interval after the delay.
        var steps = 1 + (int)((1.0 - HeldDirection.RepeatDelay) / HeldDirection.RepeatInterval);
        // One more repeat than computed is allowed, since one may fall on the last frames, and
        // 1e-4 covers float rounding. The expected value must stay below MaxValue, where the
        // slider could go no further.
        Assert.InRange(slider.Value, 0.25f + 0.05f * steps - 1e-4f, 0.25f + 0.05f * (steps + 1) + 1e-4f);
        // The slider uses Left and Right for its value, so they do not move the focus.
        Assert.Same(slider, ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void A_focused_dropdown_steps_with_left_and_right_and_its_open_list_takes_the_keys()
    {
        var ui = new InterfaceFixture();
        var dropdown = ui.Add("lang", 100, 700, 400, 60).With<Dropdown>();
        dropdown.AddOptions(["English", "Español", "Deutsch"]);
        var back = ui.AddButton("back", 100, 100);
        // Both the shortcut and IsCancel would let back react to a way-back key, so the zero count
        // at the end shows that the open list took Pause.
        back.Shortcut = TestActions.Pause;
        back.IsCancel = true;
        var backs = 0;
        back.OnClick.AddListener(() => backs++);
        var picks = new List<int>();
        dropdown.OnValueChanged.AddListener(picks.Add);
        ui.Frame();

        ui.Tap(InterfaceActions.NavigateRight);
        ui.Tap(InterfaceActions.NavigateRight);
        ui.Tap(InterfaceActions.NavigateRight);
        ui.Tap(InterfaceActions.NavigateLeft);
        // Four taps give three changes: the third Right is already at the last option, 2, where it
        // neither wraps nor raises the event.
        Assert.Equal([1, 2, 1], picks);

        ui.Tap(TestActions.Next);
        Assert.True(dropdown.IsOpen);
        ui.Tap(InterfaceActions.NavigateUp);
        // The mark starts at the chosen option, 1. The first Up reaches 0 and the second stays
        // there.
        ui.Tap(InterfaceActions.NavigateUp);
        Assert.Equal(0, dropdown.MarkedOption);
        ui.Tap(TestActions.Pause);
        Assert.False(dropdown.IsOpen);
        // Closing with Pause drops the mark: it stood at 0, but the value is still 1.
        Assert.Equal(1, dropdown.Value);

        // Opens the list again with the mark back on 1, so one Down marks 2. The value changes
        // only with the Next after that.
        ui.Tap(TestActions.Next);
        ui.Tap(InterfaceActions.NavigateDown);
        ui.Tap(TestActions.Next);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([1, 2, 1, 2], picks);
        Assert.Same(dropdown, ui.Engine.Interface.FocusedControl);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void Next_flips_a_focused_toggle()
    {
        var ui = new InterfaceFixture();
        var toggle = ui.Add("cap", 100, 100, 60, 60).With<Toggle>();
        ui.Frame();

        ui.Tap(TestActions.Next);
        Assert.True(toggle.IsOn);
        ui.Tap(TestActions.Next);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Each_tap_between_two_frames_takes_a_step_of_its_own_in_the_order_tapped()
    {
        var ui = new InterfaceFixture();
        var column = Column(ui, "play", "options", "website", "quit");
        ui.Frame();

        // No frame runs between the taps, so all four wait for the single Frame below. They go to
        // options, website, quit and back to website, which is index 2.
        foreach (var key in new[] { InterfaceActions.NavigateDown, InterfaceActions.NavigateDown, InterfaceActions.NavigateDown, InterfaceActions.NavigateUp })
        {
            ui.Input.Press(key);
            ui.Input.Release(key);
        }
        ui.Frame();

        Assert.Same(column[2], ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void Focusing_a_control_gives_the_keys_the_lead_even_after_the_mouse_moved()
    {
        var ui = new InterfaceFixture();
        var pressed = new List<string>();
        var column = Column(ui, "a", "b", "c");
        foreach (var button in column) { button.OnClick.AddListener(() => pressed.Add(button.Name)); }
        // Two different positions make a mouse movement, which takes the lead from the keys.
        ui.Frame(InterfaceFixture.At(5, 5));
        ui.Frame(InterfaceFixture.At(9, 9));
        Assert.Null(ui.Engine.Interface.FocusedControl);

        ui.Engine.Interface.Focus(column[1]);
        ui.Frame();
        Assert.Equal(ControlState.Hover, column[1].State);
        // After Focus, the first key acts at once: it clicks b and is not spent on showing the
        // focus.
        ui.Tap(TestActions.Next);

        Assert.Equal(["b"], pressed);
    }

    private static void Swap(SceneObject hide, SceneObject show)
    {
        // Both changes happen within one click, so by the next frame one screen has replaced the
        // other.
        hide.SetActive(false);
        show.SetActive(true);
    }

    /// <summary>Buttons stacked from the top of the screen down, 200 units apart.</summary>
    private static Button[] Column(InterfaceFixture ui, params string[] names) =>
        [.. names.Select((name, i) => ui.AddButton(name, 100, 800 - i * 200))];
}
