using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building.Bodies;

/// <summary>
/// The colour of a figure's clothes at a point of the body, measured in scene units on the body
/// itself: across the front from its middle (positive to the viewer's right) and down from the
/// neck, the shoulder or the waist. The body's texture and the conversation portrait both ask
/// here, so a pattern, a logo or a collar is the same size and in the same place on both.
/// </summary>
public static class ClothPainter
{
    /// <summary>The top at a point: across the front from its middle, down from the base of the neck.</summary>
    public static Color Top(BodyLook look, BodyFrame f, float across, float down)
    {
        var c = Weave(Patterned(look, look.Shirt, across, down), across, down, look.Top is TopKind.Sweater or TopKind.Turtleneck ? 2 : 1);
        var a = MathF.Abs(across);
        switch (look.Top)
        {
            case TopKind.Shirt:
                if (down < f.Of(0.025f) && a < f.Of(0.06f) && down < f.Of(0.025f) - a * 0.3f) { c = Shade(c, 1.15f); }
                if (MathF.Abs(across - f.Of(0.004f)) < f.Of(0.004f)) { c = Shade(c, 0.85f); }
                if (MathF.Abs(across + f.Of(0.004f)) < f.Of(0.003f) && (down % f.Of(0.045f)) < f.Of(0.006f)) { c = new Color(0.85f, 0.83f, 0.75f); }
                break;
            case TopKind.Scrubs:
                if (a < f.Of(0.045f) * (1f - down / f.Of(0.075f))) { return Shade(look.Skin, 0.9f); }
                if (MathF.Abs(a - f.Of(0.045f) * (1f - down / f.Of(0.075f))) < f.Of(0.004f) && down < f.Of(0.075f)) { c = Shade(c, 0.8f); }
                break;
            case TopKind.Hoodie:
                if (down > f.Torso * 0.62f && down < f.Torso * 0.86f && a < f.Of(0.07f) + (down - f.Torso * 0.62f) * 0.3f) { c = Shade(c, 0.9f); }
                if (MathF.Abs(a - f.Of(0.018f)) < f.Of(0.0025f) && down < f.Of(0.045f)) { c = new Color(0.85f, 0.84f, 0.8f); }
                break;
            case TopKind.Sweater or TopKind.Turtleneck:
                if (down > f.Torso * 1.02f || down < f.Of(0.012f)) { c = Shade(c, (int)(across / f.Of(0.006f)) % 2 == 0 ? 0.82f : 0.95f); }
                break;
            default:
                if (down < f.Of(0.01f) + a * 0.05f && a < f.Of(0.05f)) { c = Shade(c, 0.8f); }
                break;
        }
        c = Logo(look, f, c, across, down);
        return Shade(c, Folds(f, across, down));
    }

    /// <summary>A jacket or coat at a point, the point measured as for the top; it is open where the front edges part.</summary>
    public static Color Jacket(BodyLook look, BodyFrame f, Color jacket, float across, float down)
    {
        var c = Weave(jacket, across, down, look.JacketCut == JacketCut.Cardigan ? 2 : 3);
        var a = MathF.Abs(across);
        var edge = f.Of(0.014f);
        switch (look.JacketCut)
        {
            case JacketCut.Zipped:
                if (a < f.Of(0.003f)) { c = (int)(down / f.Of(0.004f)) % 2 == 0 ? new Color(0.55f, 0.55f, 0.52f) : Shade(c, 0.6f); }
                break;
            case JacketCut.LongCoat:
                if (MathF.Abs(a - f.Of(0.045f)) < f.Of(0.006f) && (down % f.Of(0.07f)) < f.Of(0.012f) && down > f.Of(0.06f)) { c = new Color(0.08f, 0.07f, 0.06f); }
                break;
            default:
                if (a < f.Of(0.09f) && down < f.Of(0.1f) + a && down < f.Of(0.14f)) { c = Shade(c, 0.78f); }
                if (look.JacketCut == JacketCut.Cardigan && across < 0 && (down % f.Of(0.05f)) < f.Of(0.008f) && a < edge) { c = new Color(0.8f, 0.75f, 0.62f); }
                break;
        }
        if (down < f.Of(0.02f)) { c = Shade(c, 0.8f); }
        var pocket = down > f.Torso * 0.62f && down < f.Torso * 0.66f && MathF.Abs(a - f.Of(0.075f)) < f.Of(0.035f);
        if (pocket && look.JacketCut != JacketCut.Cardigan) { c = Shade(c, 0.72f); }
        return Shade(c, Folds(f, across, down) * (a < edge ? 0.85f : 1f));
    }

