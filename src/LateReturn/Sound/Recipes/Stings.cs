using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>Short musical hits that mark a moment: a verdict on a thief, a fright, an item taken.</summary>
public static class Stings
{
    private const int Rate = SampleRates.Full;

    /// <summary>The thief is arrested: a heavy hit under a dissonant stab, and the handcuffs ratcheting shut.</summary>
    public static Signal Arrest()
    {
        var sting = new Signal(2.6, Rate);
        sting.Mix(Instruments.Kick(Rate, 110, 35, 0.4), 0, 1.2);
        sting.Mix(Instruments.Pad(Pitch.Chord(38, 50, 51, 57), 0.6, Rate, 1800, 0.01, 1.6), 0, 0.7);
        for (var i = 0; i < 6; i++)
        {
            sting.Mix(Instruments.Burst(Rate, 801 + (ulong)i, 3800, 5, 0.05, t => Envelope.AttackDecay(t, 0.0005, 0.004)), 0.55 + 0.035 * i, 0.5);
        }
        return sting.Filter(new Reverb(0.7, 0.3, Rate)).FadeOut(0.5).Normalize(0.85);
    }

    /// <summary>The thief is let go: two soft falling chime notes over a warm chord, a sigh of relief.</summary>
    public static Signal Release()
    {
        var sting = new Signal(2.4, Rate);
        sting.Mix(Instruments.Struck(Pitch.Midi(76), 2, Rate, Instruments.Chime, 811), 0, 0.5);
        sting.Mix(Instruments.Struck(Pitch.Midi(72), 2, Rate, Instruments.Chime, 812), 0.25, 0.5);
        sting.Mix(Instruments.Pad(Pitch.Chord(53, 57, 60), 0.5, Rate, 1000, 0.2, 1.4), 0, 0.5);
        return sting.Filter(new Reverb(0.7, 0.35, Rate)).FadeOut(0.5).Normalize(0.7);
    }

    /// <summary>Something picked up: two quick rising tine notes.</summary>
    public static Signal Pickup()
    {
        var sting = new Signal(0.6, Rate);
        sting.Mix(Instruments.Struck(Pitch.Midi(88), 0.5, Rate, Instruments.Tine, 821), 0, 0.6);
        sting.Mix(Instruments.Struck(Pitch.Midi(95), 0.5, Rate, Instruments.Tine, 822), 0.07, 0.6);
        return sting.Filter(new Reverb(0.4, 0.2, Rate)).FadeOut(0.1).Normalize(0.6);
    }

    /// <summary>
    /// The short scare: a sudden low hit and a shriek of high strings grinding a semitone apart,
    /// dying into the room.
    /// </summary>
    public static Signal Scare() => Shriek(1.9, 831, [84, 85, 90], rising: 0);

    /// <summary>The killer's attack: a longer, rising shriek over a harder hit.</summary>
    public static Signal Attack() => Shriek(3, 832, [79, 80, 86, 91], rising: 5);

    /// <summary>A blow landing on a body: a deep punch with a crunch.</summary>
    public static Signal Blow()
    {
        var blow = Instruments.Thump(Rate, 841, 150, 48, 0.09, 500).Gain(1.2);
        blow.Mix(Instruments.Burst(Rate, 842, 1200, 0.8, 0.2, t => Envelope.AttackDecay(t, 0.001, 0.03)), 0.002, 1.5);
        return blow.Saturate(2.5).Filter(new Reverb(0.4, 0.2, Rate)).FadeOut(0.05).Normalize(0.9);
    }

    /// <summary>The knife drawn from the table: steel scraping up along steel, ending in a ring.</summary>
    public static Signal KnifeDraw()
    {
        var scrape = new Signal(1.5, Rate);
        var noise = new Noise(851);
        double[] modes = [2100, 3400, 5200, 7700];
        var bands = modes.Select(f => Biquad.BandPass(f, 25, Rate)).ToArray();
        scrape.Mix(Signal.Render(0.5, Rate, t =>
        {
            var rise = 1 + 0.25 * t / 0.5;
            var sum = 0.0;
            for (var i = 0; i < bands.Length; i++)
            {
                bands[i].Tune(modes[i] * rise, 25);
                sum += bands[i].Process(noise.White());
            }
            return sum * Envelope.Smooth(t, 0, 0.35) * (1 - Envelope.Smooth(t, 0.42, 0.5));
        }), 0, 2);
        var ring = new Partial[] { new(1, 1, 0.5), new(2.41, 0.5, 0.3), new(3.87, 0.3, 0.2), new(5.3, 0.2, 0.1) };
        scrape.Mix(Instruments.Struck(2650, 1, Rate, ring, 852), 0.45, 0.4);
        return scrape.Filter(new Reverb(0.5, 0.25, Rate)).FadeOut(0.2).Normalize(0.75);
    }

    /// <summary>The killer stabbed: a fast whoosh, a wet thud, and a low, final chord.</summary>
    public static Signal Stab()
    {
        var stab = new Signal(3, Rate);
        var noise = new Noise(861);
        var swish = Biquad.BandPass(500, 2, Rate);
        stab.Mix(Signal.Render(0.25, Rate, t =>
        {
            swish.Tune(500 + 12000 * t, 2);
            return swish.Process(noise.White()) * Math.Sin(Math.PI * t / 0.25);
        }), 0, 0.8);
        stab.Mix(Instruments.Thump(Rate, 862, 130, 50, 0.08, 900), 0.22, 1.2);
        stab.Mix(Instruments.Pad(Pitch.Chord(33, 45, 48, 52), 0.8, Rate, 1400, 0.02, 2), 0.25, 0.6);
        return stab.Filter(new Reverb(0.75, 0.35, Rate)).FadeOut(0.5).Normalize(0.85);
    }

    private static Signal Shriek(double seconds, ulong seed, double[] cluster, double rising)
    {
        var sting = new Signal(seconds, Rate);
        sting.Mix(Instruments.Kick(Rate, 90, 30, 0.35), 0, 1.3);
        sting.Mix(Instruments.Burst(Rate, seed, 900, 0.5, 0.6, t => Envelope.AttackDecay(t, 0.002, 0.12)), 0, 0.8);
        for (var i = 0; i < cluster.Length; i++)
        {
            var voice = new Oscillator(Waveform.Saw, Pitch.Midi(cluster[i]), Rate, i * 0.3);
            var bow = Biquad.BandPass(3000, 0.8, Rate);
            var note = cluster[i];
            sting.Mix(Signal.Render(seconds, Rate, t =>
            {
                // Fast, wide vibrato and a slow climb make strings sound frantic rather than sweet.
                voice.Frequency = Pitch.Midi(note + rising * t / seconds + 0.35 * Math.Sin(Math.Tau * (6.5 + i) * t));
                return bow.Process(voice.Next()) * Envelope.AttackDecay(t, 0.01, seconds * 0.3);
            }), 0, 0.35);
        }
        return sting.Saturate(1.8).Filter(new Reverb(0.7, 0.35, Rate)).FadeOut(seconds * 0.25).Normalize(0.95);
    }
}
