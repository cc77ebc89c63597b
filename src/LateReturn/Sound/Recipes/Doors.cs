using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The store's doors and the key in the entrance lock.</summary>
public static class Doors
{
    private const int Rate = SampleRates.Full;

    /// <summary>The latch lets go, then the hinges creak as the door swings.</summary>
    public static Signal Open()
    {
        var door = new Signal(1.7, Rate);
        door.Mix(Latch(300), 0, 0.8);
        door.Mix(Creak.Render(Rate, 301, 1.3, 70, 340, [420, 1150, 2350]), 0.12);
        return door.Filter(new Reverb(0.5, 0.25, Rate)).FadeOut(0.1).Normalize(0.75);
    }

    /// <summary>
    /// The glass entrance door: a push and the little brass bells hung over it, shaken and settling.
    /// The same sound serves its opening and its closing.
    /// </summary>
    public static Signal Entrance()
    {
        var door = new Signal(1.8, Rate);
        door.Mix(Instruments.Thump(Rate, 340, 120, 60, 0.05, 500), 0, 0.5);
        var noise = new Noise(341);
        double[] bells = [2093, 2637, 3136];
        var bell = new Partial[] { new(1, 1, 0.35), new(2.63, 0.4, 0.15), new(4.9, 0.2, 0.06) };
        for (var i = 0; i < 12; i++)
        {
            var at = 0.03 + 0.6 * Math.Pow(noise.NextUnit(), 1.5);
            door.Mix(Instruments.Struck(noise.Pick(bells) * noise.Range(0.99, 1.01), 1, Rate, bell, 342 + (ulong)i), at, 0.5 * (1 - at));
        }
        return door.Filter(new Reverb(0.45, 0.2, Rate)).FadeOut(0.3).Normalize(0.7);
    }

    /// <summary>A rush of air, the thud of the door in its frame and the latch snapping home.</summary>
    public static Signal Close()
    {
        var door = new Signal(1.0, Rate);
        door.Mix(Instruments.Burst(Rate, 310, 350, 0.6, 0.25, t => Envelope.Smooth(t, 0, 0.2) * (1 - Envelope.Smooth(t, 0.2, 0.23))), 0, 0.6);
        door.Mix(Instruments.Thump(Rate, 311, 95, 45, 0.09, 300), 0.2, 1.2);
        door.Mix(Latch(312), 0.205);
        door.Mix(Latch(313), 0.235, 0.6);
        return door.Filter(new Reverb(0.55, 0.3, Rate)).FadeOut(0.1).Normalize(0.85);
    }

    /// <summary>A bunch of keys shaken, then one slides into the lock and turns.</summary>
    public static Signal Key()
    {
        var keys = new Signal(1.4, Rate);
        var noise = new Noise(320);
        for (var i = 0; i < 9; i++)
        {
            var partials = new Partial[] { new(1, 1, 0.06), new(2.32, 0.6, 0.04), new(4.1, 0.3, 0.02) };
            var clink = Instruments.Struck(noise.Range(2400, 5200), 0.25, Rate, partials, 321 + (ulong)i);
            keys.Mix(clink, noise.Range(0, 0.6), noise.Range(0.3, 0.8));
        }
        keys.Mix(Instruments.Burst(Rate, 330, 4200, 2, 0.15, t => Envelope.Smooth(t, 0, 0.08) * (1 - Envelope.Smooth(t, 0.08, 0.12))), 0.75, 0.5);
        keys.Mix(Latch(331), 0.98);
        keys.Mix(Instruments.Thump(Rate, 332, 300, 150, 0.02, 800), 0.98, 0.4);
        return keys.Filter(new Reverb(0.4, 0.2, Rate)).FadeOut(0.08).Normalize(0.7);
    }

    /// <summary>A metal latch: a sharp click with a short ring of steel.</summary>
    private static Signal Latch(ulong seed)
    {
        var latch = Instruments.Burst(Rate, seed, 3400, 4, 0.12, t => Envelope.AttackDecay(t, 0.0005, 0.006));
        return latch.Mix(Instruments.Struck(2900, 0.12, Rate, Instruments.Tine, seed), 0, 0.25);
    }
}
