using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>One-pole low or high pass: a gentle 6 dB per octave slope, cheap enough to use everywhere.</summary>
public sealed class OnePole : IFilter
{
    private readonly bool highPass;
    private readonly int sampleRate;
    private double coefficient;
    private double low;

    private OnePole(bool highPass, double cutoff, int sampleRate)
    {
        this.highPass = highPass;
        this.sampleRate = sampleRate;
        Cutoff = cutoff;
    }

    public static OnePole LowPass(double cutoff, int sampleRate) => new(false, cutoff, sampleRate);

    public static OnePole HighPass(double cutoff, int sampleRate) => new(true, cutoff, sampleRate);

    /// <summary>Cutoff in Hz; may change between samples for sweeps.</summary>
    public double Cutoff
    {
        get;
        set
        {
            field = Math.Clamp(value, 1, sampleRate * 0.49);
            coefficient = 1 - Math.Exp(-Math.Tau * field / sampleRate);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        low += coefficient * (input - low);
        return highPass ? input - low : low;
    }
}
