/*
 * Checks when a button clicks, by pointer or by shortcut key, and how its state tints its picture.
 * The tests build buttons through InterfaceFixture, feed presses into its input state and run the
 * engine frame by frame, counting clicks with a listener on OnClick. A press and its release need
 * separate frames, which Click and Tap on the fixture see to; tests that move the pointer in
 * between do the steps by hand.
 */
using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class ButtonTests
{
    [Fact]
    public void A_press_released_over_the_button_clicks_once_and_a_press_dragged_off_does_not()
    {
        var ui = new InterfaceFixture();
        var button = ui.AddButton("ok", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The button spans 100 to 300 across and 100 to 200 up in reference units, so (150, 150)
        // lies on it and (900, 900) well off it.
        var inside = InterfaceFixture.At(150, 150);

        ui.Click(inside);
        Assert.Equal(1, clicks);

        ui.Input.Pointer = inside;
        ui.Input.Press(InterfaceActions.Point);
        ui.Frame();
        // The state is read between press and release, which proves that the press did land before
        // the pointer is dragged away.
        Assert.Equal(ControlState.Pressed, button.State);
        ui.Input.Pointer = InterfaceFixture.At(900, 900);
        ui.Input.Release(InterfaceActions.Point);
        ui.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_click_on_release_over_the_button()
    {
        var ui = new InterfaceFixture();
        var button = ui.AddButton("ok", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Input.Pointer = InterfaceFixture.At(900, 900);
        ui.Input.Press(InterfaceActions.Point);
        ui.Frame();
        // The pointer is over the button only when the release comes, so a click decided by the
        // release alone would show up here.
        ui.Input.Pointer = InterfaceFixture.At(150, 150);
        ui.Input.Release(InterfaceActions.Point);
        ui.Frame();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_pointer_is_ignored_while_the_cursor_is_captured()
    {
        var ui = new InterfaceFixture();
        // The test sets the cursor capture by hand, so the interface is told not to manage the
        // cursor itself.
        ui.Engine.Interface.ManagesCursor = false;
        var button = ui.AddButton("ok", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Input.CursorCaptured = true;

        ui.Click(InterfaceFixture.At(150, 150));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_key_clicks_its_button_and_the_press_is_claimed()
    {
        var ui = new InterfaceFixture();
        var button = ui.AddButton("interact", 100, 100);
        button.Shortcut = TestActions.Interact;
        var clicks = 0;
        var pressSeenByGame = false;
        button.OnClick.AddListener(() => clicks++);
        // The probe sits on a widget of its own and asks for the same action in its update, as
        // game code would.
        ui.Add("probe", 0, 0, 1, 1).With<PressProbe>().Seen = () => pressSeenByGame = true;

        ui.Tap(TestActions.Interact);

        Assert.Equal(1, clicks);
        Assert.False(pressSeenByGame);
    }

    [Fact]
    public void A_control_under_a_group_that_is_not_drawn_is_passed_by_the_drawer_and_still_pressed_by_its_key()
    {
        var ui = new InterfaceFixture();
        var panel = ui.Add("panel", 0, 0, 1920, 1080);
        var button = ui.AddButton("interact", 100, 100, parent: panel.Owner);
        button.Shortcut = TestActions.Interact;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Drawn set to false only keeps the group off the screen. Unlike an Alpha of 0, which the
        // FadedOut case below covers, it leaves the shortcut working.
        panel.With<CanvasGroup>().Drawn = false;

        ui.Tap(TestActions.Interact);

        Assert.Equal(1, clicks);
        ui.Engine.Interface.Refresh();
        Assert.All(ui.Engine.Interface.DrawList.Where(i => i.Widget.Owner == button.Owner || i.Widget.Owner == panel.Owner), i => Assert.False(i.Drawn));
    }

    /// <summary>
    /// The ways to make a button unreachable, on the button itself, its parent panel or its canvas.
    /// A new value needs an InlineData row and a case in the switch; without the case the button
    /// stays live and the click count fails the test.
    /// </summary>
    public enum Hidden { Inactive, ParentInactive, CanvasDisabled, CanvasObjectInactive, FadedOut, NotInteractable, GroupLocked, ComponentDisabled }

    [Theory]
    [InlineData(Hidden.Inactive)]
    [InlineData(Hidden.ParentInactive)]
    [InlineData(Hidden.CanvasDisabled)]
    [InlineData(Hidden.CanvasObjectInactive)]
    [InlineData(Hidden.FadedOut)]
    [InlineData(Hidden.NotInteractable)]
    [InlineData(Hidden.GroupLocked)]
    [InlineData(Hidden.ComponentDisabled)]
    public void A_key_does_nothing_while_its_button_is_hidden_or_refuses_presses(Hidden how)
    {
        var ui = new InterfaceFixture();
        var panel = ui.Add("panel", 0, 0, 1920, 1080);
        var button = ui.AddButton("interact", 100, 100, parent: panel.Owner);
        button.Shortcut = TestActions.Interact;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (how)
        {
            case Hidden.Inactive: button.Owner.SetActive(false); break;
            case Hidden.ParentInactive: panel.Owner.SetActive(false); break;
            case Hidden.CanvasDisabled: ui.Canvas.Enabled = false; break;
            case Hidden.CanvasObjectInactive: ui.Canvas.Owner.SetActive(false); break;
            case Hidden.FadedOut: panel.With<CanvasGroup>().Alpha = 0f; break;
            case Hidden.NotInteractable: button.Interactable = false; break;
            case Hidden.GroupLocked: panel.With<CanvasGroup>().Interactable = false; break;
            case Hidden.ComponentDisabled: button.Enabled = false; break;
        }

        ui.Tap(TestActions.Interact);
        ui.Click(InterfaceFixture.At(150, 150));

        Assert.Equal(0, clicks);
        // Calling Click from code must obey the same conditions as key and pointer, and reports
        // the refusal by returning false.
        Assert.False(button.Click());
    }

    [Fact]
    public void One_key_press_reaches_only_the_topmost_of_two_buttons_that_share_the_key()
    {
        var ui = new InterfaceFixture();
        var lower = ui.AddButton("lower", 0, 0);
        var upper = ui.AddButton("upper", 500, 0);
        // Next is also the fixture's submit action, so the exact list below shows too that one
        // press is not spent twice, once as shortcut and once as submit.
        lower.Shortcut = upper.Shortcut = TestActions.Next;
        var pressed = new List<string>();
        lower.OnClick.AddListener(() => pressed.Add("lower"));
        upper.OnClick.AddListener(() => pressed.Add("upper"));

        ui.Tap(TestActions.Next);
        // With the upper button refusing presses, the same key has to fall through to the lower
        // one.
        upper.Interactable = false;
        ui.Tap(TestActions.Next);

        Assert.Equal(["upper", "lower"], pressed);
    }

    [Fact]
    public void The_picture_is_tinted_by_state_over_its_own_colour()
    {
        var ui = new InterfaceFixture();
        var button = ui.AddButton("ok", 100, 100);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        button.Colors = new TintColors(Color.White, new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 0.5f));

        ui.Frame(InterfaceFixture.At(150, 150));
        // The pointer rests on the button, so the hover tint (1, 0, 0, 1) multiplies the grey
        // channel by channel into (0.5, 0, 0, 1).
        Assert.Equal(new Color(0.5f, 0, 0, 1), image.DrawColor(1f));
        button.Interactable = false;
        // No frame runs after the button is disabled, so the tint follows the state at once. Blue
        // comes to 1 x 0.5, and alpha to the tint's 0.5 times the 0.5 passed in, which is 0.25.
        Assert.Equal(new Color(0, 0, 0.5f, 0.25f), image.DrawColor(0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.Color);
    }

    /// <summary>Stands for game code that would also act on the Interact press this frame.</summary>
    private sealed class PressProbe : Component
    {
        public Action Seen { get; set; } = () => { };

        public override void OnUpdate()
        {
            // A press the interface has claimed reads as not pressed here, so Seen runs only if
            // the claim fails or comes too late in the frame.
            if (Engine.Input.WasPressed(TestActions.Interact)) { Seen(); }
        }
    }
}
