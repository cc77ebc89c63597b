/*
 * Draws a person from the chest up by laying shapes and per-texel shading over one another in a
 * single Sketch. Paint is the entry point and runs the private steps from back to front; each step
 * paints over what earlier ones left, so the call order is the depth order. Clothes are sampled
 * from ClothPainter in scene units, while head, hair and hats sit at fixed pixel positions that
 * have to agree with each other. The gaze slides the skull, front hair and hat a little and the
 * face further, which reads as a turn of the head.
 */
using System.Numerics;
using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building.Bodies;

/// <summary>
/// A head-and-shoulders picture of a look for the conversation screen, in front view: the same
/// clothes (<see cref="ClothPainter"/>, at the same scale on the body), hair, hat and face
/// (<see cref="FacePainter"/>) as the body in the store, with an expression and a gaze.
/// </summary>
public static class PortraitArt
{
    public const int Width = 160;
    public const int Height = 200;

    /// <summary>
    /// Half of Width. The shapes are placed around this column, so the two have to change together.
    /// </summary>
    private const float CentreX = 80f;
    /// <summary>
    /// The skull ellipse in Head tops out here too (60 - 38 = 22), but through its own literals.
    /// Changing this value alone moves just the bun and two clip boxes, not the head.
    /// </summary>
    private const float Crown = 22f;

    /// <summary>The head from crown to chin, in pixels; everything else is measured from it.</summary>
    private const float HeadPixels = 88f;

    private const int Fineness = 2;

    public static GeneratedTexture Paint(string name, BodyLook look, Expression expression, float gaze)
    {
        var f = new BodyFrame(look);
        // Scene units per pixel: the head is drawn a little large, as on the body.
        var unit = f.Of(0.153f) / HeadPixels;
        using var sketch = new Sketch(Width, Height, Fineness);
        // A gaze of 1 gives 2.5 pixels: the face moves by all of it, while the skull, front hair
        // and hat take 0.4 of it, 1 pixel.
        var turn = gaze * 2.5f;
        var hair = Shade(look.Hair, 0.9f);
        HairBehind(sketch, look, hair);
        Bust(sketch, f, unit);
        Neck(sketch, look);
        // Goes over the bust and neck but under the head, so the hood's dark opening surrounds the
        // face and hides the throat.
        if (look.Hat == HatKind.Hood) { HoodBehind(sketch, look); }
        Head(sketch, look, turn);
        // The face follows Head, whose edge shading would otherwise darken the features, and
        // precedes the front hair and hat, which must overlap the brow.
        FacePainter.Paint(sketch, new Vector4(CentreX - 26f + turn, 30f, 52f, 72f), look, expression, gaze);
        HairFront(sketch, look, hair, turn);
        Hat(sketch, look, turn);
        return sketch.ToTexture(name);
    }

