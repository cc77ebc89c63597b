using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Draws each world text as glyph quads on its object's plane, readable from the side its forward
/// axis points to, centred on the object, lines stacked downwards. Seen from behind it is skipped
/// rather than shown mirrored. Positions go through <see cref="RaylibSpace"/>'s mirror of z.
/// </summary>
internal sealed class WorldTextPainter(InterfaceFonts fonts)
{
    private const float LineSpacing = 1.18f;

    public void Draw(Engine engine, Camera3D camera)
    {
        var texts = engine.Rendering.ActiveTexts;
        if (texts.Count == 0) { return; }
        // The camera is given in Raylib's space; mirror it back to compare with world positions.
        var eye = RaylibSpace.FromWorld(camera.Position);
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.Text.Length == 0 || text.Color.A <= 0f) { continue; }
            var transform = text.Transform;
            if (Vector3.Dot(eye - transform.Position, transform.Forward) <= 0f) { continue; }
            DrawOne(text, transform);
        }
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawOne(WorldText text, Transform transform)
    {
        var font = fonts.Regular;
        var scale = transform.LossyScale.Y;
        var size = text.Size * scale;
        var k = size / font.Font.BaseSize;
        // Facing the viewer, the text's right is the object's left.
        var right = -transform.Right;
        var up = transform.Up;
        var lines = 1;
        foreach (var c in text.Text)
        {
            if (c == '\n') { lines++; }
        }
        var top = lines * size * LineSpacing * 0.5f;
        var color = text.Glow ? text.Color : text.Color * 0.85f;
        var native = NativeColor.ToBytes(color);
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = text.Text.IndexOf('\n', start);
            if (end < 0) { end = text.Text.Length; }
            var width = 0f;
            for (var i = start; i < end; i++) { width += font.Advance(font.Glyph(text.Text[i]), size); }
            var pen = -width * 0.5f;
            var baseY = top - line * size * LineSpacing;
            for (var i = start; i < end; i++)
            {
                var glyph = font.Glyph(text.Text[i]);
                Quad(font, glyph, transform.Position, right, up, pen, baseY, k, native);
                pen += font.Advance(glyph, size);
            }
            start = end + 1;
        }
    }

    /// <summary>One glyph: pen and line top in the text's plane (units right and up from the centre).</summary>
    private static void Quad(GlyphFont font, int glyph, Vector3 origin, Vector3 right, Vector3 up, float pen, float lineTop, float k, Raylib_cs.Color color)
    {
        var rec = font.Rec(glyph);
        if (rec.Width <= 0 || rec.Height <= 0) { return; }
        var info = font.Info(glyph);
        var native = font.Font;
        var x0 = pen + info.OffsetX * k;
        var x1 = x0 + rec.Width * k;
        var y0 = lineTop - info.OffsetY * k;
        var y1 = y0 - rec.Height * k;
        float tw = native.Texture.Width, th = native.Texture.Height;
        var (u0, v0, u1, v1) = (rec.X / tw, rec.Y / th, (rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(native.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(origin, right, up, x0, y0, u0, v0);
        Vertex(origin, right, up, x0, y1, u0, v1);
        Vertex(origin, right, up, x1, y1, u1, v1);
        Vertex(origin, right, up, x1, y0, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 origin, Vector3 right, Vector3 up, float x, float y, float u, float v)
    {
        var p = RaylibSpace.FromWorld(origin + right * x + up * y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
