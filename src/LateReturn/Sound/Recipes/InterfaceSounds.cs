using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>Small sounds of the screens: the typewriter tick of the car ending's text and a button click.</summary>
public static class InterfaceSounds
{
    private const int Rate = SampleRates.Full;

    /// <summary>
    /// A very short key tick: it is restarted for every letter, 50 times a second, so it must be over
    /// in a few hundredths of a second.
    /// </summary>
    public static Signal Typing() =>
        Instruments.Burst(Rate, 901, 2500, 2, 0.018, t => Envelope.AttackDecay(t, 0.0003, 0.003)).FadeOut(0.004).Normalize(0.35);

    /// <summary>A soft, low click for menu buttons.</summary>
    public static Signal Click()
    {
        var click = Instruments.Burst(Rate, 902, 1200, 1.5, 0.06, t => Envelope.AttackDecay(t, 0.0005, 0.006));
        return click.Mix(Instruments.Struck(Pitch.Midi(79), 0.06, Rate, Instruments.Tine, 903), 0, 0.2).FadeOut(0.01).Normalize(0.45);
    }
}
