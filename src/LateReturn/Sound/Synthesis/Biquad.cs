using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// Second-order filter (the usual cookbook forms): a resonant band pass with 0 dB at its centre, and a
/// resonant low pass. Centre and Q may be retuned while running, for formants and sweeps.
/// </summary>
public sealed class Biquad : IFilter
{
    private readonly bool bandPass;
    private readonly int sampleRate;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(bool bandPass, double frequency, double q, int sampleRate)
    {
        this.bandPass = bandPass;
        this.sampleRate = sampleRate;
        Tune(frequency, q);
    }

    public static Biquad BandPass(double centre, double q, int sampleRate) => new(true, centre, q, sampleRate);

    public static Biquad LowPass(double cutoff, double q, int sampleRate) => new(false, cutoff, q, sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tune(double frequency, double q)
    {
        var w = Math.Tau * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.1));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        if (bandPass)
        {
            b0 = alpha / a0;
            b1 = 0;
            b2 = -alpha / a0;
        }
        else
        {
            b0 = (1 - cos) / 2 / a0;
            b1 = (1 - cos) / a0;
            b2 = b0;
        }
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
