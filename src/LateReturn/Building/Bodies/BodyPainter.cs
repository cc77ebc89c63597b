using System.Numerics;
using Platform;
using static LateReturn.Building.TexturePaint;

namespace LateReturn.Building.Bodies;

/// <summary>
/// Paints the one texture a figure is drawn with, region by region of <see cref="BodyAtlas"/>:
/// the head with its scalp and face, the hair and hat, and the clothes, each region asking
/// <see cref="ClothPainter"/> for the colour at the point of the body it wraps. Low resolution,
/// sampled nearest, dithered: the look of the genre.
/// </summary>
public static class BodyPainter
{
    /// <summary>The face is painted at several samples per texel, so that an eye a few texels wide still reads as an eye.</summary>
    private const int FaceFineness = 4;

    /// <summary>
    /// A body is seen under the store's dim warm lamps, its portrait flat on the screen: the body's
    /// skin is painted this much lighter so that the two read as the same skin.
    /// </summary>
    private const float SkinUnderStoreLight = 1.15f;

    public static GeneratedTexture Paint(string name, BodyFrame f)
    {
        var look = f.Look with { Skin = Lighter(f.Look.Skin, SkinUnderStoreLight) };
        var texture = new GeneratedTexture($"{name}Cuerpo", BodyAtlas.Width, BodyAtlas.Height) { PointFilter = true };
        using var sketch = new Sketch(BodyAtlas.Width, BodyAtlas.Height, 1);
        var chest = Circumference(f, 1f, 0f);
        var torsoSpan = f.Torso + f.Of(0.029f);
        Fill(sketch, BodyAtlas.Torso, (u, v) => ClothPainter.Top(look, f, (u - 0.5f) * chest, v * torsoSpan));
        if (look.Jacket is { } jacket) { Fill(sketch, BodyAtlas.Jacket, (u, v) => JacketAt(f, jacket, u, v)); }
        Fill(sketch, BodyAtlas.Head, (u, v) => Scalp(look, u, v));
        var arm = Circumference(f, 0.45f, 0f);
        Fill(sketch, BodyAtlas.Arm, (u, v) => ClothPainter.Sleeve(look, f, (u - 0.5f) * arm, v < 0.5f ? v * 2f * f.UpperArm : f.UpperArm + (v - 0.5f) * 2f * f.Forearm));
        var leg = Circumference(f, 0.6f, 0f);
        Fill(sketch, BodyAtlas.Legs, (u, v) => ClothPainter.Legwear(look, f, (u - 0.5f) * leg, v < 0.5f ? v * 2f * f.Thigh : f.Thigh + (v - 0.5f) * 2f * f.Shin));
        var hips = Circumference(f, 1.1f, 0f);
        if (look.Legs == LegWear.Skirt || look.JacketCut == JacketCut.LongCoat) { Fill(sketch, BodyAtlas.Skirt, (u, v) => ClothPainter.Skirt(look, f, (u - 0.5f) * hips, v * f.Of(0.3f), f.Of(0.3f))); }
        Fill(sketch, BodyAtlas.Pelvis, (u, v) => ClothPainter.Pelvis(look, f, (u - 0.5f) * hips, v * f.Of(0.12f)));
        Fill(sketch, BodyAtlas.Hands, (u, v) => Hands(look, u, v));
        Fill(sketch, BodyAtlas.Shoes, (u, v) => Shoes(look, u, v));
        Fill(sketch, BodyAtlas.Neck, (u, v) => look.Top == TopKind.Turtleneck || look.Hat == HatKind.Hood ? Shade(look.Shirt, (int)(u * 24) % 2 == 0 ? 0.85f : 1f) : ClothPainter.Skin(look, u, v) * (0.93f + 0.07f * v));
        Fill(sketch, BodyAtlas.Skin, (u, v) => ClothPainter.Skin(look, u, v));
        Fill(sketch, BodyAtlas.Dark, (_, _) => new Color(0.05f, 0.045f, 0.045f));
        if (look.Tie is { } tie) { Fill(sketch, BodyAtlas.Tie, (u, v) => Shade(tie, ((u + v) * 8f) % 1f < 0.3f ? 0.7f : 1f)); }
        Fill(sketch, BodyAtlas.Hair, (u, v) => HairStrands(look, u, v));
        Fill(sketch, BodyAtlas.Hat, (u, v) => HatCloth(look, u, v));
        sketch.Resolve(texture);
        PaintFace(look, texture);
        return texture;
    }

    /// <summary>The distance round the torso at the chest, or a share of it for a limb, with a margin for cloth over it.</summary>
    private static float Circumference(BodyFrame f, float share, float grow)
    {
        var a = f.Of(f.Look.Figure == Figure.Woman ? 0.083f : 0.09f) * MathF.Pow(f.W, 0.8f) * share + grow;
        var b = f.Of(0.06f) * share + grow;
        return MathF.Tau * MathF.Sqrt((a * a + b * b) / 2f);
    }

    /// <summary>The jacket's region runs from one front edge round the back to the other (see <see cref="BodyShapes"/>).</summary>
    private static Color JacketAt(BodyFrame f, Color jacket, float u, float v)
    {
        var open = f.Look.JacketCut is JacketCut.Open or JacketCut.Cardigan;
        var (from, to) = open ? (0.55f, 1.45f) : (0.5f, 1.5f);
        var around = from + (to - from) * u;
        var turn = around - MathF.Floor(around);
        var hem = f.Of(f.Look.JacketCut == JacketCut.Cardigan ? 0.03f : 0.05f);
        return ClothPainter.Jacket(f.Look, f, jacket, (turn - 0.5f) * Circumference(f, 1.04f, f.Of(0.008f)), v * (f.Torso + hem));
    }

