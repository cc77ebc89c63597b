using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>
/// The chase: a fast, driving loop in D minor. A pulsing low ostinato, a heartbeat of drums, strings
/// trembling a semitone apart and a metal hit on each bar, getting higher in the second half.
/// </summary>
public static class ChaseMusic
{
    private const double Tempo = 132;
    private const int Bars = 4;
    private const int Beats = Bars * 4;

    // Sixteenth-note accents of the ostinato: 1 loud, 0 soft.
    private static readonly int[] Accents = [1, 0, 0, 1, 0, 0, 1, 0, 1, 0, 0, 1, 0, 0, 1, 0];

    public static double Seconds => Loop.Seconds(Tempo, Beats);

    public static Signal Render()
    {
        var loop = new Loop(Tempo, Beats, SampleRates.Full);
        var rate = loop.Rate;
        var sixteenth = loop.Beat / 4;
        double[] roots = [26, 26, 27, 25];
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * 4.0;
            for (var i = 0; i < 16; i++)
            {
                var note = roots[bar] + (i % 4 == 3 ? 12 : 0);
                loop.At(start + i / 4.0, Instruments.Bass(Pitch.Midi(note), sixteenth * 0.7, rate, Accents[i] == 1 ? 900 : 450), Accents[i] == 1 ? 0.5 : 0.3);
            }
            foreach (var hit in new[] { 0, 0.75, 2, 2.75 })
            {
                loop.At(start + hit, Instruments.Kick(rate, 100, 38, 0.2), hit % 1 == 0 ? 0.7 : 0.45);
            }
            loop.At(start + 1, Instruments.Snare(rate, 1400 + (ulong)bar, 900, 0.1), 0.25);
            loop.At(start + 3, Instruments.Snare(rate, 1410 + (ulong)bar, 900, 0.1), 0.3);
            var metal = new Partial[] { new(1, 1, 0.6), new(1.47, 0.7, 0.4), new(2.09, 0.5, 0.3), new(2.56, 0.4, 0.2) };
            loop.At(start, Instruments.Struck(Pitch.Midi(50), 1.5, rate, metal, 1420 + (ulong)bar), 0.15);
            var lift = bar >= 2 ? 12 : 0;
            loop.At(start, Tremolo(Pitch.Midi(62 + lift), loop.Beat * 4, rate, loop.Beat / 4), 0.12);
            loop.At(start, Tremolo(Pitch.Midi(63 + lift), loop.Beat * 4, rate, loop.Beat / 4), 0.1);
        }
        return loop.Track.Saturate(1.4).FilterLooped(new Reverb(0.5, 0.2, rate)).FilterLooped(OnePole.HighPass(30, rate)).Normalize(0.85);
    }

    /// <summary>A bowed note chopped into fast pulses (measured tremolo), bright and a little harsh.</summary>
    private static Signal Tremolo(double frequency, double seconds, int rate, double pulse)
    {
        var bow = new Oscillator(Waveform.Saw, frequency, rate);
        var tone = Biquad.LowPass(2800, 0.9, rate);
        return Signal.Render(seconds, rate, t =>
        {
            var inPulse = t % pulse / pulse;
            var chop = Envelope.Smooth(inPulse, 0, 0.1) * (1 - Envelope.Smooth(inPulse, 0.6, 1));
            bow.Frequency = frequency * (1 + 0.004 * Math.Sin(Math.Tau * 5.5 * t));
            return tone.Process(bow.Next()) * chop * Envelope.Smooth(t, 0, 0.02) * (1 - Envelope.Smooth(t, seconds - 0.03, seconds));
        });
    }
}
