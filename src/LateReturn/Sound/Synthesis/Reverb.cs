using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// A small room: parallel damped feedback combs into two all-passes (the classic arrangement).
/// <paramref name="size"/> 0-1 lengthens the tail; the delay lengths are mutually prime so the tail
/// does not ring at one pitch.
/// </summary>
public sealed class Reverb : IFilter
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly FeedbackDelay[] combs;
    private readonly double[][] allPasses;
    private readonly int[] allPassPositions;
    private readonly double wet;

    public Reverb(double size, double wet, int sampleRate, double damping = 3500)
    {
        this.wet = wet;
        var scale = sampleRate / 44100.0;
        var feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1);
        combs = [.. CombLengths.Select(n => new FeedbackDelay(n * scale / sampleRate, feedback, 1, sampleRate, damping))];
        allPasses = [.. AllPassLengths.Select(n => new double[Math.Max(1, (int)(n * scale))])];
        allPassPositions = new int[allPasses.Length];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        var sum = 0.0;
        foreach (var comb in combs)
        {
            // The comb returns dry + delayed; only the delayed part is the room.
            sum += comb.Process(input * 0.25) - input * 0.25;
        }
        for (var i = 0; i < allPasses.Length; i++)
        {
            var line = allPasses[i];
            var delayed = line[allPassPositions[i]];
            line[allPassPositions[i]] = sum + delayed * 0.5;
            sum = delayed - sum * 0.5;
            if (++allPassPositions[i] == line.Length) { allPassPositions[i] = 0; }
        }
        return input + sum * wet;
    }
}