    private static void Fill(Sketch sketch, AtlasRegion region, Func<float, float, Color> colour)
    {
        sketch.Clip(region.X, region.Y, region.Width, region.Height);
        sketch.PaintTexels((x, y, _) => colour((x - region.X) / region.Width, (y - region.Y) / region.Height));
        sketch.Unclip();
    }

    private static Color Hands(BodyLook look, float u, float v)
    {
        if (look.Gloves is { } glove) { return Shade(glove, 0.9f + 0.1f * MathF.Sin(v * 30f)); }
        var skin = ClothPainter.Skin(look, u, v);
        return Shade(skin, v > 0.55f && v < 0.62f ? 0.85f : v > 0.9f ? 1.08f : 1f);
    }

    /// <summary>Round the shoe from its top (u 0) through the sole (u 0.5), heel to toe down v: sole, laces, toe cap.</summary>
    private static Color Shoes(BodyLook look, float u, float v)
    {
        var light = look.Shoes.R + look.Shoes.G + look.Shoes.B > 1.8f;
        var sole = MathF.Abs(u - 0.5f) < 0.14f;
        if (sole) { return light ? new Color(0.85f, 0.84f, 0.8f) : new Color(0.06f, 0.05f, 0.05f); }
        var laces = (u < 0.08f || u > 0.92f) && v > 0.3f && v < 0.65f;
        if (laces) { return (int)(v * 24) % 2 == 0 ? Shade(look.Shoes, light ? 0.75f : 1.6f) : look.Shoes; }
        return Shade(look.Shoes, v > 0.85f ? 1.1f : 0.92f + Noise((int)(u * 16), (int)(v * 16), 8) * 0.1f);
    }

    private static Color HairStrands(BodyLook look, float u, float v)
    {
        var column = (int)(u * 64);
        var streak = Noise(column, 0, 21) * 0.3f + Noise(column, (int)(v * 6), 22) * 0.15f;
        var sheen = MathF.Exp(-MathF.Pow((v - 0.35f) / 0.12f, 2)) * 0.2f;
        if (look.HairStyle == HairStyle.Curly) { streak = Noise((int)(u * 40), (int)(v * 30), 23) * 0.45f; }
        return Shade(look.Hair, 0.8f + streak + sheen);
    }

    private static Color Lighter(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Color HatCloth(BodyLook look, float u, float v)
    {
        var c = Shade(look.HatColor, 0.92f + Noise((int)(u * 48), (int)(v * 36), 31) * 0.1f);
        return look.Hat switch
        {
            HatKind.Beanie => Shade(c, (int)(u * 48) % 2 == 0 ? 0.85f : 1f),
            HatKind.Fedora when v > 0.62f && v < 0.72f => new Color(0.08f, 0.06f, 0.05f),
            HatKind.Cap when MathF.Abs((u * 6f) % 1f - 0.5f) < 0.04f => Shade(c, 0.7f),
            HatKind.Hood => Shade(c, 0.85f + 0.15f * MathF.Sin(u * 40f + v * 6f)),
            _ => c,
        };
    }

    /// <summary>
    /// The head's region: skin, the hair on the scalp under where the hair's shell ends (so no
    /// skin shows at its edge), and sideburns.
    /// </summary>
    private static Color Scalp(BodyLook look, float u, float v)
    {
        var skin = ClothPainter.Skin(look, u, v);
        // The jaw's underside faces away from the ceiling lights; painted a little lighter, it does
        // not read as a dark gap between the head and the neck.
        if (v > 0.9f) { skin = Lighter(skin, 1.12f); }
        var hair = Shade(look.Hair, 0.85f);
        var d = MathF.Abs(u - 0.5f) * 2f;
        var edge = d < 0.5f ? 0.2f + 0.54f * d : 0.47f + 0.46f * (d - 0.5f);
        var sideburn = look.Figure == Figure.Man && look.HairStyle is not (HairStyle.Bald or HairStyle.Long) && MathF.Abs(d - 0.46f) < 0.03f && v > 0.44f && v < 0.53f;
        var covered = sideburn || look.HairStyle switch
        {
            HairStyle.Bald => d > 0.45f && v > 0.3f && v < edge + 0.05f,
            _ => v < edge,
        };
        if (!covered) { return skin; }
        var strand = 0.9f + Noise((int)(u * 96), (int)(v * 12), 41) * 0.2f;
        return look.HairStyle == HairStyle.Buzz ? Color.Lerp(skin, hair, 0.65f * strand) : Shade(hair, strand);
    }

    /// <summary>The face, in the middle third of the head's region, painted finer over the scalp's colours.</summary>
    private static void PaintFace(BodyLook look, GeneratedTexture texture)
    {
        var head = BodyAtlas.Head;
        var left = (BodyAtlas.Front - BodyAtlas.FaceHalfWidth) * head.Width;
        var top = BodyAtlas.FaceTop * head.Height;
        var width = 2f * BodyAtlas.FaceHalfWidth * head.Width;
        var height = (BodyAtlas.FaceBottom - BodyAtlas.FaceTop) * head.Height;
        var (x0, y0) = ((int)MathF.Floor(left), (int)MathF.Floor(top));
        using var sketch = new Sketch((int)MathF.Ceiling(left + width) - x0, (int)MathF.Ceiling(top + height) - y0, FaceFineness);
        sketch.PaintTexels((x, y, _) => Scalp(look, (x + x0) / head.Width, (y + y0) / head.Height));
        FacePainter.Paint(sketch, new Vector4(left - x0, top - y0, width, height), look, Expression.Normal);
        sketch.Resolve(texture, head.X + x0, head.Y + y0);
    }
}
