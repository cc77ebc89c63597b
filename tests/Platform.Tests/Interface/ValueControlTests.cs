/*
 * Checks the controls that hold a value: Slider, Dropdown and Toggle, plus the cloning of a button
 * with its label. Most tests add a control to a fresh InterfaceFixture, attach a listener that
 * records what is raised, and then drive the control by pointer, by key or from code. The recorded
 * lists matter as much as the final value, since they show that a change is raised once and that a
 * refused or repeated one raises nothing. Pointer positions go through InterfaceFixture.At.
 */
using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class ValueControlTests
{
    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_whole_numbers_round()
    {
        var ui = new InterfaceFixture();
        var slider = ui.Add("sens", 100, 100, 1000, 50).With<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider starts at 100 and is 1000 wide, so this is 0.34 of the way: 3.4 out of 10,
        // rounded to 3.
        ui.Input.Pointer = InterfaceFixture.At(100 + 340, 125);
        ui.Input.Press(InterfaceActions.Point);
        ui.Frame();
        ui.Frame(InterfaceFixture.At(100 + 760, 125));
        // Far past the right end, yet the drag goes on and the value stops at the maximum.
        ui.Frame(InterfaceFixture.At(5000, 125));
        ui.Input.Release(InterfaceActions.Point);
        // The button is already up, so moving to the left end must not bring the value back to 0.
        ui.Frame(InterfaceFixture.At(100, 125));

        Assert.Equal([3f, 8f, 10f], seen);
        Assert.Equal(10f, slider.Value);
    }

    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(false, float.NaN, 0f)]
    [InlineData(true, 2.5f, 3f)]
    [InlineData(true, 7.9f, 4f)]
    public void A_slider_keeps_its_value_in_range(bool whole, float set, float expected)
    {
        var ui = new InterfaceFixture();
        var slider = ui.Add("s", 0, 0, 100, 10).With<Slider>();
        slider.MaxValue = whole ? 4 : 1;
        slider.WholeNumbers = whole;
        slider.Value = set;
        // NaN becomes the minimum. The half in 2.5 rounds up to 3, where the default Math.Round
        // would give 2, and 7.9 is cut to the maximum of 4.
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_but_takes_values_from_code()
    {
        var ui = new InterfaceFixture();
        var bar = ui.Add("stamina", 0, 0, 800, 40).With<Slider>();
        bar.MaxValue = 8;
        bar.Interactable = false;
        // Halfway along the bar, where an interactable slider would take the value 4.
        ui.Click(InterfaceFixture.At(400, 20));
        Assert.Equal(0f, bar.Value);
        bar.Value = 6;
        // 6 / 8 = 0.75. Interactable blocks the pointer but not the setter.
        Assert.Equal(0.75f, bar.NormalizedValue);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_a_click_on_an_option_picks_it()
    {
        var ui = new InterfaceFixture();
        var dropdown = ui.Add("lang", 100, 800, 400, 60).With<Dropdown>();
        dropdown.AddOptions(["ENGLISH", "ESPAÑOL", "FRANÇAIS"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        ui.Click(InterfaceFixture.At(300, 830));
        Assert.True(dropdown.IsOpen);
        var second = dropdown.ItemRect(1);
        // The first option lies directly under the closed control and is 60 high like it, so the
        // second starts 60 below the bottom edge.
        Assert.Equal(dropdown.Widget.ScreenRect.Bottom + 60, second.Y, 0.01f);
        ui.Click(second.Center);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("ESPAÑOL", dropdown.Caption);
        // Opening the list raises nothing, so the pick is the single entry.
        Assert.Equal([1], picked);
    }

    [Fact]
    public void An_open_dropdown_closes_on_a_click_elsewhere_without_pressing_what_lies_there()
    {
        var ui = new InterfaceFixture();
        var dropdown = ui.Add("lang", 100, 800, 400, 60).With<Dropdown>();
        dropdown.AddOptions(["ENGLISH", "ESPAÑOL"]);
        var button = ui.AddButton("behind", 1000, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Opened from code, so the click below is the first pointer input and its one effect must
        // be to close the list.
        dropdown.Show();
        ui.Click(InterfaceFixture.At(1100, 150));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, clicks);
        // Closing this way picks nothing, so the value stays at the first option.
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Setting_a_dropdown_value_notifies_only_on_change_and_clamps_to_the_options()
    {
        var ui = new InterfaceFixture();
        var dropdown = ui.Add("lang", 0, 0, 400, 60).With<Dropdown>();
        dropdown.AddOptions(["A", "B"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        // The value is already 0, so this raises nothing.
        dropdown.Value = 0;
        // Cut to 1, the last of two options, which is the one change that gets raised.
        dropdown.Value = 5;
        dropdown.SetValueWithoutNotify(0);
        // Cut to 0, the value set silently just before, so again there is no change to raise.
        dropdown.Value = -1;

        Assert.Equal([1], picked);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_its_checkmark_shows_only_while_on()
    {
        var ui = new InterfaceFixture();
        var toggle = ui.Add("cap", 100, 100, 80, 80).With<Toggle>();
        var check = ui.Add("check", 0, 0, 40, 40, toggle.Owner).With<Image>();
        // Links the image to the toggle, which from then on switches the image's Enabled along
        // with its own value.
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        ui.Click(InterfaceFixture.At(140, 140));
        Assert.True(check.Enabled);
        ui.Click(InterfaceFixture.At(140, 140));

        Assert.Equal([true, false], seen);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void A_key_holds_a_toggle_on_while_down_and_releases_it_on_key_up()
    {
        var ui = new InterfaceFixture();
        var run = ui.Add("run", 100, 100, 80, 80).With<Toggle>();
        run.Shortcut = TestActions.Run;
        run.ShortcutHolds = true;
        var seen = new List<bool>();
        run.OnValueChanged.AddListener(seen.Add);

        ui.Input.Press(TestActions.Run);
        // The key stays down for three frames, yet true is raised once, not once a frame.
        ui.Engine.Run(3);
        Assert.True(run.IsOn);
        Assert.Equal(ControlState.Pressed, run.State);
        ui.Input.Release(TestActions.Run);
        ui.Frame();

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_toggle_held_by_its_key_lets_go_when_it_is_hidden_and_stays_off_on_release()
    {
        var ui = new InterfaceFixture();
        var zoom = ui.Add("zoom", 100, 100, 80, 80).With<Toggle>();
        zoom.Shortcut = TestActions.Zoom;
        zoom.ShortcutHolds = true;
        ui.Input.Press(TestActions.Zoom);
        ui.Frame();

        ui.Canvas.Owner.SetActive(false);
        // Checked with no frame in between: hiding must let go at once, not at the next step.
        Assert.False(zoom.IsOn);
        // The key comes up while the toggle is hidden, so that release must not flip it when it is
        // shown again.
        ui.Input.Release(TestActions.Zoom);
        ui.Frame();
        ui.Canvas.Owner.SetActive(true);
        ui.Frame();

        Assert.False(zoom.IsOn);
    }

    [Fact]
    public void A_flipping_key_does_nothing_while_its_toggle_refuses_presses()
    {
        var ui = new InterfaceFixture();
        var toggle = ui.Add("t", 100, 100, 80, 80).With<Toggle>();
        // ShortcutHolds is left unset, so a tap flips the toggle instead of holding it on.
        toggle.Shortcut = TestActions.Skip;
        ui.Tap(TestActions.Skip);
        Assert.True(toggle.IsOn);
        toggle.Interactable = false;
        ui.Tap(TestActions.Skip);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Setting_a_toggle_without_notifying_raises_nothing()
    {
        var ui = new InterfaceFixture();
        var toggle = ui.Add("t", 0, 0, 80, 80).With<Toggle>();
        var calls = 0;
        toggle.OnValueChanged.AddListener(_ => calls++);
        toggle.SetIsOnWithoutNotify(true);
        // The toggle is on already, so even the notifying setter has nothing to raise.
        toggle.IsOn = true;
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Controls_survive_cloning_with_their_own_state_and_designer_entries_only()
    {
        var ui = new InterfaceFixture();
        var template = ui.AddButton("template", 0, 0);
        var label = ui.Scene.CreateWidget("Text", template.Owner).With<TextLabel>();
        label.Text = "<b>x</b>";
        // Reading Runs makes the label parse before it is cloned, so the test would catch a copy
        // that shared the parsed runs with its template.
        _ = label.Runs;
        var designer = 0;
        template.OnClick.AddDesigner(() => designer++);
        // Fails the test if the copy's click reaches a listener that was added from code.
        template.OnClick.AddListener(() => Assert.Fail("code listeners stay with the template"));

        var copy = template.Owner.Clone(ui.Canvas.Transform).GetComponent<Button>()!;
        var copyLabel = copy.Owner.FindChild("Text")!.GetComponent<TextLabel>()!;
        copyLabel.Text = "y";
        copy.Click();

        // The designer entry went along with the copy, and its lambda still counts in this same
        // variable.
        Assert.Equal(1, designer);
        Assert.Equal("x", label.PlainText);
        Assert.Equal("y", copyLabel.PlainText);
    }
}