    /// <summary>The outer sleeve at a point: round the arm from its front, down from the top of the shoulder.</summary>
    public static Color Sleeve(BodyLook look, BodyFrame f, float around, float down)
    {
        var length = f.UpperArm + f.Forearm;
        var shortSleeve = look.Jacket is null && look.Top is TopKind.TShirt or TopKind.Scrubs;
        if (shortSleeve && down > f.UpperArm * (look.Top == TopKind.Scrubs ? 0.5f : 0.42f)) { return Skin(look, around, down); }
        var cloth = look.Jacket is { } jacket ? Weave(jacket, around, down, 3) : Weave(Patterned(look, look.Shirt, around, down), around, down, 1);
        if (down > length - f.Of(0.018f)) { cloth = Shade(cloth, 0.82f); }
        var elbow = MathF.Abs(down - f.UpperArm);
        return Shade(cloth, elbow < f.Of(0.02f) ? 0.85f + 0.15f * MathF.Abs(MathF.Sin(around * 400f)) : 1f);
    }

    /// <summary>Trousers, jeans or bare legs: round the leg from its front, down from the hip.</summary>
    public static Color Legwear(BodyLook look, BodyFrame f, float around, float down)
    {
        if (look.Legs == LegWear.Skirt) { return Color.Lerp(Skin(look, around, down), new Color(0.25f, 0.2f, 0.17f), 0.35f); }
        var jeans = look.Legs == LegWear.Jeans;
        var c = Weave(look.Trousers, around, down, jeans ? 4 : 5);
        var frontness = MathF.Cos(around / f.Of(0.05f));
        if (jeans && down < f.Thigh * 0.8f) { c = Color.Lerp(c, Shade(look.Trousers, 1.5f), 0.25f * MathF.Max(0f, frontness)); }
        var side = MathF.Abs(MathF.Abs(around) - f.Of(0.075f));
        if (side < f.Of(0.003f)) { c = jeans ? new Color(0.7f, 0.5f, 0.25f) : Shade(c, 0.8f); }
        var knee = MathF.Abs(down - f.Thigh);
        if (knee < f.Of(0.02f) && MathF.Sin(down * 900f + around * 300f) > 0.5f) { c = Shade(c, 0.82f); }
        if (down > f.Thigh + f.Shin - f.Of(0.015f)) { c = Shade(c, 0.8f); }
        return c;
    }

    /// <summary>A skirt with its pleats, or a long coat's tails, down from the waist.</summary>
    public static Color Skirt(BodyLook look, BodyFrame f, float across, float down, float length)
    {
        if (look is { Jacket: { } coat, JacketCut: JacketCut.LongCoat })
        {
            var c = Weave(coat, across, down, 3);
            if (down > length - f.Of(0.02f)) { c = Shade(c, 0.75f); }
            return Shade(c, 0.9f + 0.1f * MathF.Sin(across / f.Of(0.03f)));
        }
        var pleat = (across / f.Of(0.035f)) % 1f;
        var skirt = Weave(look.Trousers, across, down, 6);
        return Shade(skirt, pleat < 0.12f ? 0.78f : down > length - f.Of(0.015f) ? 0.85f : 1f);
    }

    /// <summary>What shows below the waist on the pelvis: the trousers or skirt with a belt or waistband.</summary>
    public static Color Pelvis(BodyLook look, BodyFrame f, float across, float down)
    {
        var c = look.Legs == LegWear.Skirt ? look.Trousers : Weave(look.Trousers, across, down, 5);
        if (down < f.Of(0.018f))
        {
            if (look.Top == TopKind.Scrubs || look.Legs == LegWear.Skirt) { return Shade(c, 0.85f); }
            var buckle = MathF.Abs(across) < f.Of(0.012f);
            return buckle ? new Color(0.7f, 0.6f, 0.35f) : new Color(0.14f, 0.09f, 0.06f);
        }
        if (MathF.Abs(across) < f.Of(0.003f) && down < f.Of(0.09f)) { c = Shade(c, 0.8f); }
        return c;
    }

    public static Color Skin(BodyLook look, float around, float down) => Shade(look.Skin, 0.96f + Noise((int)(around * 600f), (int)(down * 600f), 5) * 0.05f);

