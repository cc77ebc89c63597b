using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The service bell on the counter: rung by a waiting customer, or by the clerk.</summary>
public static class Bells
{
    private const int Rate = SampleRates.Full;

    /// <summary>
    /// One ring of a waiting customer's bell. It dies away before the end and starts from silence,
    /// so played in a loop it is a customer tapping the bell again and again.
    /// </summary>
    public static Signal Waiting() => Ring(1320, 1.8, 401);

    /// <summary>The clerk's own tap: the same bell, struck harder and a little higher.</summary>
    public static Signal Counter() => Ring(1400, 1.4, 402).Normalize(0.85);

    private static Signal Ring(double frequency, double seconds, ulong seed)
    {
        var ring = Instruments.Struck(frequency, seconds, Rate, Instruments.DeskBell, seed);
        // The clapper's small rebound right after the strike.
        ring.Mix(Instruments.Struck(frequency, seconds, Rate, Instruments.DeskBell, seed + 1), 0.035, 0.15);
        return ring.Filter(new Reverb(0.45, 0.2, Rate)).FadeOut(seconds * 0.3).Normalize(0.7);
    }
}
