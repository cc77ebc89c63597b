using System.Numerics;

namespace LateReturn.Building.Bodies;

/// <summary>
/// The shapes of the body below the neck, each in the space of the joint it hangs from: the
/// torso with its shoulders, chest and waist, a jacket or coat over it, the pelvis and a skirt or
/// coat tails, tapered arms and legs, hands with a thumb, and shoes. Sizes are shares of the
/// height, widened by the frame's build and figure; clothes sit a little outside what they cover.
/// </summary>
public static class BodyShapes
{
    /// <summary>The torso and what is worn over it, leaned forward by the figure's stoop.</summary>
    public static void Torso(MeshSculptor s, BodyFrame f, Matrix4x4 stoop)
    {
        s.Loft(TorsoRings(f, 1f, 0f, f.Of(0.1f * 0.29f)), new Wrap(BodyAtlas.Torso, Sides: 12, Squareness: 2.3f), stoop);
        if (f.Look.Top == TopKind.Hoodie && f.Look.Jacket is null) { HoodDown(s, f, BodyAtlas.Torso, stoop); }
        if (f.Look.Tie is not null) { Tie(s, f, stoop); }
        if (f.Look.Jacket is not null) { Jacket(s, f, stoop); }
    }

    /// <summary>
    /// The torso's cross-sections from below the spine joint up to the base of the neck: hips,
    /// waist, chest (forward on a woman's figure), the broad line under the shoulders, the
    /// shoulders' slope and the neck.
    /// </summary>
    public static Ring[] TorsoRings(BodyFrame f, float scale, float grow, float below)
    {
        var h = f.H;
        var woman = f.Look.Figure == Figure.Woman;
        var t = f.Torso;
        var hips = 0.094f * f.Hips;
        var waist = 0.08f * f.Waist;
        var chest = (woman ? 0.084f : 0.096f) * MathF.Pow(f.W, 0.8f);
        var shoulder = 0.11f * f.Shoulders;
        var belly = 0.008f * MathF.Max(0f, f.W - 1f) * 4f;
        Ring R(float at, float hw, float hd, float v, float forward = 0f) =>
            new Ring(at, hw * h, hd * h, v, forward * h).Scaled(scale, grow);
        return Spread(
        [
            R(-below, hips * 0.98f, 0.057f * MathF.Sqrt(f.Hips), 1f),
            R(0, hips, 0.058f * MathF.Sqrt(f.Hips), 0.92f, belly * 0.5f),
            R(0.25f * t, waist, 0.054f * f.Waist, 0.72f, belly),
            R(0.55f * t, chest, woman ? 0.068f : 0.06f, 0.48f, woman ? 0.014f : 0.002f + belly * 0.3f),
            R(0.7f * t, shoulder * 0.95f, 0.061f, 0.3f),
            R(0.84f * t, shoulder, 0.056f, 0.17f),
            R(0.93f * t, shoulder * 0.9f, 0.048f, 0.09f, -0.003f),
            R(0.985f * t, 0.068f * f.Shoulders, 0.04f, 0.03f, -0.004f),
            R(t, 0.036f, 0.032f, 0f, -0.004f),
        ], 1f, 0f);
    }

    /// <summary>The rings with their texture rows spread evenly by height between two rows, so the painter can tell heights from rows.</summary>
    public static Ring[] Spread(Ring[] rings, float first, float last)
    {
        var (top, bottom) = (rings[0].Y, rings[^1].Y);
        var span = MathF.Abs(bottom - top) < 1e-6f ? 1f : bottom - top;
        return [.. rings.Select(r => r with { V = first + (last - first) * (r.Y - top) / span })];
    }

    /// <summary>A jacket or coat a little outside the torso, open at the front unless zipped; a long coat buttons to the waist.</summary>
    private static void Jacket(MeshSculptor s, BodyFrame f, Matrix4x4 stoop)
    {
        var cut = f.Look.JacketCut;
        var grow = f.Of(cut == JacketCut.Cardigan ? 0.004f : 0.008f);
        var hem = f.Of(cut == JacketCut.Cardigan ? 0.03f : 0.05f);
        var rings = TorsoRings(f, 1.04f, grow, hem);
        // A collar stands up round the neck.
        rings[^1] = rings[^1] with { HalfWidth = rings[^1].HalfWidth + f.Of(0.012f), HalfDepth = rings[^1].HalfDepth + f.Of(0.012f), Y = rings[^1].Y + f.Of(0.012f) };
        var open = cut is JacketCut.Open or JacketCut.Cardigan;
        var gap = open ? 0.05f : 0f;
        s.Loft(rings, new Wrap(BodyAtlas.Jacket, Sides: 14, Squareness: 2.3f, From: 0.5f + gap, To: 1.5f - gap, TwoSided: open) { Lining = BodyAtlas.Dark }, stoop);
        if (f.Look.Top == TopKind.Hoodie) { HoodDown(s, f, BodyAtlas.Torso, stoop); }
    }

