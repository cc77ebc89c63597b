using System.Numerics;

namespace LateReturn.Building.Bodies;

/// <summary>
/// The head in the head joint's space (the joint under the jaw, the face towards +z): the skull
/// and jaw, the nose and ears, the hair by its cut, and a hat. The face itself is painted on the
/// skull's texture; heads are drawn a little large, as the genre does, so faces read from afar.
/// </summary>
public static class HeadShapes
{
    /// <summary>How much larger than life heads are drawn: every head part is built life-size, then scaled about the joint.</summary>
    private const float Size = 1.12f;

    private static readonly Matrix4x4 Enlarged = Matrix4x4.CreateScale(Size);

    // Cross-sections from under the jaw to the crown: height, half-width, half-depth, texture row, forward offset; all in heights.
    private static readonly (float Y, float Hw, float Hd, float V, float Forward)[] Profile =
    [
        (0f, 0.024f, 0.028f, 1f, -0.008f), (0.01f, 0.031f, 0.04f, 0.95f, 0.005f), (0.018f, 0.035f, 0.046f, 0.9f, 0.01f),
        (0.035f, 0.041f, 0.052f, 0.78f, 0.008f), (0.06f, 0.042f, 0.056f, 0.62f, 0.005f), (0.08f, 0.043f, 0.058f, 0.5f, 0.003f),
        (0.1f, 0.042f, 0.058f, 0.36f, 0f), (0.118f, 0.036f, 0.052f, 0.22f, -0.002f), (0.13f, 0.024f, 0.036f, 0.1f, -0.004f),
        (0.136f, 0.008f, 0.01f, 0.03f, -0.005f), (0.137f, 0f, 0f, 0f, -0.005f),
    ];

    public static void Head(MeshSculptor s, BodyFrame f)
    {
        var skull = Skull(f, 1f, 0f);
        s.Loft(skull, new Wrap(BodyAtlas.Head, Sides: 14), Enlarged);
        Nose(s, f);
        // Under a hood the ears stay hidden.
        foreach (var side in f.Look.Hat == HatKind.Hood ? [] : new[] { -1f, 1f })
        {
            s.Block(new Vector3(side * f.Of(0.041f), f.Of(0.068f), f.Of(-0.006f)), new Vector3(f.Of(0.012f), f.Of(0.034f), f.Of(0.022f)), BodyAtlas.Skin, Enlarged);
        }
        Hair(s, f);
        Hat(s, f);
    }

    /// <summary>The skull's rings, larger by a share and a margin: hair and hats are shells of it.</summary>
    public static Ring[] Skull(BodyFrame f, float scale, float grow)
    {
        // A woman's jaw and chin are narrower; the skull above the cheekbones is the same.
        var jaw = f.Look.Figure == Figure.Woman ? 0.92f : 1f;
        return [.. Profile.Select(p => new Ring(f.Of(p.Y), f.Of(p.Hw) * (p.Y < 0.06f ? jaw : 1f), f.Of(p.Hd), p.V, f.Of(p.Forward)).Scaled(scale, p.Hw > 0 ? grow : 0f))];
    }

    private static void Nose(MeshSculptor s, BodyFrame f)
    {
        var bump = f.Look.Mask ? 0.4f : 1f;
        Ring R(float y, float hw, float hd, float forward) => new(f.Of(y), f.Of(hw), f.Of(hd), 0.5f, f.Of(0.062f + (forward - 0.062f) * bump));
        s.Loft([R(0.087f, 0.004f, 0.003f, 0.062f), R(0.072f, 0.0065f, 0.007f, 0.068f), R(0.058f, 0.0095f, 0.009f, 0.074f), R(0.051f, 0.008f, 0.005f, 0.068f)],
            new Wrap(BodyAtlas.Skin, Sides: 6, CloseBottom: true), Enlarged);
    }

