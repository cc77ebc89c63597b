/*
 * Turns one DrawItem at a time into Raylib 2D calls, back to front. Paint chooses by type twice,
 * first on the item's Graphic and then on its Control, and puts the key cap on last, so each step
 * covers the one before. PaintOpenList is a separate entry point, and its rows cover only what was
 * drawn before it is called. Colours stay as floats through tinting and fading, and become bytes
 * only as they are handed to Raylib.
 */
using System.Numerics;
using Raylib_cs;
using NativeRectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>
/// Paints one laid-out interface object: its picture or text, then what its control shows (a
/// slider's track, a toggle's box, a dropdown's caption, the stick), then the name of the key that
/// stands for it. Colours carry the control's tint and the canvas groups' fade.
/// </summary>
internal sealed class WidgetPainter(TextPainter text, TextureCache textures)
{
    private static readonly Color Panel = new(0.08f, 0.08f, 0.1f, 0.75f);
    private static readonly Color KeyText = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Kept in a field so that PaintKey hands over the same delegate each time instead of making
    /// one per key. It measures in bold because PaintKey draws in bold; the two must agree for the
    /// cap to fit its text.
    /// </summary>
    private readonly Func<string, float, float> measureBold = (words, size) => text.Measure(words, size, bold: true);

    public void Paint(in DrawItem item, double now)
    {
        // Leaving here skips the key cap as well as the graphic and the control.
        if (!item.Drawn || item.Alpha <= 0f || item.Rect.Width <= 0 || item.Rect.Height <= 0) { return; }
        switch (item.Graphic)
        {
            case Image image: PaintImage(image, item.Rect, item.Alpha, now); break;
            case TextLabel label: text.Draw(label, item.Rect, item.Scale, item.Alpha); break;
        }
        switch (item.Control)
        {
            case Slider slider: PaintSlider(slider, item); break;
            // The box is only for a toggle without a graphic; one that has its own matches no case
            // here, so its on state adds nothing to the picture.
            case Toggle toggle when item.Graphic is null: PaintToggle(toggle, item); break;
            case Dropdown dropdown: PaintDropdown(dropdown, item); break;
            case Button button when item.Graphic is null: Fill(item.Rect, Tinted(Panel, button.Tint, item.Alpha)); break;
            case MovementStick stick: PaintStick(stick, item); break;
        }
        // A null or empty label fails the pattern, so no empty cap is drawn.
        if (item.Control is Selectable { ShortcutLabel: { Length: > 0 } key } selectable) { PaintKey(key, selectable, item); }
    }

