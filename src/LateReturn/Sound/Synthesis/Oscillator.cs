using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The frequency may change every sample without clicks; saw and
/// square are band-limited at their edges (polyBLEP) so high notes do not alias into hiss.
/// </summary>
public sealed class Oscillator(Waveform waveform, double frequency, int sampleRate, double phase = 0)
{
    private double phase = phase - Math.Floor(phase);
    private double step = frequency / sampleRate;

    public double Frequency
    {
        get => step * sampleRate;
        set => step = value / sampleRate;
    }

    /// <summary>The next sample, then advances by one sample of <see cref="Frequency"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next()
    {
        var value = Shape(waveform, phase, step);
        phase += step;
        if (phase >= 1 || phase < 0) { phase -= Math.Floor(phase); }
        return value;
    }

    /// <summary>The waveform at a phase in cycles; <paramref name="step"/> (cycles per sample) smooths the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Shape(Waveform waveform, double phase, double step = 0) => waveform switch
    {
        Waveform.Sine => Math.Sin(phase * Math.Tau),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
    };

    // Polynomial correction of a unit step near phase 0, the edge a naive saw or square jumps at.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Blep(double phase, double step)
    {
        if (step <= 0) { return 0; }
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