    private static void HairBehind(Sketch s, BodyLook look, Color hair)
    {
        if (look.Hat == HatKind.Hood) { return; }
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                s.Polygon([new(CentreX - 33, 40), new(CentreX + 33, 40), new(CentreX + 40, 150), new(CentreX - 40, 150)], Shade(hair, 0.8f));
                break;
            case HairStyle.Bun:
                s.Ellipse(CentreX, Crown + 2, 15, 12, hair);
                break;
            case HairStyle.Curly:
                for (var k = 0; k < 9; k++)
                {
                    // Nine puffs follow an arc from 0.05 to 0.95 of a half turn: k = 0 lands near
                    // (50, 54) at the left, k = 4 at (80, 24) on top, and k = 8 mirrors the first.
                    var a = MathF.PI * (0.05f + 0.9f * k / 8f);
                    s.Ellipse(CentreX - 30 * MathF.Cos(a), 60 - 36 * MathF.Sin(a), 12, 12, Shade(hair, 0.85f));
                }
                break;
            default:
                break;
        }
    }

    /// <summary>Shoulders and chest in the top's cloth, a jacket over them open or closed, rounded into shade at the sides.</summary>
    private static void Bust(Sketch s, BodyFrame f, float unit)
    {
        var look = f.Look;
        var neck = 116f;
        // Shoulder width converted from scene units to pixels, so a broader or narrower body shows
        // at the same scale as its cloth.
        var halfShoulders = 0.11f * f.Shoulders * f.H / unit;
        s.Clip(0, 0, Width, Height);
        s.PaintTexels((x, y, c) =>
        {
            var dx = x - CentreX;
            // The neckline sits at row 110 in the middle and drops to 128 at the shoulders; the
            // power keeps it flat near the neck and steep further out.
            var top = neck + 18f * MathF.Pow(MathF.Min(1f, MathF.Abs(dx) / halfShoulders), 2.2f) - 6f;
            // Texels above the neckline or outside the sides keep what was there, such as long
            // hair behind. The sides spread half a pixel for each row down.
            if (y < top || MathF.Abs(dx) > halfShoulders + (y - neck) * 0.5f) { return c; }
            var across = dx * unit;
            var down = (y - neck) * unit;
            var cloth = ClothPainter.Top(look, f, across, down);
            if (look.Jacket is { } jacket)
            {
                // An open cut leaves a gap that widens downwards and shows the top. For other cuts
                // the gap is 0, so the test below passes at every texel and the jacket covers the
                // chest.
                var gap = look.JacketCut is JacketCut.Open or JacketCut.Cardigan ? f.Of(0.035f) + down * 0.15f : 0f;
                if (MathF.Abs(across) >= gap) { cloth = ClothPainter.Jacket(look, f, jacket, across, down); }
            }
            if (look.Tie is { } tie && MathF.Abs(across) < f.Of(0.012f) + down * 0.05f) { cloth = Shade(tie, 0.9f); }
            // Cubed, so the chest stays nearly flat: about 0.96 brightness halfway to ten pixels
            // past the shoulder, 0.65 at that point.
            var round = 1f - 0.35f * MathF.Pow(MathF.Abs(dx) / (halfShoulders + 10f), 3f);
            return Shade(cloth, round);
        });
        s.Unclip();
    }

    private static void Neck(Sketch s, BodyLook look)
    {
        var covered = look.Top == TopKind.Turtleneck || look.Hat == HatKind.Hood;
        var colour = covered ? Shade(look.Shirt, 0.9f) : Shade(look.Skin, 0.9f);
        s.Rect(CentreX - 13, 92, 26, 30, colour);
        // A shadow under the chin. The head, painted later, ends at row 103, so the lowest rows of
        // this ellipse stay visible.
        s.Ellipse(CentreX, 100, 14, 8, Shade(colour, 0.65f));
        if (look.Top == TopKind.Scrubs) { s.Polygon([new(CentreX - 13, 114), new(CentreX + 13, 114), new(CentreX, 130)], Shade(look.Skin, 0.85f)); }
    }

    private static void HoodBehind(Sketch s, BodyLook look)
    {
        s.Ellipse(CentreX, 64, 46, 58, Shade(look.HatColor, 0.9f));
        s.Polygon([new(CentreX - 46, 80), new(CentreX + 46, 80), new(CentreX + 60, 150), new(CentreX - 60, 150)], Shade(look.HatColor, 0.8f));
        // The opening is 32 pixels to each side against the skull's 28, leaving a dark rim between
        // face and cloth.
        s.Ellipse(CentreX, 72, 32, 46, new Color(0.03f, 0.025f, 0.025f));
    }

    /// <summary>The head's shape: a rounded skull, the jaw narrowing to the chin, ears on the sides; darker towards its edge.</summary>
    private static void Head(Sketch s, BodyLook look, float turn)
    {
        var skin = look.Mask ? new Color(0.8f, 0.77f, 0.68f) : look.Skin;
        var cx = CentreX + turn * 0.4f;
        if (look.Hat != HatKind.Hood)
        {
            // Ears come before the skull, which covers their inner halves.
            foreach (var side in new[] { -1f, 1f }) { s.Ellipse(cx + side * 28f, 67, 5.5f, 9.5f, Shade(skin, 0.85f)); }
        }
        // Narrows the cheek and jaw points only: 27 becomes 24.3 and 18 becomes 16.2, while the
        // chin and temples stay put.
        var jaw = look.Figure == Figure.Woman ? 0.9f : 1f;
        s.Ellipse(cx, 60, 28, 38, skin);
        s.Polygon([new(cx - 28, 60), new(cx - 27 * jaw, 80), new(cx - 18 * jaw, 97), new(cx - 8, 103), new(cx + 8, 103), new(cx + 18 * jaw, 97), new(cx + 27 * jaw, 80), new(cx + 28, 60)], skin);
        // Ends at row 104, just under the chin, to keep the edge shading off the chest. Within the
        // box it darkens whatever is already painted, not just skin.
        s.Clip(cx - 30, Crown - 4, 60, 86);
        s.PaintTexels((x, y, c) =>
        {
            if (c.A < 0.5f) { return c; }
            // The fourth power holds the shade to the rim: 2% darker halfway out, 30% at 29
            // pixels.
            var edge = MathF.Pow(MathF.Abs(x - cx) / 29f, 4f);
            return Shade(c, 1f - 0.3f * edge);
        });
        s.Unclip();
    }

    private static void HairFront(Sketch s, BodyLook look, Color hair, float turn)
    {
        if (look.Hat == HatKind.Hood) { return; }
        var cx = CentreX + turn * 0.4f;
        var style = look.HairStyle;
        var woman = look.Figure == Figure.Woman;
        s.Clip(cx - 36, Crown - 6, 72, 120);
        s.PaintTexels((x, y, c) =>
        {
            var dx = (x - cx) / 31f;
            var dy = (y - 58f) / 41f;
            // Hair stays within an ellipse slightly larger than the skull, which gives it about
            // three pixels of thickness at the sides.
            if (dx * dx + dy * dy > 1f) { return c; }
            // The row the hair reaches down to in this column; larger is lower. Long adds 60 rows
            // past 0.72 to frame the face. Parted lifts one side by 5: dx = 0.3 gives about 30, dx
            // = -0.3 about 35. Named styles come before the figure test, so they look alike on
            // either figure.
            var fall = style switch
            {
                HairStyle.Long => 30f + 8f * dx * dx + (MathF.Abs(dx) > 0.72f ? 60f : 0f),
                HairStyle.Parted => 30f + 34f * MathF.Pow(MathF.Abs(dx), 1.6f) - (dx > 0.1f && dx < 0.5f ? 5f : 0f),
                HairStyle.Curly => 33f + 26f * dx * dx + 2f * MathF.Sin(x * 0.9f),
                _ when woman => 31f + 40f * dx * dx,
                _ => 32f + 30f * MathF.Pow(MathF.Abs(dx), 1.8f),
            };
            var covered = style switch
            {
                HairStyle.Bald => MathF.Abs(dx) > 0.75f && y > 48f && y < 74f,
                _ => y < fall,
            };
            if (!covered) { return c; }
            // The noise cell changes faster across than down (four rows per cell), which draws it
            // out into vertical strands.
            var strand = 0.88f + Noise((int)(x * 1.5f), (int)(y * 0.25f), 41) * 0.22f;
            // Buzz mixes the hair colour into what lies beneath, so the scalp shows through; other
            // styles replace it.
            return style == HairStyle.Buzz ? Color.Lerp(c, hair, 0.6f * strand) : Shade(hair, strand);
        });
        s.Unclip();
        // These locks reach row 140 and 38 pixels out, beyond the clip box above, so they have to
        // come after Unclip.
        if (style == HairStyle.Long)
        {
            foreach (var side in new[] { -1f, 1f }) { s.Polygon([new(cx + side * 22, 40), new(cx + side * 32, 44), new(cx + side * 38, 140), new(cx + side * 26, 140)], Shade(hair, 0.95f)); }
        }
    }

    private static void Hat(Sketch s, BodyLook look, float turn)
    {
        var cx = CentreX + turn * 0.4f;
        var cloth = look.HatColor;
        switch (look.Hat)
        {
            case HatKind.Cap:
                // The clip cuts the ellipse at row 44 and leaves a dome; the brim follows after
                // Unclip because it hangs below that row.
                s.Clip(0, 0, Width, 44);
                s.Ellipse(cx, 42, 32, 26, cloth);
                s.Unclip();
                // The brim sticks out in front, so it shifts by the full turn on top of the head's
                // share.
                s.Ellipse(cx + turn, 44, 34, 7, Shade(cloth, 0.7f));
                s.Ellipse(cx, 20, 3, 2, Shade(cloth, 0.6f));
                break;
            case HatKind.Beanie:
                s.Clip(0, 0, Width, 48);
                s.Ellipse(cx, 44, 33, 32, cloth);
                s.Unclip();
                s.Rect(cx - 33, 38, 66, 11, Shade(cloth, 0.8f));
                break;
            case HatKind.Fedora:
                s.Polygon([new(cx - 27, 36), new(cx - 24, 6), new(cx, 2), new(cx + 24, 6), new(cx + 27, 36)], cloth);
                s.Rect(cx - 27, 26, 54, 8, new Color(0.08f, 0.06f, 0.05f));
                // Painted last so the brim covers the foot of the crown and the lower part of the
                // band.
                s.Ellipse(cx, 36, 52, 7, Shade(cloth, 0.85f));
                break;
            case HatKind.Hood:
                // The hood's edge hangs over the brow and leaves the eyes in its shadow.
                s.Clip(0, 0, Width, 44);
                s.Ellipse(cx, 44, 36, 30, Shade(cloth, 0.95f));
                s.Unclip();
                s.Rect(cx - 30, 36, 60, 16, new Color(0f, 0f, 0f, 0.35f));
                break;
            default:
                break;
        }
    }
}