    private static void Hair(MeshSculptor s, BodyFrame f)
    {
        var look = f.Look;
        if (look.Hat == HatKind.Hood || look.HairStyle is HairStyle.Bald or HairStyle.Buzz) { return; }
        var curly = look.HairStyle == HairStyle.Curly;
        var shell = Skull(f, curly ? 1.1f : 1.05f, f.Of(curly ? 0.01f : 0.004f));
        var woman = look.Figure == Figure.Woman;
        var (front, side, back) = look.HairStyle switch
        {
            HairStyle.Long => (0.112f, 0.03f, 0.02f),
            HairStyle.Parted => (0.108f, 0.075f, 0.045f),
            HairStyle.Curly => (0.1f, 0.06f, 0.04f),
            // Hair tied back still falls over a woman's temples.
            _ when woman => (0.112f, 0.06f, 0.045f),
            _ => (0.114f, 0.08f, 0.048f),
        };
        s.Loft(shell, new Wrap(BodyAtlas.Hair, Sides: curly ? 16 : 14), Enlarged, Edge(f, front, side, back));
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                // The hair falls behind the neck to the shoulder blades.
                Ring R(float y, float hw, float hd, float v, float forward) => new(f.Of(y), f.Of(hw), f.Of(hd), v, f.Of(forward));
                s.Loft([R(0.09f, 0.047f, 0.05f, 0f, -0.012f), R(0.03f, 0.048f, 0.046f, 0.4f, -0.02f), R(-0.03f, 0.05f, 0.034f, 0.75f, -0.04f), R(-0.075f, 0.046f, 0.02f, 1f, -0.06f)],
                    new Wrap(BodyAtlas.Hair, Sides: 10, From: 0.78f, To: 1.22f, TwoSided: true), Enlarged);
                break;
            case HairStyle.Bun:
                Blob(s, f, new Vector3(0, 0.118f, -0.06f), new Vector3(0.026f, 0.024f, 0.024f), BodyAtlas.Hair);
                break;
            case HairStyle.Ponytail:
                Ring P(float y, float r, float v, float forward) => new(f.Of(y), f.Of(r), f.Of(r), v, f.Of(forward));
                s.Loft([P(0.1f, 0.012f, 0f, -0.062f), P(0.085f, 0.016f, 0.3f, -0.075f), P(0.03f, 0.013f, 0.7f, -0.082f), P(-0.01f, 0.006f, 1f, -0.08f)],
                    new Wrap(BodyAtlas.Hair, Sides: 6, CloseBottom: true), Enlarged);
                break;
            default:
                break;
        }
    }

    private static void Hat(MeshSculptor s, BodyFrame f)
    {
        var hat = BodyAtlas.Hat;
        switch (f.Look.Hat)
        {
            case HatKind.Cap:
                s.Loft(Skull(f, 1.07f, f.Of(0.005f)), new Wrap(hat, Sides: 14), Enlarged, Edge(f, 0.11f, 0.1f, 0.092f));
                var visor = Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(0, f.Of(0.108f), f.Of(0.085f));
                s.Block(Vector3.Zero, new Vector3(f.Of(0.078f), f.Of(0.006f), f.Of(0.06f)), hat, visor);
                break;
            case HatKind.Beanie:
                s.Loft(Skull(f, 1.09f, f.Of(0.008f)), new Wrap(hat, Sides: 14), Enlarged, Edge(f, 0.102f, 0.088f, 0.07f));
                break;
            case HatKind.Fedora:
                Ring C(float y, float hw, float hd, float v) => new(f.Of(y), f.Of(hw), f.Of(hd), v, f.Of(-0.002f));
                s.Loft([C(0.158f, 0f, 0f, 0f), C(0.156f, 0.03f, 0.038f, 0.1f), C(0.15f, 0.046f, 0.058f, 0.3f), C(0.105f, 0.05f, 0.063f, 0.7f)], new Wrap(hat, Sides: 12, Squareness: 2.4f), Enlarged);
                s.Loft([C(0.106f, 0.05f, 0.063f, 0.75f), C(0.1f, 0.088f, 0.104f, 0.9f), C(0.097f, 0.05f, 0.063f, 1f)], new Wrap(hat, Sides: 14), Enlarged);
                break;
            case HatKind.Hood:
                Hood(s, f);
                break;
            default:
                break;
        }
    }

    /// <summary>A deep hood: over the crown, down the sides onto the shoulders, its edge low over the brow.</summary>
    private static void Hood(MeshSculptor s, BodyFrame f)
    {
        var shell = Skull(f, 1.22f, f.Of(0.012f)).Where(r => r.Y >= f.Of(0.03f)).Reverse();
        Ring R(float y, float hw, float hd, float v, float forward) => new(f.Of(y), f.Of(hw), f.Of(hd), v, f.Of(forward));
        Ring[] rings = [.. shell, R(0f, 0.062f, 0.072f, 0.85f, -0.012f), R(-0.04f, 0.085f, 0.08f, 0.93f, -0.02f), R(-0.07f, 0.105f, 0.085f, 1f, -0.024f)];
        var wrap = new Wrap(BodyAtlas.Hat, Sides: 16, TwoSided: true) { Lining = BodyAtlas.Dark };
        s.Loft(rings, wrap, Enlarged, u => MathF.Abs(u - 0.5f) < 0.16f ? f.Of(0.098f) : float.MinValue);
    }

    /// <summary>A round lump (a bun of hair).</summary>
    private static void Blob(MeshSculptor s, BodyFrame f, Vector3 centre, Vector3 radius, AtlasRegion region)
    {
        var rings = new Ring[7];
        for (var k = 0; k < rings.Length; k++)
        {
            var a = MathF.PI * k / (rings.Length - 1);
            rings[k] = new Ring(f.Of(centre.Y + radius.Y * MathF.Cos(a)), f.Of(radius.X * MathF.Sin(a)), f.Of(radius.Z * MathF.Sin(a)), (float)k / (rings.Length - 1), f.Of(centre.Z));
        }
        s.Loft(rings, new Wrap(region, Sides: 8), Enlarged);
    }

    /// <summary>Where hair or a hat ends, by the way round the head: at the brow in front, over the ears at the sides, at the nape behind.</summary>
    private static Func<float, float> Edge(BodyFrame f, float front, float side, float back) => u =>
    {
        var d = MathF.Abs(u - 0.5f) * 2f;
        var y = d < 0.5f ? front + (side - front) * Smooth(d * 2f) : side + (back - side) * Smooth((d - 0.5f) * 2f);
        return f.Of(y);
    };

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
