using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The car parked outside: its alarm, and its engine in the endings.</summary>
public static class Car
{
    private const int Rate = SampleRates.Full;
    private const double ToneSeconds = 0.45;

    /// <summary>
    /// The alarm heard from inside: two horn tones taking turns. Each tone makes whole cycles over its
    /// slot, so the loop ends on the phase it starts with.
    /// </summary>
    public static Signal Alarm()
    {
        double[] tones = [Pitch.Looping(640, ToneSeconds), Pitch.Looping(880, ToneSeconds)];
        var horn = new Oscillator(Waveform.Square, tones[0], Rate, 0.25);
        var alarm = Signal.Render(ToneSeconds * 4, Rate, t =>
        {
            horn.Frequency = tones[(int)(t / ToneSeconds) % 2];
            return horn.Next();
        });
        return alarm.FilterLooped(Biquad.BandPass(1100, 1.4, Rate)).Saturate(2)
            .FilterLooped(OnePole.LowPass(2800, Rate))
            .FilterLooped(new FeedbackDelay(0.19, 0.35, 0.3, Rate, 1500))
            .Normalize(0.45);
    }

    /// <summary>The getaway: a rushed start, hard revving and a fast fade down the road.</summary>
    public static Signal Escape() => Engine(6.5, 701,
        rpm: t => Envelope.Line(t, (0, 0), (0.5, 0), (0.6, 900), (1.1, 1000), (1.4, 4200), (2.6, 3200), (3.0, 5200), (6.5, 5600)),
        distance: t => Envelope.Line(t, (0, 0), (2.8, 0), (6.5, 1)));

    /// <summary>The calm ending: the engine turns over, idles a moment and the car pulls away.</summary>
    public static Signal Leave() => Engine(8, 702,
        rpm: t => Envelope.Line(t, (0, 0), (1.0, 0), (1.1, 800), (3.5, 850), (4.5, 2200), (8, 2600)),
        distance: t => Envelope.Line(t, (0, 0), (4.2, 0), (8, 1)));

    /// <summary>
    /// An engine by its revs over time (0 means the starter is cranking) and its distance from 0 (here)
    /// to 1 (gone): four cylinders firing through a muffler, duller and quieter as it leaves.
    /// </summary>
    private static Signal Engine(double seconds, ulong seed, Func<double, double> rpm, Func<double, double> distance)
    {
        var noise = new Noise(seed);
        var firing = new Oscillator(Waveform.Saw, 30, Rate);
        var muffler = Biquad.LowPass(300, 1.5, Rate);
        var air = OnePole.LowPass(2000, Rate);
        var starter = new Oscillator(Waveform.Saw, 11, Rate);
        var engine = Signal.Render(seconds, Rate, t =>
        {
            var revs = rpm(t);
            var away = distance(t);
            if (revs <= 0)
            {
                // The starter motor: a whine with the compression strokes thumping through it.
                var crank = 0.5 + 0.5 * Math.Sin(Math.Tau * 9 * t);
                return (0.3 * starter.Next() + 0.4 * noise.White() * crank) * crank * Envelope.Smooth(t, 0.1, 0.2) * 0.5;
            }
            firing.Frequency = revs / 60 * 2;
            muffler.Tune(150 + revs / 8, 1.5);
            air.Cutoff = 2500 * (1 - 0.85 * away);
            var sound = muffler.Process(firing.Next() + 0.3 * noise.White()) + 0.05 * noise.White();
            return air.Process(sound) * (1 - away) * (1 - away);
        });
        return engine.Saturate(1.5).Filter(new Reverb(0.6, 0.2, Rate)).FadeOut(0.3).Normalize(0.8);
    }
}
