/*
 * Checks which control the interface finds under a pointer position when widgets overlap. Canvases
 * rank by sort order, then by creation; within a canvas later siblings cover earlier ones and
 * children cover their parents. The tests place overlapping widgets through InterfaceFixture and
 * call HitTest directly, without running a frame first, so changes to activity or blocking have to
 * count at once.
 */
namespace Platform.Tests.Interface;

public sealed class HitTestTests
{
    [Fact]
    public void A_higher_sort_order_wins_over_hierarchy_order()
    {
        var ui = new InterfaceFixture();
        var front = ui.Scene.CreateCanvas("Front", sortOrder: 1);
        var frontButton = ui.AddButton("front", 100, 100, parent: front.Owner);
        // Created later, but on the lower canvas.
        ui.AddButton("back", 100, 100);

        Assert.Same(frontButton, ui.Engine.Interface.HitTest(InterfaceFixture.At(150, 150)));
        front.Enabled = false;
        Assert.Equal("back", ui.Engine.Interface.HitTest(InterfaceFixture.At(150, 150))!.Name);
    }

    [Fact]
    public void Among_canvases_of_equal_sort_order_the_later_made_stays_on_top_after_the_earlier_is_shown_again()
    {
        var ui = new InterfaceFixture();
        ui.AddButton("controls", 100, 100);
        var pause = ui.Scene.CreateCanvas("Pause");
        var resume = ui.AddButton("resume", 100, 100, parent: pause.Owner);

        ui.Canvas.Owner.SetActive(false);
        // Hiding and showing a canvas must not move it to the end of the order, or the controls
        // would come to cover the pause menu.
        ui.Canvas.Owner.SetActive(true);

        Assert.Same(resume, ui.Engine.Interface.HitTest(InterfaceFixture.At(150, 150)));
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_and_the_child_are_on_top()
    {
        var ui = new InterfaceFixture();
        var first = ui.AddButton("first", 100, 100);
        ui.AddButton("second", 100, 100);
        var child = ui.AddButton("child", 0, 0, 50, 50, parent: first.Owner);

        Assert.Equal("second", ui.Engine.Interface.HitTest(InterfaceFixture.At(150, 150))!.Name);
        // This point also lies on "child", which covers 100 to 150 both ways, but a later sibling
        // covers the whole subtree of an earlier one.
        Assert.Equal("second", ui.Engine.Interface.HitTest(InterfaceFixture.At(110, 110))!.Name);
        ui.Scene.FindObject("second")!.SetActive(false);
        Assert.Same(child, ui.Engine.Interface.HitTest(InterfaceFixture.At(110, 110)));
    }

    [Fact]
    public void A_caption_lets_the_press_through_to_its_button_and_a_plain_panel_stops_it()
    {
        var ui = new InterfaceFixture();
        var button = ui.AddButton("choice", 100, 100, 400, 100);
        ui.Scene.CreateWidget("Text", button.Owner).Stretch().With<TextLabel>().Text = "Yes";
        Assert.Same(button, ui.Engine.Interface.HitTest(InterfaceFixture.At(300, 150)));

        // A picture inside the button reaches the button too: the press goes up to the nearest control.
        ui.Scene.CreateWidget("Icon", button.Owner).Stretch().With<Image>();
        Assert.Same(button, ui.Engine.Interface.HitTest(InterfaceFixture.At(300, 150)));

        var panel = ui.Add("panel", 0, 0, 1920, 1080).With<Image>();
        // The panel is a later sibling that fills the canvas. It takes the hit, and with no
        // control on it or above it in the hierarchy the result is null, not the button
        // underneath.
        Assert.Null(ui.Engine.Interface.HitTest(InterfaceFixture.At(300, 150)));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Click(InterfaceFixture.At(300, 150));
        Assert.Equal(0, clicks);

        // With blocking off the picture is still there, but the same click now reaches the button.
        panel.BlocksPointer = false;
        ui.Click(InterfaceFixture.At(300, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_to_what_lies_below()
    {
        var ui = new InterfaceFixture();
        var below = ui.AddButton("below", 100, 100);
        var overlay = ui.Add("overlay", 0, 0, 1920, 1080);
        overlay.With<Image>();
        // The flag sits on the group and not on the image, so it has to hold for the picture the
        // group contains.
        overlay.With<CanvasGroup>().BlocksPointer = false;

        Assert.Same(below, ui.Engine.Interface.HitTest(InterfaceFixture.At(150, 150)));
    }
}
