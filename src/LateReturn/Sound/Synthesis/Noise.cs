using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>
/// A seeded random source (xorshift64*). Its own generator, so a clip made from the same seed is the
/// same on every runtime and machine.
/// </summary>
public sealed class Noise
{
    private ulong state;

    public Noise(ulong seed) => state = (seed * 0x9E3779B97F4A7C15UL) ^ 0xD1B54A32D192ED03UL | 1UL;

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double NextUnit()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>White noise sample, uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double White() => NextUnit() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * NextUnit();

    public bool Chance(double probability) => NextUnit() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(NextUnit() * items.Count)];
}
