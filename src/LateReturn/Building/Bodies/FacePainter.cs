/*
 * Draws a face as a stack of flat shapes, each covering what came before, so the order of calls in
 * Paint is part of the picture. Paint either draws the mask and stops, or lays skin shading, age
 * lines, freckles and beard first, then eyes, nose, mouth and brows, with tears and glasses last.
 * The feature methods share no state: each takes its colours from the look and its shapes from the
 * expression, and writes coordinates as shares from 0 to 1, with y growing downward. FaceCanvas
 * turns those shares into sketch coordinates, so nothing above it depends on the size of the
 * rectangle.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Building.Bodies;

/// <summary>
/// Paints a face from a look into a rectangle of a sketch: the rectangle runs from the hairline
/// (top) to the chin (bottom) and from cheek to cheek. Every feature is placed in shares of that
/// rectangle, so the same face comes out on a head's texture a few dozen texels wide and on a
/// conversation portrait several times larger; only the expression and the gaze differ.
/// </summary>
public static class FacePainter
{
    /// <summary>The face of a look with an expression; the gaze from -1 (to the viewer's left) to 1.</summary>
    public static void Paint(Sketch sketch, Vector4 rect, BodyLook look, Expression expression, float gaze = 0f)
    {
        var face = new FaceCanvas(sketch, rect);
        if (look.Mask)
        {
            // A mask replaces the whole face: the expression, the gaze and the rest of the look
            // have no effect on it.
            Mask(face);
            return;
        }
        var skin = look.Skin;
        // One shade darker than the skin serves the sockets, chin, age lines and nose, so they
        // follow every skin colour together.
        var shadow = Tone(skin, 0.72f, 0.02f);
        Shading(face, look, skin, shadow);
        if (look.Age > 0.45f) { Lines(face, look, shadow); }
        if (look.Freckles) { Freckles(face, look); }
        // The beard has to come before the mouth, because its shape covers the area where the lips
        // are then painted.
        Beard(face, look, expression);
        foreach (var side in new[] { -1f, 1f }) { Eye(face, look, expression, side, gaze); }
        Nose(face, shadow);
        Mouth(face, look, expression);
        foreach (var side in new[] { -1f, 1f }) { Brow(face, look, expression, side); }
        if (expression == Expression.Crying) { Tears(face); }
        if (look.Glasses) { Glasses(face, look); }
    }

    /// <summary>A colour darker by a factor and warmed a little, for shadows on skin.</summary>
    private static Color Tone(Color c, float k, float warm) => new(Math.Min(1f, c.R * k + warm), c.G * k, c.B * k * 0.95f, c.A);

    private static void Shading(FaceCanvas face, BodyLook look, Color skin, Color shadow)
    {
        // Sockets and the sides of the nose fall into shade; the cheeks catch a little colour.
        foreach (var side in new[] { -1f, 1f })
        {
            face.Ellipse(0.5f + side * 0.2f, 0.45f, 0.15f, 0.075f, shadow.WithAlpha(0.35f));
            // Only the opacity of the blush changes: 0.18 for a woman or anyone younger than 0.25,
            // otherwise 0.1.
            var blush = look.Figure == Figure.Woman || look.Age < 0.25f ? 0.18f : 0.1f;
            face.Ellipse(0.5f + side * 0.25f, 0.63f, 0.1f, 0.06f, new Color(0.8f, 0.3f, 0.28f, blush));
        }
        face.Ellipse(0.5f, 0.9f, 0.16f, 0.05f, shadow.WithAlpha(0.25f));
        face.Ellipse(0.5f, 0.53f, 0.035f, 0.12f, Color.Lerp(skin, Color.White, 0.35f).WithAlpha(0.18f));
    }

    private static void Lines(FaceCanvas face, BodyLook look, Color shadow)
    {
        // Paint calls this only above age 0.45, and the lower clamp makes the first lines visible
        // at once. Age 0.5 gives 0.1, raised to 0.2; age 0.7 gives 0.5; from 0.95 on the depth
        // stays 1. The depth scales the opacity of the lines, not their width.
        var depth = Math.Clamp((look.Age - 0.45f) * 2f, 0.2f, 1f);
        var line = Tone(shadow, 0.8f, 0f).WithAlpha(0.45f * depth);
        var w = 0.018f;
        face.Curve([new(0.3f, 0.19f), new(0.5f, 0.175f), new(0.7f, 0.19f)], w, line);
        face.Curve([new(0.34f, 0.25f), new(0.5f, 0.24f), new(0.66f, 0.25f)], w, line.WithAlpha(line.A * 0.7f));
        foreach (var side in new[] { -1f, 1f })
        {
            face.Curve([new(0.5f + side * 0.1f, 0.6f), new(0.5f + side * 0.15f, 0.7f), new(0.5f + side * 0.17f, 0.8f)], w * 1.2f, line);
            face.Curve([new(0.5f + side * 0.32f, 0.45f), new(0.5f + side * 0.37f, 0.49f)], w, line);
            face.Curve([new(0.5f + side * 0.13f, 0.52f), new(0.5f + side * 0.2f, 0.535f), new(0.5f + side * 0.27f, 0.52f)], w, line.WithAlpha(line.A * 0.8f));
        }
    }

    private static void Freckles(FaceCanvas face, BodyLook look)
    {
        var dot = Color.Lerp(look.Skin, new Color(0.55f, 0.3f, 0.15f), 0.5f).WithAlpha(0.7f);
        for (var k = 0; k < 18; k++)
        {
            // Noise receives only the index and constants, so the look decides the colour of the
            // freckles but not their places. For noise from 0 to 1 they fall in a band across the
            // nose and cheeks, x 0.3 to 0.7 and y 0.52 to 0.66.
            var x = 0.3f + TexturePaint.Noise(k, 1, 7) * 0.4f;
            var y = 0.52f + TexturePaint.Noise(k, 2, 7) * 0.14f;
            face.Ellipse(x, y, 0.012f, 0.01f, dot);
        }
    }

    private static void Eye(FaceCanvas face, BodyLook look, Expression expression, float side, float gaze)
    {
        var cx = 0.5f + side * 0.2f;
        var cy = 0.46f;
        // Half-width and half-height of the open eye. Disgust narrows just the eye on the viewer's
        // right; the other one falls through to the default, which makes the face lopsided
        // together with its brow and mouth.
        var (rx, ry) = expression switch
        {
            Expression.Surprised => (0.085f, 0.062f),
            Expression.Smile => (0.08f, 0.026f),
            Expression.Disgust when side > 0 => (0.075f, 0.022f),
            Expression.Angry or Expression.Crying => (0.078f, 0.034f),
            _ => (0.08f, 0.04f),
        };
        var white = new Color(0.88f, 0.86f, 0.8f);
        face.Ellipse(cx, cy, rx, ry, white);
        // The iris shrinks with a narrowed eye but stays a little taller than the opening. A
        // smile's 0.026 gives 0.0313, while the default 0.04 would give 0.046 and is capped at
        // 0.036.
        var iris = MathF.Min(0.036f, ry * 1.05f + 0.004f);
        // The shift is not multiplied by the side, so both eyes look the same way. At a gaze of 1
        // the iris reaches 0.022 + 0.034 = 0.056 from the centre, inside even the narrowest white
        // of 0.075. The gaze is not clamped here, so callers must keep it between -1 and 1.
        var px = cx + gaze * 0.022f;
        face.Ellipse(px, cy, iris * 0.95f, iris, look.Eyes);
        face.Ellipse(px, cy, iris * 0.5f, iris * 0.52f, new Color(0.03f, 0.02f, 0.02f));
        // The glint sits up and to the viewer's left in both eyes, not mirrored, as from a single
        // light.
        face.Ellipse(px - 0.012f, cy - iris * 0.45f, 0.009f, 0.008f, new Color(1f, 1f, 1f, 0.85f));
        // The upper lid hides the top of the iris and draws the eye's outline.
        var lid = Tone(look.Skin, 0.35f, 0f);
        var lash = look.Figure == Figure.Woman ? 0.022f : 0.015f;
        // The heights scale with the eye's own half-height, so the lid flattens as the eye
        // narrows: its middle points lie 0.059 above the centre when surprised and 0.025 when
        // smiling. The ends run 5% past the corners to cover the tips of the white.
        face.Curve([new(cx - rx * 1.05f, cy + ry * 0.2f), new(cx - rx * 0.5f, cy - ry * 0.95f), new(cx + rx * 0.5f, cy - ry * 0.95f), new(cx + rx * 1.05f, cy + ry * 0.1f)], lash, lid);
        if (look.Makeup) { face.Ellipse(cx, cy - ry * 1.4f, rx * 0.9f, ry * 0.7f, new Color(0.35f, 0.22f, 0.35f, 0.3f)); }
        if (expression == Expression.Smile)
        {
            face.Curve([new(cx - rx * 0.8f, cy + ry * 1.6f), new(cx, cy + ry * 2.2f), new(cx + rx * 0.8f, cy + ry * 1.6f)], 0.012f, lid.WithAlpha(0.4f));
        }
    }

    private static void Brow(FaceCanvas face, BodyLook look, Expression expression, float side)
    {
        // Brows start to grey above age 0.55 and stop at 70% grey, so some hair colour remains:
        // age 0.8 gives 0.4.
        var grey = Math.Clamp((look.Age - 0.55f) * 1.6f, 0f, 0.7f);
        var colour = Color.Lerp(Tone(look.Hair, 0.8f, 0f), new Color(0.8f, 0.8f, 0.78f), grey);
        // Heights of the brow's ends, where a smaller number is higher, and how far the middle is
        // lifted. Anger puts the inner end lowest (0.42 against 0.33), crying raises it above the
        // outer end (0.31 against 0.39).
        var (inner, outer, arch) = expression switch
        {
            Expression.Angry => (0.42f, 0.33f, 0f),
            Expression.Surprised => (0.29f, 0.3f, 0.03f),
            Expression.Crying => (0.31f, 0.39f, 0.01f),
            Expression.Disgust => side > 0 ? (0.38f, 0.34f, 0f) : (0.34f, 0.35f, 0.01f),
            _ => (0.36f, 0.355f, 0.018f),
        };
        var thick = look.Figure == Figure.Woman ? 0.026f : 0.038f;
        var x0 = 0.5f + side * 0.085f;
        var x1 = 0.5f + side * 0.33f;
        // The middle point is the mean of both ends less the arch: by default 0.3575 - 0.018 =
        // 0.3395. The outer end drops a further 0.012.
        face.Curve([new(x0, inner), new((x0 + x1) / 2, (inner + outer) / 2 - arch), new(x1, outer + 0.012f)], thick, colour);
    }

    private static void Nose(FaceCanvas face, Color shadow)
    {
        // The bridge is shaded on the viewer's right only, which agrees with the glint on the left
        // of the eyes.
        face.Curve([new(0.545f, 0.47f), new(0.56f, 0.58f), new(0.565f, 0.63f)], 0.02f, shadow.WithAlpha(0.3f));
        face.Ellipse(0.5f, 0.655f, 0.075f, 0.03f, shadow.WithAlpha(0.35f));
        foreach (var side in new[] { -1f, 1f }) { face.Ellipse(0.5f + side * 0.04f, 0.655f, 0.02f, 0.012f, Tone(shadow, 0.5f, 0f).WithAlpha(0.8f)); }
    }

    private static void Mouth(FaceCanvas face, BodyLook look, Expression expression)
    {
        // Both variants start from the skin, so lips suit any complexion; makeup pulls them 65%
        // towards red, bare lips only 30% towards a muted tone.
        var lips = look.Makeup ? Color.Lerp(look.Skin, new Color(0.62f, 0.1f, 0.16f), 0.65f) : Color.Lerp(Tone(look.Skin, 0.8f, 0.03f), new Color(0.6f, 0.28f, 0.26f), 0.3f);
        var dark = new Color(0.12f, 0.04f, 0.04f);
        var teeth = new Color(0.86f, 0.84f, 0.76f);
        const float y = 0.78f;
        switch (expression)
        {
            case Expression.Surprised:
                face.Ellipse(0.5f, y + 0.01f, 0.07f, 0.06f, lips);
                face.Ellipse(0.5f, y + 0.012f, 0.05f, 0.045f, dark);
                face.Ellipse(0.5f, y - 0.018f, 0.035f, 0.012f, teeth);
                break;
            case Expression.Smile:
                // Lips, dark opening and teeth are nested polygons, each inside the one before, so
                // the order leaves a rim of each. The corners lie higher than the middle, which
                // turns the mouth up.
                face.Polygon([new(0.34f, y - 0.03f), new(0.42f, y - 0.005f), new(0.58f, y - 0.005f), new(0.66f, y - 0.03f), new(0.58f, y + 0.05f), new(0.42f, y + 0.05f)], lips);
                face.Polygon([new(0.37f, y - 0.02f), new(0.43f, y), new(0.57f, y), new(0.63f, y - 0.02f), new(0.56f, y + 0.03f), new(0.44f, y + 0.03f)], dark);
                face.Polygon([new(0.39f, y - 0.012f), new(0.44f, y + 0.003f), new(0.56f, y + 0.003f), new(0.61f, y - 0.012f), new(0.55f, y + 0.012f), new(0.45f, y + 0.012f)], teeth);
                break;
            case Expression.Angry:
                face.Ellipse(0.5f, y, 0.13f, 0.035f, lips);
                face.Rect(0.39f, y - 0.014f, 0.22f, 0.028f, teeth);
                face.Curve([new(0.37f, y), new(0.63f, y)], 0.012f, dark);
                break;
            case Expression.Crying:
                face.Ellipse(0.5f, y + 0.01f, 0.11f, 0.045f, lips);
                face.Curve([new(0.4f, y + 0.03f), new(0.45f, y + 0.005f), new(0.55f, y + 0.005f), new(0.6f, y + 0.03f)], 0.03f, dark);
                break;
            case Expression.Disgust:
                face.Ellipse(0.5f, y + 0.005f, 0.12f, 0.03f, lips);
                // The line climbs towards the viewer's right, the side on which Eye and Brow also
                // distort for disgust.
                face.Curve([new(0.38f, y + 0.015f), new(0.5f, y + 0.005f), new(0.6f, y - 0.01f), new(0.64f, y - 0.03f)], 0.02f, dark);
                break;
            default:
                face.Ellipse(0.5f, y + 0.012f, 0.1f, 0.03f, Color.Lerp(lips, look.Skin, 0.25f));
                face.Curve([new(0.38f, y + 0.002f), new(0.45f, y - 0.006f), new(0.5f, y - 0.002f), new(0.55f, y - 0.006f), new(0.62f, y + 0.002f)], 0.02f, lips);
                face.Curve([new(0.39f, y + 0.004f), new(0.61f, y + 0.004f)], 0.014f, Tone(lips, 0.45f, 0f));
                break;
        }
    }

    private static void Beard(FaceCanvas face, BodyLook look, Expression expression)
    {
        var hair = Tone(look.Hair, 0.9f, 0f);
        switch (look.FacialHair)
        {
            case FacialHair.Stubble:
                face.Paint((fx, fy, c) =>
                {
                    var jaw = fy > 0.68f || (fy > 0.56f && MathF.Abs(fx - 0.5f) > 0.3f) || (fy > 0.69f && fy < 0.74f);
                    // The noise is sampled on a grid of 97 cells across and down the face, not per
                    // texel, so the specks keep their place and relative size when the face is
                    // drawn larger. Mixing 45% of the hair colour into the existing one lets the
                    // shading beneath show through.
                    return jaw && TexturePaint.Noise((int)(fx * 97), (int)(fy * 97), 3) > 0.45f ? Color.Lerp(c, hair, 0.45f) : c;
                });
                break;
            case FacialHair.Moustache:
                face.Polygon([new(0.36f, 0.77f), new(0.42f, 0.7f), new(0.5f, 0.715f), new(0.58f, 0.7f), new(0.64f, 0.77f), new(0.56f, 0.745f), new(0.5f, 0.75f), new(0.44f, 0.745f)], hair);
                break;
            case FacialHair.Beard:
                // Half-height of the thinner patch around the mouth, taller for the two
                // expressions that open it wide. Mouth paints the lips over this patch later.
                var open = expression is Expression.Surprised or Expression.Smile ? 0.05f : 0.03f;
                face.Polygon([new(0.06f, 0.5f), new(0.16f, 0.5f), new(0.3f, 0.72f), new(0.42f, 0.69f), new(0.58f, 0.69f), new(0.7f, 0.72f), new(0.84f, 0.5f), new(0.94f, 0.5f), new(0.86f, 0.85f), new(0.66f, 1f), new(0.34f, 1f), new(0.14f, 0.85f)], hair);
                face.Ellipse(0.5f, 0.79f, 0.11f, open, Color.Lerp(look.Skin, hair, 0.25f));
                break;
            default:
                break;
        }
    }

    private static void Tears(FaceCanvas face)
    {
        var tear = new Color(0.75f, 0.85f, 0.95f, 0.55f);
        // The tears start at 0.5, just under the lower edge of a crying eye (0.46 + 0.034 =
        // 0.494). A change to that eye's size must be matched here.
        foreach (var side in new[] { -1f, 1f }) { face.Curve([new(0.5f + side * 0.22f, 0.5f), new(0.5f + side * 0.24f, 0.6f), new(0.5f + side * 0.23f, 0.72f)], 0.022f, tear); }
    }

    private static void Glasses(FaceCanvas face, BodyLook look)
    {
        var frame = Color.Lerp(look.Hair, new Color(0.08f, 0.07f, 0.06f), 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = 0.5f + side * 0.2f;
            face.Ellipse(cx, 0.465f, 0.13f, 0.075f, new Color(0.8f, 0.85f, 0.9f, 0.1f));
            // The last point repeats the first, which closes the rim. The centre is the same 0.2
            // from the middle as in Eye, so the two must move together.
            face.Curve([new(cx - 0.13f, 0.42f), new(cx + 0.13f, 0.42f), new(cx + 0.13f, 0.5f), new(cx + 0.08f, 0.54f), new(cx - 0.08f, 0.54f), new(cx - 0.13f, 0.5f), new(cx - 0.13f, 0.42f)], 0.022f, frame);
            // The temple runs out to the very edge of the rectangle, 0.5 from the middle.
            face.Curve([new(0.5f + side * 0.33f, 0.44f), new(0.5f + side * 0.5f, 0.43f)], 0.022f, frame);
        }
        // The bridge ends at 0.43 and 0.57, exactly the inner edges of the rims (0.5 ± (0.2 -
        // 0.13)).
        face.Curve([new(0.43f, 0.44f), new(0.5f, 0.425f), new(0.57f, 0.44f)], 0.02f, frame);
    }

    /// <summary>
    /// The killer's mask: old bone-white, cracked and grimed; deep black holes with a glint far
    /// inside; a long stitched slit for a mouth; dried blood run from the eyes.
    /// </summary>
    private static void Mask(FaceCanvas face)
    {
        var bone = new Color(0.8f, 0.77f, 0.68f);
        face.Paint((fx, fy, c) =>
        {
            var dx = (fx - 0.5f) / 0.5f;
            var dy = (fy - 0.5f) / 0.54f;
            // Outside the oval the texel keeps its colour. The oval touches both sides of the
            // rectangle but is slightly taller than it, so top and bottom are cut flat: at the
            // chin it still spans about 0.31 to 0.69.
            if (dx * dx + dy * dy > 1f) { return c; }
            // Blotches darken the bone by up to 0.18 for noise up to 1, and below 0.7 a gradient
            // adds more, reaching 0.09 at the chin.
            var grime = TexturePaint.Noise((int)(fx * 40), (int)(fy * 40), 11) * 0.18f + MathF.Max(0f, fy - 0.7f) * 0.3f;
            return TexturePaint.Shade(bone, 1f - grime);
        });
        var crack = new Color(0.25f, 0.22f, 0.18f, 0.8f);
        face.Curve([new(0.62f, 0f), new(0.58f, 0.14f), new(0.66f, 0.26f), new(0.63f, 0.36f)], 0.014f, crack);
        face.Curve([new(0.2f, 0.6f), new(0.28f, 0.7f), new(0.24f, 0.82f)], 0.012f, crack);
        var blood = new Color(0.32f, 0.03f, 0.03f, 0.85f);
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = 0.5f + side * 0.2f;
            // The blood is drawn before the eye hole, which reaches down to about 0.535 and hides
            // the start of the run at 0.5.
            face.Curve([new(cx, 0.5f), new(cx + side * 0.01f, 0.62f), new(cx - side * 0.005f, 0.75f)], 0.03f, blood);
            face.Ellipse(cx, 0.45f, 0.12f, 0.085f, new Color(0.02f, 0.02f, 0.02f), side * -12f);
            face.Ellipse(cx + side * 0.01f, 0.46f, 0.016f, 0.014f, new Color(0.85f, 0.8f, 0.55f));
        }
        foreach (var side in new[] { -1f, 1f }) { face.Ellipse(0.5f + side * 0.025f, 0.63f, 0.012f, 0.03f, new Color(0.05f, 0.04f, 0.03f)); }
        var slit = new Color(0.06f, 0.03f, 0.03f);
        face.Curve([new(0.2f, 0.74f), new(0.35f, 0.8f), new(0.5f, 0.81f), new(0.65f, 0.8f), new(0.8f, 0.74f)], 0.03f, slit);
        for (var k = 0; k < 7; k++)
        {
            var x = 0.27f + k * 0.077f;
            // The stitches follow the slit's curve along a parabola: the middle one (x 0.501) sits
            // at 0.8, the first (x 0.27) at about 0.765. If the slit's points move, this formula
            // has to follow.
            var yy = 0.8f - 0.06f * MathF.Pow((x - 0.5f) / 0.3f, 2);
            face.Curve([new(x - 0.01f, yy - 0.045f), new(x + 0.01f, yy + 0.045f)], 0.016f, new Color(0.15f, 0.1f, 0.08f));
        }
        face.Ellipse(0.68f, 0.88f, 0.05f, 0.02f, blood);
    }

    /// <summary>A rectangle of a sketch addressed in shares of its width and height.</summary>
    private readonly record struct FaceCanvas(Sketch Sketch, Vector4 Area)
    {
        /// <summary>
        /// Area holds left, top, width and height. With a left of 10 and a width of 40, a share of
        /// 0.5 lands at 30; shares are not clamped, so values outside 0 to 1 fall outside the
        /// rectangle.
        /// </summary>
        private float X(float fx) => Area.X + fx * Area.Z;

        private float Y(float fy) => Area.Y + fy * Area.W;

        /// <summary>
        /// The radii scale separately by width and height, so equal shares give a circle only in a
        /// square rectangle.
        /// </summary>
        public void Ellipse(float fx, float fy, float rx, float ry, Color c, float degrees = 0f) => Sketch.Ellipse(X(fx), Y(fy), rx * Area.Z, ry * Area.W, c, degrees);

        public void Rect(float fx, float fy, float w, float h, Color c) => Sketch.Rect(X(fx), Y(fy), w * Area.Z, h * Area.W, c);

        public void Curve(ReadOnlySpan<Vector2> points, float width, Color c)
        {
            // The buffer lives on the stack, which suits the short point lists passed here; it is
            // valid only until the method returns.
            Span<Vector2> mapped = stackalloc Vector2[points.Length];
            for (var k = 0; k < points.Length; k++) { mapped[k] = new Vector2(X(points[k].X), Y(points[k].Y)); }
            // Thickness is a share of the width alone, so a stroke is equally thick in every
            // direction even when the rectangle is not square.
            Sketch.Polyline(mapped, width * Area.Z, c);
        }

        public void Polygon(ReadOnlySpan<Vector2> points, Color c)
        {
            Span<Vector2> mapped = stackalloc Vector2[points.Length];
            for (var k = 0; k < points.Length; k++) { mapped[k] = new Vector2(X(points[k].X), Y(points[k].Y)); }
            Sketch.Polygon(mapped, c);
        }

        /// <summary>Recolours the face's rectangle by a function of the share across and down.</summary>
        public void Paint(Func<float, float, Color, Color> shade)
        {
            // A lambda inside a struct cannot capture its own members, so the area is copied to a
            // local first.
            var rect = Area;
            // PaintTexels is given no bounds of its own; the clip confines it to the face, and
            // must be lifted afterwards so that later drawing is not cut off.
            Sketch.Clip(rect.X, rect.Y, rect.Z, rect.W);
            Sketch.PaintTexels((x, y, c) => shade((x - rect.X) / rect.Z, (y - rect.Y) / rect.W, c));
            Sketch.Unclip();
        }
    }
}
