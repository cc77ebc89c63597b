/*
 * Checks how widgets become window rectangles: anchors, canvas scale, text scale, nesting,
 * vertical layout, and the draw list with its alphas. Each test builds a headless
 * InterfaceFixture, places widgets in reference units from the bottom-left, and expects pixels
 * from the top-left. Rectangles can be read straight from ScreenRect with no frame run, while
 * tests of the draw list call Refresh first. The last test holds those two ways to the same
 * answer.
 */
using System.Numerics;

namespace Platform.Tests.Interface;

public sealed class LayoutTests
{
    /// <summary>
    /// Expected y is the distance from the window's top to the widget's top edge. In the first row
    /// that is 1080 - (50 + 100) = 930, and at 1280x720 it is 720 - 150 * 2/3 = 620.
    /// </summary>
    [Theory]
    // A fixed-size widget anchored bottom-left scales with the window; at 1280x720 the scale is 2/3.
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f, 100f, 50f, 200f, 100f, 100f, 930f, 200f, 100f)]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f, 100f, 50f, 200f, 100f, 66.67f, 620f, 133.33f, 66.67f)]
    // Anchored top-right with the pivot at its top-right corner: it hugs the corner at both sizes.
    [InlineData(1920, 1080, 1f, 1f, 1f, 1f, -20f, -20f, 300f, 100f, 1600f, 20f, 300f, 100f)]
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, -20f, -20f, 300f, 100f, 1066.67f, 13.33f, 200f, 66.67f)]
    // Stretched across the bottom with a 40-unit height: the width follows the window.
    [InlineData(1280, 720, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 40f, 0f, 693.33f, 1280f, 26.67f)]
    public void Anchors_place_the_rectangle_for_the_window(int width, int height, float minX, float minY, float maxX, float maxY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var ui = new InterfaceFixture(width, height);
        var widget = ui.Scene.CreateWidget("w", ui.Canvas.Owner);
        widget.AnchorMin = new Vector2(minX, minY);
        widget.AnchorMax = new Vector2(maxX, maxY);
        // The pivot is worked out from the upper anchor: only the top-right rows get (1, 1). The
        // stretched row has maxX 1 but maxY 0, so it keeps the bottom-left pivot. A row needing
        // another pivot needs a parameter of its own.
        widget.Pivot = maxX == 1f && maxY == 1f ? Vector2.One : Vector2.Zero;
        widget.AnchoredPosition = new Vector2(posX, posY);
        // The size is added to the span between the anchors, so the stretched row's 0 gives the
        // full 1280 pixels, and its 40 gives 40 * 2/3 = 26.67.
        widget.SizeDelta = new Vector2(sizeX, sizeY);

        var rect = widget.ScreenRect;

        Assert.Equal(x, rect.X, 0.01f);
        Assert.Equal(y, rect.Y, 0.01f);
        Assert.Equal(w, rect.Width, 0.01f);
        Assert.Equal(h, rect.Height, 0.01f);
    }

    /// <summary>
    /// In the last row the width ratio is 2560/1280 = 2 and the height ratio 720/720 = 1. A plain
    /// average would give 1.5, so the row tells the two kinds of blend apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 1280, 960, 1f)]       // width matched: 1280/1280
    [InlineData(1f, 1280, 960, 1.3333f)]  // height matched: 960/720
    [InlineData(0.5f, 1280, 720, 1f)]     // same shape as the reference
    [InlineData(0.5f, 2560, 720, 1.4142f)] // blend in log space: sqrt(2 * 1)
    public void The_canvas_scale_matches_width_height_or_a_blend(float match, int width, int height, float scale)
    {
        var ui = new InterfaceFixture(width, height);
        ui.Canvas.ReferenceResolution = new Vector2(1280, 720);
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 0.001f);
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 1f)]
    public void A_canvas_that_follows_the_text_scale_grows_its_widgets_and_keeps_them_in_the_screens_corners(bool follows, float grown)
    {
        var ui = new InterfaceFixture(1280, 720);
        ui.Canvas.FollowsTextScale = follows;
        ui.Scene.Engine.Interface.TextScale = 1.5f;
        var corner = ui.Scene.CreateWidget("prompt", ui.Canvas.Owner).Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(300f, 60f), Vector2.One);
        var rect = corner.ScreenRect;
        // The window gives 2/3 and the text scale multiplies it: 2/3 * 1.5 = 1 when followed, so
        // the widget is 300x60 with its right edge at 1260. Otherwise it is 200x40 and the edge is
        // at 1266.67, as the margin scales too.
        var scale = 2f / 3f * grown;
        Assert.Equal(300f * scale, rect.Width, 0.01f);
        Assert.Equal(60f * scale, rect.Height, 0.01f);
        Assert.Equal(1280f - 20f * scale, rect.X + rect.Width, 0.01f);
        Assert.Equal(20f * scale, rect.Y, 0.01f);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rectangle_and_scaled_about_its_pivot()
    {
        var ui = new InterfaceFixture();
        var panel = ui.Add("panel", 100, 100, 400, 400);
        var child = ui.Scene.CreateWidget("child", panel.Owner).Stretch();
        // On a stretched widget a negative size is an inset: 400 - 100 = 300, 50 off each side.
        child.SizeDelta = new Vector2(-100, -100);
        child.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        var rect = child.ScreenRect;

        // 300x300 centred in the panel (window 100..500 across, 580..980 down), halved about its centre.
        Assert.Equal(new UiRect(225, 705, 150, 150), rect);
        Assert.Equal(0.5f, child.PixelScale, 0.0001f);
    }

    [Fact]
    public void A_vertical_layout_stacks_active_children_from_the_top_and_skips_hidden_ones()
    {
        var ui = new InterfaceFixture();
        var container = ui.Add("choices", 0, 0, 800, 1000);
        var layout = container.With<VerticalLayout>();
        layout.Spacing = 10;
        // X and z are the side margins and y the top one, so children get 800 - 20 - 20 = 760
        // units of width in place of their own 100.
        layout.Padding = new Vector4(20, 30, 20, 0);
        var first = ui.Add("a", 0, 0, 100, 80, container.Owner);
        var hidden = ui.Add("b", 0, 0, 100, 500, container.Owner);
        // Were the hidden child counted, its 500 units and one more spacing of 10 would push the
        // second child down from 200 to 710.
        hidden.Owner.SetActive(false);
        var second = ui.Add("c", 0, 0, 100, 60, container.Owner);

        Assert.Equal(new UiRect(20, 80 + 30, 760, 80), first.ScreenRect);
        Assert.Equal(new UiRect(20, 80 + 30 + 80 + 10, 760, 60), second.ScreenRect);
    }

    [Fact]
    public void The_draw_list_follows_sort_order_then_hierarchy_and_leaves_out_disabled_canvases()
    {
        var ui = new InterfaceFixture();
        // Made before the other widgets but sorted at 5, so it comes last only if sort order beats
        // creation order.
        var top = ui.Scene.CreateCanvas("Top", sortOrder: 5);
        ui.Scene.CreateWidget("onTop", top.Owner);
        var parent = ui.Add("parent", 0, 0, 10, 10);
        ui.Add("child", 0, 0, 10, 10, parent.Owner);
        ui.Add("sibling", 0, 0, 10, 10);
        var off = ui.Scene.CreateCanvas("Off", sortOrder: 9);
        ui.Scene.CreateWidget("hidden", off.Owner);
        // With the highest sort order this canvas would end the list, so both it and its widget
        // must be missing.
        off.Enabled = false;

        ui.Engine.Interface.Refresh();

        var names = ui.Engine.Interface.DrawList.Select(i => i.Widget.Name);
        // Within a canvas a parent comes before its children, and a whole branch before the next
        // sibling. The canvas's own widget is listed first.
        Assert.Equal(["Canvas", "parent", "child", "sibling", "Top", "onTop"], names);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_hierarchy()
    {
        var ui = new InterfaceFixture();
        var outer = ui.Add("outer", 0, 0, 10, 10);
        outer.With<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Add("inner", 0, 0, 10, 10, outer.Owner);
        inner.With<CanvasGroup>().Alpha = 0.5f;

        ui.Engine.Interface.Refresh();

        Assert.Equal(0.25f, inner.EffectiveAlpha, 0.0001f);
        // Single also fails if the widget is listed twice or not at all.
        Assert.Equal(0.25f, ui.Engine.Interface.DrawList.Single(i => i.Widget == inner).Alpha, 0.0001f);
    }

    [Fact]
    public void A_rectangle_asked_for_alone_matches_the_laid_out_one_through_bare_objects_and_layouts()
    {
        var ui = new InterfaceFixture(1280, 720);
        var panel = ui.Add("panel", 300, 200, 900, 600);
        // A plain object with no widget of its own, so the stretched child below must find its
        // rectangle through it.
        var bare = ui.Scene.CreateObject("group", panel.Owner);
        var inner = ui.Scene.CreateWidget("inner", bare).Stretch();
        inner.SizeDelta = new Vector2(-100, -100);
        inner.With<VerticalLayout>().Spacing = 5;
        ui.Add("row1", 0, 0, 10, 70, inner.Owner);
        ui.Add("row2", 0, 0, 10, 90, inner.Owner).Transform.LocalScale = new Vector3(2, 2, 1);
        // The cell sits inside a row that is both placed by the layout and scaled by two, so
        // position and scale must carry down together. The row is looked up by name, so that name
        // must stay unique in the scene.
        ui.Add("cell", 10, 10, 20, 20, ui.Scene.FindObject("row2"));

        ui.Engine.Interface.Refresh();

        foreach (var item in ui.Engine.Interface.DrawList)
        {
            // Compared without a tolerance, although the 2/3 scale is not exact in floats, so both
            // ways must round alike.
            Assert.Equal(item.Rect, item.Widget.ScreenRect);
            Assert.Equal(item.Scale, item.Widget.PixelScale);
        }
        // The loop would pass on an empty list; this proves that the deepest widget was among
        // those compared.
        Assert.Contains(ui.Engine.Interface.DrawList, item => item.Widget.Name == "cell");
    }
}
