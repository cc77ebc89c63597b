namespace LateReturn.Sound.Synthesis;

/// <summary>Amplitude shapes over time, in seconds from the start of a sound.</summary>
public static class Envelope
{
    /// <summary>Exponential decay that falls to 1/e every <paramref name="tau"/> seconds.</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential decay.</summary>
    public static double AttackDecay(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Attack, decay to sustain, hold until <paramref name="length"/>, then release (linear segments).</summary>
    public static double Adsr(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0 || t > length + release) { return 0; }
        var held = t < attack ? t / attack
            : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay
            : sustain;
        if (t <= length) { return held; }
        var atRelease = Adsr(length, length, attack, decay, sustain, release);
        return atRelease * (1 - (t - length) / release);
    }

    /// <summary>Piecewise-linear curve through (time, value) points; flat before the first and after the last.</summary>
    public static double Line(double t, params ReadOnlySpan<(double Time, double Value)> points)
    {
        if (t <= points[0].Time) { return points[0].Value; }
        for (var i = 1; i < points.Length; i++)
        {
            if (t < points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return points[^1].Value;
    }

    /// <summary>Smooth 0-to-1 rise over [start, end] (raised cosine), for fades that do not click.</summary>
    public static double Smooth(double t, double start, double end) =>
        t <= start ? 0 : t >= end ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * (t - start) / (end - start));
}
