/*
 * Checks the building blocks of the synthesised sounds by rendering short signals and measuring
 * them: oscillators, filters, loop joining, mixing and noise. Signal.Render calls a function once
 * per sample, so a generator that keeps state, such as an oscillator or a noise source, is created
 * first and advanced by that call. The expected values are worked out from the sample rate and the
 * signal's length, so changing either means working them out again.
 */
using LateReturn.Sound.Synthesis;

namespace LateReturn.Tests.Sound;

public class SynthesisTests
{
    private const int Rate = SampleRates.Full;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void An_oscillator_plays_its_frequency_centred_and_at_full_scale(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, 441, Rate, 0.1);
        // Exactly one second is rendered, so the count of sign changes below is twice the
        // frequency in hertz: 882 for 441 Hz, give or take 4.
        var tone = Signal.Render(1, Rate, _ => oscillator.Next()).Samples;

        Assert.InRange(tone.Average(s => (double)s), -0.02, 0.02);
        Assert.InRange(tone.Max(Math.Abs), 0.95, 1.1);
        // Two sign changes per cycle.
        var crossings = tone.Zip(tone.Skip(1)).Count(p => Math.Sign(p.First) != Math.Sign(p.Second) && p.Second != 0);
        Assert.InRange(crossings, 2 * 441 - 4, 2 * 441 + 4);
    }

    [Theory]
    [InlineData("low pass", 100, 0.95, 1.0)]
    [InlineData("low pass", 10000, 0.0, 0.15)]
    [InlineData("high pass", 100, 0.0, 0.15)]
    [InlineData("high pass", 10000, 0.9, 1.05)]
    [InlineData("band pass", 1000, 0.95, 1.05)]
    [InlineData("band pass", 250, 0.0, 0.15)]
    [InlineData("band pass", 4000, 0.0, 0.15)]
    public void Filters_pass_and_stop_the_bands_they_are_named_for(string kind, double frequency, double minGain, double maxGain)
    {
        IFilter filter = kind switch
        {
            "low pass" => OnePole.LowPass(1000, Rate),
            "high pass" => OnePole.HighPass(1000, Rate),
            _ => Biquad.BandPass(1000, 5, Rate),
        };
        var tone = Signal.Render(1, Rate, t => Math.Sin(Math.Tau * frequency * t));

        // The first half second is left out, because a filter starting from rest has not settled
        // yet and its first output would distort the measured gain.
        var settled = tone.Filter(filter).Samples.Skip(Rate / 2);

        // One-pole filters fall gently: about 0.1 a decade away from the cutoff.
        Assert.InRange(settled.Max(Math.Abs), minGain, maxGain);
    }

    [Fact]
    public void A_looped_filter_and_a_crossfaded_loop_join_end_to_start()
    {
        var noise = new Noise(5);
        // The extra 0.1 s is used up by the crossfade, which leaves the one second of samples that
        // the length check expects.
        var raw = Signal.Render(1.1, Rate, _ => noise.White());

        var loop = raw.CrossfadeLoop(0.1).FilterLooped(OnePole.LowPass(300, Rate)).Samples;

        Assert.Equal(Rate, loop.Length);
        var steps = loop.Zip(loop.Skip(1)).Select(p => Math.Abs(p.Second - p.First)).ToArray();
        // The step from the last sample back to the first may be no larger than the largest step
        // inside the loop, so the join does not stand out from the noise.
        Assert.True(Math.Abs(loop[^1] - loop[0]) <= steps.Max());
    }

    [Fact]
    public void Mixing_places_a_sound_at_its_time_and_a_wrapped_mix_carries_the_tail_to_the_start()
    {
        // At 100 samples a second an index is a time in hundredths. The hit has 50 samples and
        // starts at 75, so 25 fit before the end. The plain mix drops the rest; the wrapped one
        // puts them at 0 to 24, with its gain of 0.5.
        var hit = Signal.Render(0.5, 100, _ => 1);

        var cut = new Signal(1, 100).Mix(hit, 0.75);
        var wrapped = new Signal(1, 100).MixWrapped(hit, 0.75, 0.5);

        Assert.Equal((0f, 1f), (cut.Samples[74], cut.Samples[75]));
        Assert.Equal(0f, cut.Samples[10]);
        Assert.Equal((0.5f, 0.5f, 0f, 0.5f), (wrapped.Samples[99], wrapped.Samples[24], wrapped.Samples[25], wrapped.Samples[75]));
    }

    [Fact]
    public void The_noise_source_repeats_for_a_seed_and_differs_between_seeds()
    {
        // A new source for each draw starts the sequence from its seed again.
        double[] Draw(ulong seed)
        {
            var noise = new Noise(seed);
            return [.. Enumerable.Range(0, 1000).Select(_ => noise.White())];
        }

        Assert.Equal(Draw(3), Draw(3));
        Assert.NotEqual(Draw(3), Draw(4));
        // Seed 0 gets its own range check because a generator may treat a zero state specially.
        Assert.All(Draw(0), x => Assert.InRange(x, -1, 1));
        Assert.InRange(Draw(9).Average(), -0.1, 0.1);
    }
}
