using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>Steps: hard soles on the store's tiles, the killer's boots, and the wooden stairs.</summary>
public static class Footsteps
{
    private const int Rate = SampleRates.Full;

    /// <summary>A shoe on tiles: heel then toe, each a soft thump with a hard click and a faint tile ring.</summary>
    public static Signal Tile(int variant)
    {
        var step = new Signal(0.4, Rate);
        var seed = (ulong)variant * 31;
        var click = 2600 + 500 * variant;
        step.Mix(Contact(seed, 170, 70, 0.022, click, 0.010), 0.005);
        step.Mix(Contact(seed + 7, 210, 90, 0.015, click * 1.2, 0.007), 0.065 + 0.012 * variant, 0.55);
        return step.Filter(new Reverb(0.35, 0.18, Rate)).Filter(OnePole.LowPass(8000, Rate)).Saturate(1.2).FadeOut(0.04).Normalize(0.75);
    }

    /// <summary>A heavy boot: a deeper, longer thump, a duller click and a scuff of the sole.</summary>
    public static Signal Heavy(int variant)
    {
        var step = new Signal(0.55, Rate);
        var seed = 100 + (ulong)variant * 17;
        step.Mix(Contact(seed, 120, 42, 0.06, 1500 + 200 * variant, 0.014), 0.005, 1.4);
        step.Mix(Instruments.Burst(Rate, seed + 3, 900, 0.7, 0.2, t => Envelope.AttackDecay(t, 0.03, 0.04)), 0.05 + 0.015 * variant, 0.5);
        return step.Filter(new Reverb(0.45, 0.22, Rate)).Saturate(1.3).FadeOut(0.05).Normalize(0.7);
    }

    /// <summary>A step on a wooden stair: a hollow knock on the tread's resonances and a short creak.</summary>
    public static Signal Stairs()
    {
        var step = new Signal(0.6, Rate);
        step.Mix(Instruments.Thump(Rate, 210, 150, 70, 0.05, 500));
        step.Mix(Instruments.Burst(Rate, 211, 320, 6, 0.4, t => Envelope.AttackDecay(t, 0.002, 0.07)), 0, 3);
        step.Mix(Instruments.Burst(Rate, 212, 680, 5, 0.3, t => Envelope.AttackDecay(t, 0.002, 0.04)), 0, 2);
        step.Mix(Creak.Render(Rate, 213, 0.25, 55, 80, [380, 950, 1900]), 0.07, 0.35);
        return step.Filter(new Reverb(0.4, 0.2, Rate)).FadeOut(0.05).Normalize(0.75);
    }

    private static Signal Contact(ulong seed, double from, double to, double decay, double clickCentre, double clickDecay)
    {
        var contact = Instruments.Thump(Rate, seed, from, to, decay, 600);
        contact.Mix(Instruments.Burst(Rate, seed + 1, clickCentre, 1.3, 0.08, t => Envelope.AttackDecay(t, 0.0005, clickDecay)), 0, 2.5);
        contact.Mix(Instruments.Burst(Rate, seed + 2, clickCentre * 0.66, 18, 0.15, t => Envelope.AttackDecay(t, 0.001, 0.035)), 0, 1.5);
        return contact;
    }
}
