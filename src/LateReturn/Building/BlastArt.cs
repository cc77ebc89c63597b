using Platform;

namespace LateReturn.Building;

/// <summary>The pictures of a blast: the soft glow of fire and sparks, a ragged puff of smoke, and soot.</summary>
public static class BlastArt
{
    private const int ParticleSide = 32;

    /// <summary>A white disc fading to nothing at its rim: tinted, it is a spark or a tongue of fire.</summary>
    public static GeneratedTexture Glow() => GeneratedTexture.Deferred("BlastGlow", ParticleSide, ParticleSide, () =>
        new GeneratedTexture("BlastGlow", ParticleSide, ParticleSide).Fill((x, y) =>
        {
            var k = 1f - Distance(x, y);
            return Color.White.WithAlpha(Math.Clamp(k * k * 1.6f, 0f, 1f));
        }));

    /// <summary>A lumpy, uneven puff: smoke that does not read as a row of squares.</summary>
    public static GeneratedTexture Puff() => GeneratedTexture.Deferred("BlastPuff", ParticleSide, ParticleSide, () =>
        new GeneratedTexture("BlastPuff", ParticleSide, ParticleSide).Fill((x, y) =>
        {
            var lumps = 0.55f + 0.45f * TexturePaint.Noise(x / 4, y / 4, 31);
            var k = Math.Clamp((1f - Distance(x, y)) * 1.4f * lumps, 0f, 1f);
            return Color.White.WithAlpha(k * k);
        }));

    /// <summary>Steel blackened in blotches, darkest in streaks that rise from where the fire came out.</summary>
    public static GeneratedTexture Soot() => GeneratedTexture.Deferred("Soot", 32, 32, () =>
        new GeneratedTexture("Soot", 32, 32).Fill((x, y) =>
        {
            var blotch = TexturePaint.Noise(x / 4, y / 4, 5);
            var streak = TexturePaint.Noise(x / 2, y / 8, 9);
            var burnt = Math.Clamp(blotch * 0.9f + streak * 0.6f - 0.35f, 0f, 1f);
            var k = 0.5f - 0.43f * burnt + 0.04f * TexturePaint.Noise(x, y, 2);
            return new Color(k * 1.05f, k, k * 0.92f);
        }));

    /// <summary>How far a pixel lies from the picture's centre, 1 at the middle of an edge.</summary>
    private static float Distance(int x, int y)
    {
        var half = ParticleSide / 2f;
        var dx = (x + 0.5f - half) / half;
        var dy = (y + 0.5f - half) / half;
        return MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
    }
}
