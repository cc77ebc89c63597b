/*
 * Draws a speaker pixel by pixel from a few simple shapes. Paint parses the recipe's colours, then
 * tests each pixel against the features from front to back, and the first one that covers it gives
 * the colour. Face answers for the parts that change with the expression; the rest are fixed
 * ellipses and a neck rectangle. Nothing is kept between calls.
 */
using Platform;

namespace Varlo;

/// <summary>Paints a <see cref="PortraitRecipe"/>: shoulders, head, hair, eyes, brows and a mouth by expression.</summary>
public static class PortraitPainter
{
    /// <summary>
    /// The shapes below use literal pixel positions centred on x = 80, so a new size would not
    /// scale them.
    /// </summary>
    public const int Width = 160;
    public const int Height = 200;

    public static GeneratedTexture Paint(string name, PortraitRecipe recipe)
    {
        var skin = ColorOf(recipe.skin);
        var hair = ColorOf(recipe.hair);
        var shirt = ColorOf(recipe.shirt);
        var eyes = ColorOf(recipe.eyes);
        var background = ColorOf(recipe.background);
        // Looking toward the middle of the screen: a left speaker looks right.
        var look = recipe.facing == AvatarPosition.Right ? -4f : 4f;
        var face = new Face(recipe.expression, look);
        return new GeneratedTexture(name, Width, Height).Fill((x, y) =>
        {
            float fx = x, fy = y;
            if (face.Mouth(fx, fy)) { return Color.Lerp(skin, Color.Black, 0.6f); }
            if (face.Eye(fx, fy)) { return eyes; }
            if (face.Brow(fx, fy)) { return hair; }
            // The cut at row 70 leaves the face bare below the fringe; tested after the head, the
            // hair would lose that fringe.
            if (InEllipse(fx, fy, 80, 62, 44, 34) && fy < 70) { return hair; }
            if (InEllipse(fx, fy, 80, 88, 38, 48)) { return Shade(skin, fy, 88); }
            if (fx > 68 && fx < 92 && fy > 120 && fy < 150) { return skin * 0.85f; }
            // The centre lies below the last row, so only the top of the ellipse shows, from row
            // 143 down.
            if (InEllipse(fx, fy, 80, 205, 74, 62)) { return Shade(shirt, fy, 170); }
            return background;
        });
    }

    /// <summary>
    /// Brightest at the middle row (1.05), losing 0.15 per 50 rows: the chin, 48 rows away, gets
    /// about 0.91.
    /// </summary>
    private static Color Shade(Color c, float y, float middle) => c * (1.05f - 0.15f * MathF.Abs(y - middle) / 50f);

    private static bool InEllipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>
    /// Text that does not parse as a colour gives grey instead of failing.
    /// </summary>
    private static Color ColorOf(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Grey;

    /// <summary>The features of one expression.</summary>
    private readonly record struct Face(AvatarType Expression, float Look)
    {
        public bool Eye(float x, float y)
        {
            var r = Expression == AvatarType.Suprized ? 5.5f : 4f;
            var squint = Expression is AvatarType.Smile or AvatarType.Disgust ? 0.5f : 1f;
            return InEllipse(x, y, 64 + Look, 84, r, r * squint) || InEllipse(x, y, 96 + Look, 84, r, r * squint);
        }

        public bool Brow(float x, float y)
        {
            if (y < 66 || y > 80 || MathF.Abs(x - 80) < 6 || MathF.Abs(x - 80) > 26) { return false; }
            var tilt = Expression switch
            {
                AvatarType.Angry => 0.35f,
                AvatarType.Crying => -0.3f,
                AvatarType.Suprized => 0f,
                _ => 0.08f,
            };
            var lift = Expression == AvatarType.Suprized ? -5f : 0f;
            // Equals 73 + lift + tilt * (16 - distance from the centre). Angry puts the inner end
            // at 76.5 and the outer at 69.5, a frown; Crying slopes the other way.
            var browY = 73 + lift + tilt * (26 - MathF.Abs(x - 80)) - tilt * 10;
            return MathF.Abs(y - browY) < 1.6f;
        }

        public bool Mouth(float x, float y)
        {
            var dx = x - 80;
            if (MathF.Abs(dx) > 14) { return false; }
            // Picture rows grow downwards: a smile lifts the corners, so its curve is negative.
            var curve = Expression switch
            {
                AvatarType.Smile => -0.035f,
                AvatarType.Crying or AvatarType.Angry => 0.035f,
                AvatarType.Disgust => 0.02f * MathF.Sign(dx),
                _ => 0f,
            };
            if (Expression == AvatarType.Suprized) { return InEllipse(x, y, 80, 112, 6, 7); }
            // At the corners (dx = 14) a smile reaches row 103.1 and a sad mouth 116.9; Disgust
            // changes sign at the centre, so one corner rises and the other drops.
            var mouthY = 110 + curve * dx * dx;
            return MathF.Abs(y - mouthY) < 1.8f;
        }
    }
}