    /// <summary>The open list of a dropdown, above everything else, its marked option highlighted.</summary>
    public void PaintOpenList(Dropdown dropdown)
    {
        var (_, scale) = dropdown.Widget.Resolve();
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var rect = dropdown.ItemRect(i);
            Fill(rect, i == dropdown.MarkedOption ? dropdown.HighlightColor : dropdown.ListColor);
            text.DrawPlain(dropdown.Options[i], Inset(rect, 12 * scale), dropdown.FontSize * scale, dropdown.TextColor, HorizontalAlignment.Left);
        }
    }

    private void PaintImage(Image image, UiRect rect, float alpha, double now)
    {
        var color = image.DrawColor(alpha);
        if (color.A <= 0f) { return; }
        var fitted = image.Fit(rect);
        // Both rectangles are needed below: fitted is where the whole picture would lie, shown is
        // the part of it to draw.
        var shown = image.Filled(fitted);
        if (shown.Width <= 0 || shown.Height <= 0) { return; }
        if (image.Texture is null)
        {
            if (image.Round) { RL.DrawEllipse((int)shown.Center.X, (int)shown.Center.Y, shown.Width * 0.5f, shown.Height * 0.5f, NativeColor.ToBytes(color)); }
            else { Fill(shown, color); }
            return;
        }
        var native = textures.Get(image.Texture, now);
        // The source is cut like the destination, so a fill shows the matching part of the picture.
        var u = (shown.X - fitted.X) / fitted.Width;
        var v = (shown.Y - fitted.Y) / fitted.Height;
        // For a texture 64 wide fitted at x 100 with width 200, a shown part at x 250 with width
        // 50 gives u = 0.75, so the source starts at 48 and is 16 wide.
        var source = new NativeRectangle(u * native.Width, v * native.Height, shown.Width / fitted.Width * native.Width, shown.Height / fitted.Height * native.Height);
        RL.DrawTexturePro(native, source, ToNative(shown), Vector2.Zero, 0f, NativeColor.ToBytes(color));
    }

    private static void PaintSlider(Slider slider, in DrawItem item)
    {
        var rect = item.Rect;
        var alpha = item.Alpha;
        var vertical = slider.Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        // The track is the middle 40% across the slider's direction, at full length: a horizontal
        // slider 20 high gets a track 8 high, starting 6 down.
        var track = vertical ? rect with { X = rect.X + rect.Width * 0.3f, Width = rect.Width * 0.4f } : rect with { Y = rect.Y + rect.Height * 0.3f, Height = rect.Height * 0.4f };
        if (!slider.ShowHandle) { track = rect; }
        var f = slider.NormalizedValue;
        // The fill grows from the edge where the direction starts. Right to left on a track from 0
        // to 200 with f = 0.25, it starts at 150 and is 50 wide.
        var fill = slider.Direction switch
        {
            SliderDirection.LeftToRight => track with { Width = track.Width * f },
            SliderDirection.RightToLeft => track with { X = track.Right - track.Width * f, Width = track.Width * f },
            SliderDirection.BottomToTop => track with { Y = track.Bottom - track.Height * f, Height = track.Height * f },
            _ => track with { Height = track.Height * f },
        };
        Rounded(track, Tinted(slider.TrackColor, Color.White, alpha));
        if (fill.Width > 0 && fill.Height > 0) { Rounded(fill, Tinted(slider.FillColor, slider.Tint, alpha)); }
        if (!slider.ShowHandle) { return; }
        // The handle sits on the fill's moving edge. An empty fill still has its position, so the
        // handle shows at the starting end when f is 0.
        var end = slider.Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(fill.Right, rect.Center.Y),
            SliderDirection.RightToLeft => new Vector2(fill.X, rect.Center.Y),
            SliderDirection.BottomToTop => new Vector2(rect.Center.X, fill.Y),
            _ => new Vector2(rect.Center.X, fill.Bottom),
        };
        var radius = (vertical ? rect.Width : rect.Height) * 0.5f;
        RL.DrawCircleV(end, radius, NativeColor.ToBytes(Tinted(slider.HandleColor, slider.Tint, alpha)));
    }

    private static void PaintToggle(Toggle toggle, in DrawItem item)
    {
        var side = MathF.Min(item.Rect.Width, item.Rect.Height);
        // The box is a square at the left edge, centred vertically: an item 200 by 40 gets a 40 by
        // 40 box.
        var box = new UiRect(item.Rect.X, item.Rect.Y + (item.Rect.Height - side) * 0.5f, side, side);
        Rounded(box, Tinted(Color.White, toggle.Tint, item.Alpha));
        if (toggle.IsOn) { Rounded(Inset(box, side * 0.22f), Tinted(new Color(0.1f, 0.1f, 0.12f, 1f), Color.White, item.Alpha)); }
    }

    private void PaintDropdown(Dropdown dropdown, in DrawItem item)
    {
        var rect = item.Rect;
        if (item.Graphic is null) { Rounded(rect, Tinted(dropdown.ListColor, dropdown.Tint, item.Alpha)); }
        var pad = 12 * item.Scale;
        var arrow = rect.Height * 0.25f;
        // The caption stops where the arrow begins. With width 200, height 40 and scale 1, pad is
        // 12 and arrow is 10, so it is 156 wide and ends at 168, the arrow's left corner.
        var caption = rect with { X = rect.X + pad, Width = rect.Width - 2 * pad - arrow * 2 };
        var textColor = Tinted(dropdown.TextColor, Color.White, item.Alpha);
        text.DrawPlain(dropdown.Caption, caption, dropdown.FontSize * item.Scale, textColor, HorizontalAlignment.Left);
        var cx = rect.Right - pad - arrow;
        var cy = rect.Center.Y;
        // Points down while closed, up while open; Raylib wants the corners counter-clockwise on screen.
        var tip = dropdown.IsOpen ? -arrow * 0.5f : arrow * 0.5f;
        var left = new Vector2(cx - arrow, cy - tip);
        var point = new Vector2(cx, cy + tip);
        var right = new Vector2(cx + arrow, cy - tip);
        // A negative tip turns the triangle upside down and so reverses its winding; swapping the
        // base corners restores the order, without which Raylib would cull it.
        if (dropdown.IsOpen) { (left, right) = (right, left); }
        RL.DrawTriangle(left, point, right, NativeColor.ToBytes(textColor));
    }

    private static void PaintStick(MovementStick stick, in DrawItem item)
    {
        var center = item.Rect.Center;
        var range = stick.RangePixels;
        var alpha = stick.AcceptsInput ? item.Alpha : item.Alpha * 0.5f;
        RL.DrawCircleV(center, range, NativeColor.ToBytes(Tinted(stick.BaseColor, Color.White, alpha)));
        // Screen y grows downwards, so the stick's y is negated: a value of (0, 1) puts the knob
        // one range above the centre.
        var knob = center + new Vector2(stick.Value.X, -stick.Value.Y) * range;
        RL.DrawCircleV(knob, range * 0.45f, NativeColor.ToBytes(Tinted(stick.KnobColor, Color.White, alpha)));
    }

    /// <summary>The key's name in a small cap, on the control's corner or inside it; dimmed while the key would do nothing.</summary>
    private void PaintKey(string key, Selectable selectable, in DrawItem item)
    {
        var (cap, size) = KeyCapLayout.Place(item.Rect, selectable.ShortcutPlacement, item.Scale, key, measureBold);
        var alpha = item.Alpha * (selectable.AcceptsPresses ? 1f : 0.4f);
        KeyCapPainter.Draw(cap, selectable.ShortcutCap, alpha, size);
        text.DrawPlain(key, cap, size, KeyText with { A = alpha }, bold: true);
    }

    /// <summary>
    /// Multiplies channel by channel, so a white tint changes nothing and only the fade applies.
    /// </summary>
    private static Color Tinted(Color color, Color tint, float alpha) =>
        new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * alpha);

    /// <summary>
    /// The size stops at zero when the margins use up the rectangle, though the corner still moves
    /// by the full margin.
    /// </summary>
    private static UiRect Inset(UiRect rect, float by) => new(rect.X + by, rect.Y + by, MathF.Max(0, rect.Width - 2 * by), MathF.Max(0, rect.Height - 2 * by));

    private static void Fill(UiRect rect, Color color) => RL.DrawRectangleRec(ToNative(rect), NativeColor.ToBytes(color));

    /// <summary>
    /// Raylib scales the roundness by the shorter side, so a bar 40 high gets corners of radius 9.
    /// </summary>
    private static void Rounded(UiRect rect, Color color) => RL.DrawRectangleRounded(ToNative(rect), 0.45f, 6, NativeColor.ToBytes(color));

    private static NativeRectangle ToNative(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
