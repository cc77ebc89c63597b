/*
 * Synthesizes two sounds from oscillators and seeded noise. The start-up is played through once,
 * so its layers are mixed at set times into one buffer, then given reverb, a fade and a final
 * level. The running hum must repeat, so its tones and filters are chosen to meet at the loop
 * point.
 */
using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Recipes;

/// <summary>The old computer behind the counter: its start-up and the fan that runs after.</summary>
public static class Computer
{
    private const int Rate = SampleRates.Full;
    private const double LoopSeconds = 4;

    /// <summary>The drive spins up and seeks, then a soft start-up chime plays.</summary>
    public static Signal StartUp()
    {
        var start = new Signal(4.2, Rate);
        start.Mix(DriveSpinUp(3.6), 0, 0.6);
        var noise = new Noise(501);
        foreach (var at in new[] { 1.1, 1.25, 1.32, 1.6, 1.68, 2.3 })
        {
            // The seed comes from the seek's time, so each click has its own noise: 1.25 s gives
            // 502 + 125 = 627.
            start.Mix(Instruments.Burst(Rate, 502 + (ulong)(at * 100), noise.Range(1800, 2600), 3, 0.04, t => Envelope.AttackDecay(t, 0.0005, 0.004)), at, 0.35);
        }
        double[] chord = [60, 67, 72, 76, 79];
        for (var i = 0; i < chord.Length; i++)
        {
            // Notes enter 0.09 s apart; the fifth starts at 1.76 s and ends at 3.96 s, inside the
            // 4.2 s buffer.
            start.Mix(Instruments.Struck(Pitch.Midi(chord[i]), 2.2, Rate, Instruments.Chime, 510 + (ulong)i), 1.4 + 0.09 * i, 0.25);
        }
        start.Mix(Instruments.Pad(Pitch.Chord(48), 1.2, Rate, 900, 0.3, 1.4), 1.4, 0.2);
        return start.Filter(new Reverb(0.5, 0.25, Rate)).FadeOut(0.3).Normalize(0.7);
    }

    /// <summary>The running hum: fan noise, the motor's tone and its octave. Loops without a seam.</summary>
    public static Signal Running()
    {
        var noise = new Noise(520);
        // Tones need whole cycles per loop to avoid a click: 120 Hz over 4 s makes 480.
        var hum = Pitch.Looping(120, LoopSeconds);
        var blade = Pitch.Looping(330, LoopSeconds);
        var wobble = 1 / LoopSeconds;
        var fan = Signal.Render(LoopSeconds, Rate, t =>
            0.5 * noise.White()
            + 0.05 * Math.Sin(Math.Tau * hum * t)
            + 0.02 * Math.Sin(Math.Tau * 2 * hum * t)
            + 0.015 * Math.Sin(Math.Tau * blade * t) * (1 + 0.3 * Math.Sin(Math.Tau * wobble * t)));
        return fan.FilterLooped(OnePole.LowPass(700, Rate)).FilterLooped(OnePole.HighPass(60, Rate)).Normalize(0.35);
    }

    private static Signal DriveSpinUp(double seconds)
    {
        var motor = new Oscillator(Waveform.Triangle, 20, Rate);
        var whine = new Oscillator(Waveform.Sine, 200, Rate);
        var noise = new Noise(530);
        var air = Biquad.BandPass(400, 1.5, Rate);
        return Signal.Render(seconds, Rate, t =>
        {
            // Speed climbs steeply, then levels off towards 1: at 0.8 s it is about 0.63, putting
            // the motor near 83 Hz.
            var speed = 1 - Math.Exp(-t / 0.8);
            motor.Frequency = 20 + 100 * speed;
            whine.Frequency = 300 + 2600 * speed;
            air.Tune(200 + 900 * speed, 1.5);
            // Fades in over 0.3 s, then sinks from 1.6 s to 0.4 at the end, leaving room for the
            // chime.
            var level = Envelope.Smooth(t, 0, 0.3) * (1 - 0.6 * Envelope.Smooth(t, 1.6, seconds));
            return level * (0.5 * motor.Next() + 0.08 * whine.Next() + 0.8 * air.Process(noise.White()));
        });
    }
}
