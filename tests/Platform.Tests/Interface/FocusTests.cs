using System.Numerics;

namespace Platform.Tests.Interface;

/// <summary>The keyboard focus: moved by the focus actions while the cursor is free, pressed by the submit action.</summary>
public class FocusTests
{
    private static (InterfaceFixture Ui, Button Top, Button Middle, Button Bottom) Column()
    {
        var ui = new InterfaceFixture();
        ui.Engine.Interface.SubmitAction = TestActions.Next;
        var top = ui.AddButton("top", 800, 700);
        var middle = ui.AddButton("middle", 800, 500);
        var bottom = ui.AddButton("bottom", 800, 300);
        ui.Frame();
        return (ui, top, middle, bottom);
    }

    [Fact]
    public void Down_takes_the_first_control_then_the_next_and_submit_presses_the_focused_one_instead_of_the_shortcuts()
    {
        var (ui, top, middle, bottom) = Column();
        var clicks = new List<string>();
        foreach (var b in new[] { top, middle, bottom }) { b.OnClick.AddListener(() => clicks.Add(b.Name)); }
        bottom.Shortcut = TestActions.Next;

        ui.Tap(InterfaceActions.Down);
        Assert.Same(top, ui.Engine.Interface.FocusedControl);
        Assert.Equal(ControlState.Hover, top.State);
        ui.Tap(InterfaceActions.Down);
        Assert.Same(middle, ui.Engine.Interface.FocusedControl);
        ui.Tap(InterfaceActions.Up);
        ui.Tap(InterfaceActions.Up);
        Assert.Same(top, ui.Engine.Interface.FocusedControl);

        ui.Tap(TestActions.Next);
        Assert.Equal(["top"], clicks);
        Assert.Equal(ControlState.Normal, middle.State);
    }

    [Fact]
    public void Without_a_focus_the_submit_action_is_its_shortcut_controls_and_the_focus_goes_with_the_pointer_or_the_capture()
    {
        var (ui, top, _, bottom) = Column();
        var clicked = 0;
        bottom.OnClick.AddListener(() => clicked++);
        bottom.Shortcut = TestActions.Next;
        ui.Tap(TestActions.Next);
        Assert.Equal(1, clicked);

        ui.Frame(new Vector2(10f, 10f));
        ui.Tap(InterfaceActions.Down);
        Assert.Same(top, ui.Engine.Interface.FocusedControl);
        ui.Frame(new Vector2(20f, 10f));
        Assert.Null(ui.Engine.Interface.FocusedControl);

        ui.Tap(InterfaceActions.Down);
        ui.Input.CursorCaptured = true;
        ui.Frame();
        Assert.Null(ui.Engine.Interface.FocusedControl);
        ui.Tap(InterfaceActions.Down);
        Assert.Null(ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void The_focus_skips_what_opts_out_or_cannot_be_pressed_and_stays_on_the_topmost_canvas()
    {
        var (ui, top, middle, bottom) = Column();
        top.Navigable = false;
        middle.Interactable = false;
        var above = ui.Scene.CreateCanvas("Above", 5);
        var onTop = ui.Scene.CreateWidget("onTop", above.Owner).Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100)).With<Button>();
        ui.Frame();

        ui.Tap(InterfaceActions.Down);
        Assert.Same(onTop, ui.Engine.Interface.FocusedControl);
        above.Owner.SetActive(false);
        ui.Frame();
        Assert.Null(ui.Engine.Interface.FocusedControl);
        ui.Tap(InterfaceActions.Down);
        Assert.Same(bottom, ui.Engine.Interface.FocusedControl);
    }

    [Fact]
    public void Left_and_right_move_a_focused_sliders_value()
    {
        var ui = new InterfaceFixture();
        var slider = ui.Add("slider", 800, 500, 400, 40).With<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.Value = 5f;
        ui.Frame();

        ui.Tap(InterfaceActions.Down);
        ui.Tap(InterfaceActions.Right);
        ui.Tap(InterfaceActions.Right);
        ui.Tap(InterfaceActions.Left);

        Assert.Same(slider, ui.Engine.Interface.FocusedControl);
        Assert.Equal(5.5f, slider.Value, 3);
    }
}
