using System.Runtime.CompilerServices;

namespace LateReturn.Sound.Synthesis;

/// <summary>The tones the recipes are built from: struck metal, synth voices, drums and small noises.</summary>
public static class Instruments
{
    /// <summary>A small service bell: the inharmonic partials of a struck brass dome.</summary>
    public static readonly Partial[] DeskBell =
    [
        new(1, 1, 0.9), new(2.76, 0.45, 0.45), new(5.40, 0.22, 0.22), new(8.93, 0.1, 0.12), new(1.003, 0.5, 1.1),
    ];

    /// <summary>A soft chime: near-harmonic partials, long and round.</summary>
    public static readonly Partial[] Chime =
    [
        new(1, 1, 1.2), new(2, 0.35, 0.7), new(3.01, 0.15, 0.4), new(4.2, 0.08, 0.25),
    ];

    /// <summary>A music box tine: bright, quick to fade.</summary>
    public static readonly Partial[] Tine =
    [
        new(1, 1, 0.6), new(3.9, 0.3, 0.12), new(9.2, 0.12, 0.04),
    ];

    /// <summary>
    /// Struck metal: the partials, each decaying on its own, and a tiny noise click for the strike.
    /// What still rings at the end is faded, so a short length never ends in a click.
    /// </summary>
    public static Signal Struck(double frequency, double seconds, int rate, IReadOnlyList<Partial> partials, ulong seed = 1)
    {
        var noise = new Noise(seed);
        var click = OnePole.HighPass(2000, rate);
        var strike = Signal.Render(Math.Min(0.02, seconds), rate, t => click.Process(noise.White()) * Envelope.Decay(t, 0.003) * 0.5);
        return Additive(frequency, seconds, rate, partials).Mix(strike).FadeOut(Math.Min(0.05, seconds / 4));
    }