    /// <summary>A hood lying down behind the neck.</summary>
    private static void HoodDown(MeshSculptor s, BodyFrame f, AtlasRegion region, Matrix4x4 stoop)
    {
        var y = f.Torso - f.Of(0.03f);
        Ring R(float dy, float hw, float hd) => new(y + f.Of(dy), f.Of(hw), f.Of(hd), 0.1f, f.Of(-0.05f));
        s.Loft([R(0.035f, 0f, 0f), R(0.025f, 0.05f, 0.025f), R(0f, 0.065f, 0.032f), R(-0.03f, 0.05f, 0.028f), R(-0.045f, 0f, 0f)], new Wrap(region, Sides: 8), stoop);
    }

    private static void Tie(MeshSculptor s, BodyFrame f, Matrix4x4 stoop)
    {
        var front = f.Of(0.062f) + f.Of(0.004f);
        var place = Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, f.Torso * 0.62f, front) * stoop;
        s.Block(Vector3.Zero, new Vector3(f.Of(0.02f), f.Torso * 0.62f, f.Of(0.004f)), BodyAtlas.Tie, place);
    }

    /// <summary>The pelvis under the torso; with a skirt or a long coat, what hangs from the waist.</summary>
    public static void Pelvis(MeshSculptor s, BodyFrame f)
    {
        var hips = 0.094f * f.Hips;
        Ring R(float y, float hw, float hd, float v) => new(f.Of(y), f.Of(hw), f.Of(hd), v);
        s.Loft(Spread([R(0.045f, hips * 0.97f, 0.057f, 0f), R(0f, hips, 0.058f, 0.3f), R(-0.035f, hips * 0.96f, 0.056f, 0.6f), R(-0.062f, 0.07f, 0.046f, 0.85f), R(-0.078f, 0.03f, 0.025f, 1f)], 0f, 1f),
            new Wrap(BodyAtlas.Pelvis, Sides: 12, Squareness: 2.2f, CloseBottom: true), Matrix4x4.Identity);
        if (f.Look.Legs == LegWear.Skirt)
        {
            // Longer on an older woman: below the knee.
            var hem = f.Look.Age > 0.6f ? 0.3f : 0.21f;
            s.Loft([R(0.03f, hips * 1.03f, 0.061f, 0f), R(-0.05f, hips * 1.12f, 0.07f, 0.3f), R(-hem * 0.7f, hips * 1.26f, 0.085f, 0.7f), R(-hem, hips * 1.34f, 0.092f, 1f)],
                new Wrap(BodyAtlas.Skirt, Sides: 14, TwoSided: true) { Lining = BodyAtlas.Dark }, Matrix4x4.Identity);
        }
        if (f.Look is { Jacket: not null, JacketCut: JacketCut.LongCoat })
        {
            var grow = 0.012f;
            s.Loft([R(0.02f, hips * 1.08f + grow, 0.068f, 0f), R(-0.12f, hips * 1.3f + grow, 0.085f, 0.45f), R(-0.29f, hips * 1.5f + grow, 0.105f, 1f)],
                new Wrap(BodyAtlas.Skirt, Sides: 14, From: 0.56f, To: 1.44f, TwoSided: true) { Lining = BodyAtlas.Dark }, Matrix4x4.Identity);
        }
    }

    /// <summary>The upper arm from the shoulder's round top to the elbow; a sleeve over it is a little thicker.</summary>
    public static void UpperArm(MeshSculptor s, BodyFrame f)
    {
        var k = f.Limbs;
        var grow = SleeveGrow(f);
        var l = f.UpperArm;
        Ring R(float y, float hw, float hd, float v) => new(y, f.Of(hw) * k + grow, f.Of(hd) * k + grow, v);
        s.Loft(Spread([R(f.Of(0.024f), 0.012f, 0.014f, 0f), R(f.Of(0.014f), 0.026f, 0.029f, 0.03f), R(0, 0.032f, 0.034f, 0.08f), R(-0.35f * l, 0.03f, 0.03f, 0.2f),
                R(-0.7f * l, 0.028f, 0.027f, 0.35f), R(-l, 0.024f, 0.024f, 0.48f), R(-l - f.Of(0.014f), 0.016f, 0.016f, 0.5f)], 0f, 0.5f),
            new Wrap(BodyAtlas.Arm, Sides: 8, CloseBottom: true), Matrix4x4.Identity);
    }

    public static void Forearm(MeshSculptor s, BodyFrame f)
    {
        var k = f.Limbs;
        var grow = SleeveGrow(f) * 0.8f;
        var l = f.Forearm;
        Ring R(float y, float hw, float hd, float v) => new(y, f.Of(hw) * k + grow, f.Of(hd) * k + grow, v);
        s.Loft(Spread([R(f.Of(0.014f), 0.016f, 0.016f, 0.5f), R(0, 0.025f, 0.025f, 0.52f), R(-0.28f * l, 0.027f, 0.025f, 0.64f), R(-0.7f * l, 0.021f, 0.019f, 0.85f),
                R(-l, 0.017f, 0.015f, 1f), R(-l - f.Of(0.005f), 0.013f, 0.012f, 1f)], 0.5f, 1f),
            new Wrap(BodyAtlas.Arm, Sides: 8, CloseBottom: true), Matrix4x4.Identity);
    }

    /// <summary>A hand hanging from the wrist, palm towards the body, fingers together, the thumb forward.</summary>
    public static void Hand(MeshSculptor s, BodyFrame f)
    {
        var k = f.Limbs * (f.Look.Gloves is null ? 1f : 1.08f);
        Ring R(float y, float hw, float hd, float v, float forward = 0f) => new(f.Of(y), f.Of(hw) * k, f.Of(hd) * k, v, f.Of(forward));
        s.Loft([R(0.006f, 0.011f, 0.018f, 0f), R(-0.022f, 0.013f, 0.024f, 0.25f), R(-0.05f, 0.012f, 0.024f, 0.5f), R(-0.062f, 0.0095f, 0.022f, 0.62f, 0.002f),
                R(-0.085f, 0.008f, 0.019f, 0.85f, 0.006f), R(-0.099f, 0.005f, 0.012f, 1f, 0.01f)],
            new Wrap(BodyAtlas.Hands, Sides: 8, Squareness: 2.6f, CloseTop: true, CloseBottom: true), Matrix4x4.Identity);
        s.Loft([R(-0.012f, 0.008f, 0.008f, 0.3f, 0.016f), R(-0.032f, 0.0075f, 0.0075f, 0.6f, 0.03f), R(-0.048f, 0.0055f, 0.0055f, 0.9f, 0.035f)],
            new Wrap(BodyAtlas.Hands, Sides: 6, CloseBottom: true), Matrix4x4.Identity);
    }

    /// <summary>The thigh from inside the pelvis to the knee.</summary>
    public static void Thigh(MeshSculptor s, BodyFrame f)
    {
        var (k, grow) = LegFit(f);
        var l = f.Thigh;
        var woman = f.Look.Figure == Figure.Woman ? 1.05f : 1f;
        Ring R(float y, float hw, float hd, float v) => new(y, f.Of(hw) * k * woman + grow, f.Of(hd) * k * woman + grow, v);
        s.Loft(Spread([R(f.Of(0.035f), 0.046f, 0.05f, 0f), R(0, 0.052f, 0.055f, 0.05f), R(-0.33f * l, 0.047f, 0.05f, 0.18f), R(-0.67f * l, 0.041f, 0.044f, 0.33f),
                R(-l, 0.033f, 0.036f, 0.48f), R(-l - f.Of(0.016f), 0.026f, 0.028f, 0.5f)], 0f, 0.5f),
            new Wrap(BodyAtlas.Legs, Sides: 9, CloseBottom: true), Matrix4x4.Identity);
    }

    /// <summary>The shin from the knee to the ankle, the calf swelling behind; trousers fall straight over it.</summary>
    public static void Shin(MeshSculptor s, BodyFrame f)
    {
        var (k, grow) = LegFit(f);
        var l = f.Shin;
        var straight = f.Look.Legs != LegWear.Skirt;
        Ring R(float y, float hw, float hd, float v, float forward = 0f)
        {
            var bare = new Ring(y, f.Of(hw) * k, f.Of(hd) * k, v, f.Of(forward) * k);
            if (!straight) { return bare; }
            // Cloth hangs from the knee: never narrower than the hem.
            var hem = f.Of(0.031f) * k + grow;
            return bare with { HalfWidth = MathF.Max(bare.HalfWidth + grow, hem), HalfDepth = MathF.Max(bare.HalfDepth + grow, hem + f.Of(0.002f)), Forward = bare.Forward * 0.5f };
        }
        s.Loft(Spread([R(f.Of(0.016f), 0.028f, 0.03f, 0.5f), R(0, 0.034f, 0.036f, 0.52f), R(-0.25f * l, 0.036f, 0.04f, 0.62f, -0.004f), R(-0.6f * l, 0.028f, 0.03f, 0.8f, -0.002f),
                R(-l, 0.02f, 0.022f, 1f), R(-l - f.Of(0.006f), 0.018f, 0.02f, 1f)], 0.5f, 1f),
            new Wrap(BodyAtlas.Legs, Sides: 9, CloseBottom: true), Matrix4x4.Identity);
    }

    /// <summary>A shoe from the heel to the toe, its sole flat on the ground under the ankle joint.</summary>
    public static void Shoe(MeshSculptor s, BodyFrame f)
    {
        var k = MathF.Sqrt(f.W) * (f.Look.Figure == Figure.Woman ? 0.92f : 1f);
        // Built along the loft's axis, then turned so that the axis points forward: ring depth becomes height.
        Ring R(float along, float halfWidth, float halfHeight, float centre, float v) => new(f.Of(along), f.Of(halfWidth) * k, f.Of(halfHeight), v, -f.Of(centre));
        var boot = f.Look.Mask ? 0.03f : 0f;
        s.Loft([R(-0.036f, 0.02f, 0.017f + boot * 0.5f, -0.027f + boot * 0.5f, 0f), R(-0.026f, 0.026f, 0.024f + boot, -0.022f + boot, 0.15f), R(0, 0.028f, 0.03f + boot, -0.015f + boot, 0.35f),
                R(0.04f, 0.03f, 0.022f, -0.023f, 0.6f), R(0.08f, 0.031f, 0.016f, -0.029f, 0.8f), R(0.105f, 0.027f, 0.012f, -0.033f, 0.92f), R(0.119f, 0.017f, 0.008f, -0.037f, 1f)],
            new Wrap(BodyAtlas.Shoes, Sides: 8, Squareness: 3f, CloseTop: true, CloseBottom: true), Matrix4x4.CreateRotationX(MathF.PI / 2));
    }

    /// <summary>The neck, about two thirds as wide as the head and rising into it, so the head sits on it rather than floating above.</summary>
    public static void Neck(MeshSculptor s, BodyFrame f)
    {
        var thick = f.Look.Top == TopKind.Turtleneck ? f.Of(0.006f) : 0f;
        Ring R(float y, float hw, float hd, float v) => new(f.Of(y), f.Of(hw) * f.Limbs + thick, f.Of(hd) * f.Limbs + thick, v, f.Of(-0.004f));
        s.Loft([R(-0.015f, 0.04f, 0.036f, 1f), R(0f, 0.033f, 0.032f, 0.7f), R(0.015f, 0.031f, 0.03f, 0.35f), R(0.035f, 0.03f, 0.029f, 0f)], new Wrap(BodyAtlas.Neck, Sides: 8), Matrix4x4.Identity);
    }

    /// <summary>How much thicker than the bare arm its sleeve is.</summary>
    private static float SleeveGrow(BodyFrame f) => f.Of(f.Look.Jacket is { } ? (f.Look.JacketCut == JacketCut.Cardigan ? 0.006f : 0.01f) : f.Look.Top is TopKind.Sweater or TopKind.Hoodie ? 0.005f : 0.002f);

    /// <summary>The legs' thickness and how far cloth stands off them.</summary>
    private static (float Scale, float Grow) LegFit(BodyFrame f) => f.Look.Legs switch
    {
        LegWear.Skirt => (f.Limbs * 0.95f, 0f),
        LegWear.Jeans => (f.Limbs, f.Of(0.003f)),
        _ => (f.Limbs, f.Of(0.006f)),
    };
}
