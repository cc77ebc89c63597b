using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The break-room microwave: its button beep, and what happens when it is pressed once too often.</summary>
public static class MicrowaveSounds
{
    private const int Rate = SampleRates.Full;

    /// <summary>A short square-wave beep from a tiny speaker.</summary>
    public static Signal Beep()
    {
        var tone = new Oscillator(Waveform.Square, 1000, Rate, 0.25);
        var speaker = Biquad.BandPass(1800, 0.7, Rate);
        return Signal.Render(0.22, Rate, t => speaker.Process(tone.Next()) * Envelope.Adsr(t, 0.17, 0.003, 0.01, 0.9, 0.02))
            .Normalize(0.5);
    }

    /// <summary>A boom that falls in pitch, a blast of noise that darkens, and sparks crackling as it settles.</summary>
    public static Signal Explosion()
    {
        var blast = new Signal(3.2, Rate);
        blast.Mix(Instruments.Thump(Rate, 601, 95, 28, 0.45, 180), 0, 1.6);
        var noise = new Noise(602);
        var darkening = OnePole.LowPass(5000, Rate);
        blast.Mix(Signal.Render(2.5, Rate, t =>
        {
            darkening.Cutoff = 150 + 5000 * Math.Exp(-t / 0.25);
            return darkening.Process(noise.White()) * Envelope.AttackDecay(t, 0.004, 0.5);
        }).FadeOut(0.5), 0, 1.4);
        blast.Mix(Crackle(603, 2.6), 0.05, 0.8);
        for (var i = 0; i < 4; i++)
        {
            var debris = new Partial[] { new(1, 1, 0.15), new(2.7, 0.5, 0.08), new(5.1, 0.3, 0.04) };
            blast.Mix(Instruments.Struck(noise.Range(700, 2200), 0.5, Rate, debris, 610 + (ulong)i), noise.Range(0.3, 1.2), noise.Range(0.1, 0.25));
        }
        return blast.Saturate(2.2).Filter(new Reverb(0.6, 0.3, Rate)).FadeOut(0.4).Normalize(0.95);
    }

    /// <summary>Sparse sharp clicks, thick at first and thinning out: sparks and cooling metal.</summary>
    private static Signal Crackle(ulong seed, double seconds)
    {
        var noise = new Noise(seed);
        var bright = OnePole.HighPass(1500, Rate);
        var spark = 0.0;
        return Signal.Render(seconds, Rate, t =>
        {
            if (noise.Chance(0.004 * Math.Exp(-t / 0.7))) { spark = noise.Range(0.4, 1) * (noise.Chance(0.5) ? 1 : -1); }
            spark *= 0.93;
            return bright.Process(spark * noise.Range(0.5, 1));
        });
    }
}