    /// <summary>The top's pattern at a point: stripes, checks or dots in the pattern colour.</summary>
    private static Color Patterned(BodyLook look, Color c, float across, float down)
    {
        const float stripe = 0.032f;
        switch (look.Pattern)
        {
            case ClothPattern.Stripes:
                return Modulo(down, stripe) < stripe * 0.4f ? look.PatternColor : c;
            case ClothPattern.Check:
                const float check = 0.055f;
                var vertical = Modulo(across, check) < check * 0.33f;
                var horizontal = Modulo(down, check) < check * 0.33f;
                var thin = Modulo(across + check / 2, check) < 0.004f || Modulo(down + check / 2, check) < 0.004f;
                var mixed = vertical && horizontal ? Shade(look.PatternColor, 0.7f) : vertical || horizontal ? Color.Lerp(c, look.PatternColor, 0.5f) : c;
                return thin ? Color.Lerp(mixed, Color.White, 0.2f) : mixed;
            case ClothPattern.Dots:
                const float grid = 0.03f;
                var row = MathF.Floor(down / grid);
                var dx = Modulo(across + row * grid / 2, grid) - grid / 2;
                var dy = Modulo(down, grid) - grid / 2;
                return dx * dx + dy * dy < 0.006f * 0.006f ? look.PatternColor : c;
            default:
                return c;
        }
    }

    /// <summary>The logo: block letters, big in the middle of a tee or a hoodie, small on the chest of a shirt, on a badge on scrubs.</summary>
    private static Color Logo(BodyLook look, BodyFrame f, Color c, float across, float down)
    {
        if (look.Logo.Length == 0) { return c; }
        var big = look.Top is TopKind.TShirt or TopKind.Hoodie or TopKind.Sweater;
        var pixel = big ? f.Of(0.0072f) : f.Of(0.0036f);
        var width = PixelFont.Measure(look.Logo, 1) * pixel;
        var height = PixelFont.GlyphHeight * pixel;
        var left = big ? -width / 2 : f.Of(0.045f);
        var top = big ? f.Of(0.075f) : f.Of(0.05f);
        if (look.Top == TopKind.Scrubs && across > left - pixel && across < left + width + pixel && down > top - pixel * 2 && down < top + height + pixel * 2)
        {
            c = new Color(0.92f, 0.92f, 0.9f);
        }
        var col = (int)MathF.Floor((across - left) / pixel);
        var row = (int)MathF.Floor((down - top) / pixel);
        if (col < 0 || row < 0 || row >= PixelFont.GlyphHeight || across > left + width) { return c; }
        var glyph = col / (PixelFont.GlyphWidth + 1);
        var within = col % (PixelFont.GlyphWidth + 1);
        if (glyph >= look.Logo.Length || within >= PixelFont.GlyphWidth) { return c; }
        var rows = PixelFont.Rows(look.Logo[glyph]);
        return (rows[row] & (1 << (PixelFont.GlyphWidth - 1 - within))) != 0 ? look.LogoColor : c;
    }

    /// <summary>Creases: cloth bunches at the waist and pulls from under the arms.</summary>
    private static float Folds(BodyFrame f, float across, float down)
    {
        var waist = Bump((down - f.Torso * 0.75f) / f.Of(0.06f));
        if (waist == 0f && down > f.Torso * 0.5f) { return 1f; }
        var crease = waist > 0f ? MathF.Sin(across / f.Of(0.011f) + down / f.Of(0.03f)) * waist : 0f;
        var armpit = Bump((MathF.Abs(across) - f.Of(0.14f)) / f.Of(0.045f)) * Bump((down - f.Torso * 0.3f) / f.Of(0.075f));
        return 1f - 0.12f * MathF.Max(0f, crease) - 0.15f * armpit;
    }

    /// <summary>A smooth hump, 1 at 0 and nothing beyond 1 either way.</summary>
    private static float Bump(float x)
    {
        var k = 1f - x * x;
        return k > 0f ? k * k : 0f;
    }

    /// <summary>The cloth's weave: a fine fixed noise, coarser for knits and denim.</summary>
    private static Color Weave(Color c, float across, float down, int seed)
    {
        var grain = seed is 2 or 4 ? 0.004f : 0.0025f;
        var n = Noise((int)MathF.Floor(across / grain), (int)MathF.Floor(down / grain), seed);
        return Shade(c, 0.97f + n * 0.05f);
    }

    private static float Modulo(float a, float b) => a - b * MathF.Floor(a / b);
}
