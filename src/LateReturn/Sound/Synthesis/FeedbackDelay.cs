using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// An echo: a delay line fed back into itself through a low pass, so each repeat is darker, mixed with
/// the dry input.
/// </summary>
public sealed class FeedbackDelay(double seconds, double feedback, double wet, int sampleRate, double damping = 4000) : IFilter
{
    private readonly double[] line = new double[Math.Max(1, (int)(seconds * sampleRate))];
    private readonly OnePole tone = OnePole.LowPass(damping, sampleRate);
    private int position;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        var delayed = line[position];
        line[position] = input + tone.Process(delayed) * feedback;
        if (++position == line.Length) { position = 0; }
        return input + delayed * wet;
    }
}