    /// <summary>
    /// A sum of sines starting at phase 0, each with a short attack (2 ms unless asked otherwise;
    /// none for drones that loop) and its own exponential decay (an infinite decay holds). Each
    /// partial turns a phasor by a fixed step, so no sine or exponential is taken per sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Signal Additive(double frequency, double seconds, int rate, IReadOnlyList<Partial> partials, double attackSeconds = 0.002)
    {
        var signal = new Signal(seconds, rate);
        var attack = (int)(attackSeconds * rate);
        foreach (var partial in partials)
        {
            var step = Math.Tau * frequency * partial.Ratio / rate;
            if (step >= Math.PI) { continue; }
            var (turnSin, turnCos) = Math.SinCos(step);
            var fall = Math.Exp(-1 / (partial.Decay * rate));
            var (sin, cos) = (0.0, 1.0);
            var level = partial.Level;
            for (var i = 0; i < signal.Length; i++)
            {
                var rise = i < attack ? i / (double)attack : 1;
                signal.Samples[i] += (float)(sin * level * rise);
                (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
                if (i >= attack) { level *= fall; }
            }
        }
        return signal;
    }

    /// <summary>
    /// A warm pad playing a chord: three detuned saws per note and a sine an octave under the lowest,
    /// through one low pass, slow in and out.
    /// </summary>
    public static Signal Pad(IReadOnlyList<double> frequencies, double seconds, int rate, double cutoff = 1200, double attack = 1.5, double release = 2)
    {
        var voices = frequencies.SelectMany(f => new[] { 0.994, 1.0, 1.006 }.Select((d, i) => new Oscillator(Waveform.Saw, f * d, rate, i / 3.0))).ToArray();
        var sub = new Oscillator(Waveform.Sine, frequencies.Min() / 2, rate);
        var tone = Biquad.LowPass(cutoff, 0.8, rate);
        var level = 1.0 / voices.Length * Math.Sqrt(frequencies.Count);
        return Signal.Render(seconds + release, rate, t =>
        {
            var sum = 0.0;
            foreach (var voice in voices) { sum += voice.Next(); }
            return tone.Process(sum * level + 0.4 * sub.Next()) * Envelope.Adsr(t, seconds, attack, 0.5, 0.8, release);
        });
    }

    /// <summary>An electric-piano-like chord: per note a sine, a touch of its octave and a bell-ish attack, gently trembling.</summary>
    public static Signal Keys(IReadOnlyList<double> frequencies, double seconds, int rate)
    {
        var root = frequencies[0];
        Partial[] tines = [.. frequencies.SelectMany(f => new Partial[]
        {
            new(f / root, 1, double.PositiveInfinity), new(2 * f / root, 0.25, 0.3), new(7 * f / root, 0.2, 0.02),
        })];
        return Additive(root, seconds + 0.6, rate, tines).Shape(t =>
            (1 - 0.15 * (0.5 + 0.5 * Math.Sin(Math.Tau * 4.5 * t))) * Envelope.Adsr(t, seconds, 0.005, 0.8, 0.5, 0.6));
    }

    /// <summary>A plucked string (a burst of noise ringing in a tuned, damped delay).</summary>
    public static Signal Pluck(double frequency, double seconds, int rate, ulong seed = 1, double damping = 0.996)
    {
        var noise = new Noise(seed);
        var line = new double[Math.Max(2, (int)(rate / frequency))];
        for (var i = 0; i < line.Length; i++) { line[i] = noise.White(); }
        var position = 0;
        var signal = new Signal(seconds, rate);
        for (var i = 0; i < signal.Length; i++)
        {
            var next = (position + 1) % line.Length;
            var value = line[position];
            line[position] = damping * 0.5 * (value + line[next]);
            position = next;
            signal.Samples[i] = (float)value;
        }
        return signal.FadeOut(Math.Min(0.05, seconds / 2));
    }

    /// <summary>A round bass note: sine plus a low-passed saw for edge.</summary>
    public static Signal Bass(double frequency, double seconds, int rate, double cutoff = 400)
    {
        var saw = new Oscillator(Waveform.Saw, frequency, rate);
        var tone = Biquad.LowPass(cutoff, 1.2, rate);
        return Signal.Render(seconds + 0.1, rate, t =>
            (0.8 * Math.Sin(Math.Tau * frequency * t) + 0.4 * tone.Process(saw.Next()))
            * Envelope.Adsr(t, seconds, 0.008, 0.2, 0.7, 0.1));
    }

    /// <summary>A kick drum: a sine that falls in pitch, with a soft click.</summary>
    public static Signal Kick(int rate, double from = 130, double to = 45, double decay = 0.18)
    {
        var phase = 0.0;
        return Signal.Render(decay * 5, rate, t =>
        {
            phase += (to + (from - to) * Math.Exp(-t / 0.03)) / rate;
            return Math.Sin(Math.Tau * phase) * Envelope.AttackDecay(t, 0.002, decay);
        });
    }

    /// <summary>A snare or rim hit: band-passed noise over a short low tone.</summary>
    public static Signal Snare(int rate, ulong seed, double centre = 1800, double decay = 0.08)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(centre, 0.9, rate);
        return Signal.Render(decay * 5, rate, t =>
            (band.Process(noise.White()) * 1.5 + 0.5 * Math.Sin(Math.Tau * 185 * t) * Envelope.Decay(t, 0.03))
            * Envelope.AttackDecay(t, 0.001, decay));
    }

    /// <summary>A closed hi-hat or shaker tick: high-passed noise, very short.</summary>
    public static Signal Hat(int rate, ulong seed, double decay = 0.03)
    {
        var noise = new Noise(seed);
        var high = OnePole.HighPass(7000, rate);
        return Signal.Render(decay * 5, rate, t => high.Process(noise.White()) * Envelope.AttackDecay(t, 0.001, decay));
    }

    /// <summary>
    /// A burst of noise through a resonant band: the basis of clicks, taps, scrapes and knocks.
    /// Centre and Q set the material (low and wide for wood and cloth, high and narrow for metal).
    /// </summary>
    public static Signal Burst(int rate, ulong seed, double centre, double q, double seconds, Func<double, double> envelope)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(centre, q, rate);
        return Signal.Render(seconds, rate, t => band.Process(noise.White()) * envelope(t));
    }

    /// <summary>A low thump: a sine sliding down in pitch under a muffled noise puff (a body, a door, a boot).</summary>
    public static Signal Thump(int rate, ulong seed, double from, double to, double decay, double cutoff = 400)
    {
        var noise = new Noise(seed);
        var muffle = OnePole.LowPass(cutoff, rate);
        var phase = 0.0;
        return Signal.Render(decay * 6, rate, t =>
        {
            phase += (to + (from - to) * Math.Exp(-t / (decay * 0.4))) / rate;
            var tone = Math.Sin(Math.Tau * phase);
            return (tone + 2.5 * muffle.Process(noise.White())) * Envelope.AttackDecay(t, 0.003, decay);
        });
    }
}
