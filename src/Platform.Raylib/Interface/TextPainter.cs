using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Lays out and draws styled text in a rectangle: runs of colour, bold and italic, lines broken
/// between words to fit the width, aligned in both directions. Glyphs go out as textured quads, so
/// a missing italic face becomes a slant and a missing bold face a second, offset copy. A run on a
/// cap gets room on both sides and a dark key or round button under it. Reuses its buffers: laying
/// out allocates nothing once they have grown.
/// </summary>
internal sealed class TextPainter(InterfaceFonts fonts)
{
    private const float LineSpacing = 1.18f;
    private const float Slant = 0.2f;

    /// <summary>The room on each side of a cap's words, and how far the cap reaches above and below them, in letter sizes.</summary>
    private const float CapSide = 0.4f;
    private const float CapOver = 0.2f;

    private readonly List<Placed> glyphs = [];
    private readonly List<Cap> caps = [];
    private readonly List<float> lineWidths = [];
    private readonly List<TextRun> single = [new TextRun(0, 0, null, false, false)];

    /// <summary>Draws a label in its rectangle.</summary>
    public void Draw(TextLabel label, UiRect rect, float scale, float alpha)
    {
        var color = label.DrawColor(alpha);
        if (color.A <= 0f) { return; }
        var size = label.FontSize * scale;
        Layout(label.Text, label.Runs, label.Bold, label.Italic, color, size, label.Wrap ? rect.Width : float.PositiveInfinity);
        if (label.Shadow)
        {
            // A thin dark rim all round, then the drop shadow: light words then read over a light
            // picture as well as over a dark one.
            var rim = MathF.Max(1f, size / 30f);
            var rimInk = new Color(0, 0, 0, color.A * 0.55f);
            foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-rim, 0f), (rim, 0f), (0f, -rim), (0f, rim)])
            {
                Emit(rect with { X = rect.X + dx, Y = rect.Y + dy }, size, label.Alignment, label.VerticalAlignment, rimInk);
            }
            var offset = MathF.Max(1f, size / 18f);
            Emit(rect with { X = rect.X + offset, Y = rect.Y + offset }, size, label.Alignment, label.VerticalAlignment, new Color(0, 0, 0, color.A * 0.8f));
        }
        Emit(rect, size, label.Alignment, label.VerticalAlignment, null);
    }

    /// <summary>Draws a plain, one-style text: captions, key names.</summary>
    public void DrawPlain(string text, UiRect rect, float size, Color color, HorizontalAlignment horizontal = HorizontalAlignment.Center,
        VerticalAlignment vertical = VerticalAlignment.Middle, bool bold = false)
    {
        if (text.Length == 0 || color.A <= 0f) { return; }
        single[0] = new TextRun(0, text.Length, null, false, false);
        Layout(text, single, bold, false, color, size, float.PositiveInfinity);
        Emit(rect, size, horizontal, vertical, null);
    }

    /// <summary>The width of a plain text on one line, in pixels.</summary>
    public float Measure(string text, float size, bool bold = false)
    {
        var (font, fakeBold, _) = fonts.For(bold, false);
        var width = 0f;
        foreach (var c in text) { width += font.Advance(font.Glyph(c), size) + (fakeBold ? BoldOffset(size) : 0f); }
        return width;
    }

    private void Layout(string text, IReadOnlyList<TextRun> runs, bool bold, bool italic, Color color, float size, float maxWidth)
    {
        glyphs.Clear();
        lineWidths.Clear();
        caps.Clear();
        var line = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var runColor = run.Color is { } own ? own with { A = own.A * color.A } : color;
            var (font, fakeBold, fakeItalic) = fonts.For(bold || run.Bold, italic || run.Italic);
            var extra = fakeBold ? BoldOffset(size) : 0f;
            var capFirst = glyphs.Count;
            var lastAdvance = 0f;
            if (run.Cap != KeyCapShape.None) { x += size * CapSide; }
            for (var i = run.Start; i < run.Start + run.Length; i++)
            {
                var c = text[i];
                if (c == '\n')
                {
                    lineWidths.Add(x);
                    (line, x, lastSpace) = (line + 1, 0f, -1);
                    continue;
                }
                if (c == '\r') { continue; }
                var glyph = font.Glyph(char.IsSurrogate(c) ? '?' : c);
                var advance = font.Advance(glyph, size) + extra;
                if (c != ' ' && x + advance > maxWidth && x > 0f)
                {
                    if (lastSpace >= 0 && lastSpace < glyphs.Count - 1)
                    {
                        // Carry the word after the last space down to a new line.
                        var shift = glyphs[lastSpace + 1].X;
                        lineWidths.Add(glyphs[lastSpace].X);
                        for (var g = lastSpace + 1; g < glyphs.Count; g++) { glyphs[g] = glyphs[g] with { X = glyphs[g].X - shift, Line = line + 1 }; }
                        x -= shift;
                    }
                    else
                    {
                        // One word longer than the line: break it where it overflows.
                        lineWidths.Add(x);
                        x = 0f;
                    }
                    line++;
                    lastSpace = -1;
                }
                if (c == ' ') { lastSpace = glyphs.Count; }
                glyphs.Add(new Placed(x, line, glyph, font, runColor, fakeBold, fakeItalic));
                x += advance;
                lastAdvance = advance;
            }
            if (run.Cap != KeyCapShape.None && glyphs.Count > capFirst)
            {
                caps.Add(new Cap(capFirst, glyphs.Count - 1, lastAdvance, run.Cap));
                x += size * CapSide;
            }
        }
        lineWidths.Add(x);
    }

    private void Emit(UiRect rect, float size, HorizontalAlignment horizontal, VerticalAlignment vertical, Color? overrideColor)
    {
        var lineHeight = size * LineSpacing;
        var height = lineWidths.Count * lineHeight - (lineHeight - size);
        var top = vertical switch
        {
            VerticalAlignment.Middle => rect.Y + (rect.Height - height) * 0.5f,
            VerticalAlignment.Bottom => rect.Bottom - height,
            _ => rect.Y,
        };
        // Under the words, not under their shadow: the shadow pass draws no caps.
        if (overrideColor is null)
        {
            foreach (var cap in caps) { DrawCap(cap, rect, horizontal, top, lineHeight, size); }
        }
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var left = LineLeft(rect, horizontal, lineWidths[g.Line]);
            var color = NativeColor.ToBytes(overrideColor ?? g.Color);
            var x = left + g.X;
            var y = top + g.Line * lineHeight;
            Quad(g.Font, g.Glyph, x, y, size, g.FakeItalic, color);
            if (g.FakeBold) { Quad(g.Font, g.Glyph, x + BoldOffset(size), y, size, g.FakeItalic, color); }
        }
    }

    private static float LineLeft(UiRect rect, HorizontalAlignment horizontal, float width) => horizontal switch
    {
        HorizontalAlignment.Center => rect.X + (rect.Width - width) * 0.5f,
        HorizontalAlignment.Right => rect.Right - width,
        _ => rect.X,
    };

    private void DrawCap(Cap cap, UiRect rect, HorizontalAlignment horizontal, float top, float lineHeight, float size)
    {
        var first = glyphs[cap.First];
        var last = glyphs[cap.Last];
        var left = LineLeft(rect, horizontal, lineWidths[first.Line]);
        var side = size * CapSide;
        var x = left + first.X - side;
        var box = new UiRect(x, top + first.Line * lineHeight - size * CapOver, last.X + cap.LastAdvance + side - (first.X - side), size * (1f + 2f * CapOver));
        KeyCapPainter.Draw(box, cap.Shape, first.Color.A, size);
    }

    /// <summary>One glyph as a textured quad, its top edge slanted right for a made-up italic.</summary>
    private static void Quad(GlyphFont font, int glyph, float x, float y, float size, bool slant, Raylib_cs.Color color)
    {
        var rec = font.Rec(glyph);
        if (rec.Width <= 0 || rec.Height <= 0) { return; }
        var info = font.Info(glyph);
        var native = font.Font;
        var k = size / native.BaseSize;
        var pad = native.GlyphPadding;
        var x0 = x + (info.OffsetX - pad) * k;
        var y0 = y + (info.OffsetY - pad) * k;
        var x1 = x0 + (rec.Width + 2 * pad) * k;
        var y1 = y0 + (rec.Height + 2 * pad) * k;
        var skew = slant ? (y1 - y0) * Slant : 0f;
        float tw = native.Texture.Width, th = native.Texture.Height;
        var u0 = (rec.X - pad) / tw;
        var v0 = (rec.Y - pad) / th;
        var u1 = (rec.X + rec.Width + pad) / tw;
        var v1 = (rec.Y + rec.Height + pad) / th;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(native.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0 + skew, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1 + skew, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float BoldOffset(float size) => MathF.Max(1f, size / 28f);

    private readonly record struct Placed(float X, int Line, int Glyph, GlyphFont Font, Color Color, bool FakeBold, bool FakeItalic);

    /// <summary>A cap under the glyphs from <see cref="First"/> to <see cref="Last"/>, on the first one's line.</summary>
    private readonly record struct Cap(int First, int Last, float LastAdvance, KeyCapShape Shape);
}
