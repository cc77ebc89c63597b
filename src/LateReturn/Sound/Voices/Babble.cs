using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Voices;

/// <summary>
/// Speech-like babble: a voiced buzz at the speaker's pitch shaped by three formant filters that
/// glide between vowels, with noisy consonants, word gaps and a falling sentence melody. No words,
/// but a listener hears a person of a certain size and temper talking.
/// </summary>
public static class Babble
{
    /// <summary>The rate voices are made at.</summary>
    public const int Rate = SampleRates.Half;
    private const int RetuneEvery = 16;
    private const double Release = 0.04;

    // First three formants (Hz) of a, e, i, o, u.
    private static readonly double[][] Vowels =
    [
        [730, 1090, 2440], [530, 1840, 2480], [300, 2250, 3000], [570, 840, 2410], [320, 870, 2240],
    ];

    /// <summary>A line of babble exactly <paramref name="seconds"/> long; <paramref name="line"/> varies the syllables.</summary>
    public static Signal Speak(VoiceProfile voice, double seconds, int line = 0)
    {
        var noise = new Noise(voice.Seed ^ ((ulong)line * 0x9E3779B97F4A7C15UL));
        var syllables = Plan(voice, seconds, noise);
        var glottis = new Oscillator(Waveform.Saw, voice.Pitch, Rate);
        var formants = new[] { Biquad.BandPass(700, 6, Rate), Biquad.BandPass(1200, 9, Rate), Biquad.BandPass(2500, 12, Rate) };
        var target = (double[])Vowels[0].Clone();
        var current = (double[])target.Clone();
        var hiss = Biquad.BandPass(4500, 1.5, Rate);
        var index = 0;
        var sample = 0;
        var speech = Signal.Render(seconds, Rate, t =>
        {
            while (index < syllables.Count - 1 && t >= syllables[index + 1].Start) { index++; }
            var syllable = syllables[index];
            var local = t - syllable.Start;
            if (sample++ % RetuneEvery == 0)
            {
                for (var f = 0; f < 3; f++)
                {
                    target[f] = Vowels[syllable.Vowel][f] * voice.FormantScale;
                    current[f] += (target[f] - current[f]) * 0.25;
                    formants[f].Tune(current[f], 6 + 3 * f);
                }
            }
            // Sentence melody: a slow fall, each syllable's own step, a little vibrato.
            var melody = 1 + 0.12 * (1 - t / seconds) + syllable.Inflection + 0.01 * Math.Sin(Math.Tau * 5 * t);
            glottis.Frequency = voice.Pitch * melody;
            var source = glottis.Next() * (1 - voice.Breathiness) + noise.White() * voice.Breathiness;
            var voiced = formants[0].Process(source) + 0.6 * formants[1].Process(source) + 0.25 * formants[2].Process(source);
            // The vowel has died away by the syllable's end, so the next one never cuts it off with a click.
            var vowelLevel = syllable.Spoken ? Envelope.Adsr(local - syllable.Consonant, syllable.Length - syllable.Consonant - Release, 0.02, 0.05, 0.8, Release) : 0;
            var consonantLevel = syllable.Spoken && local < syllable.Consonant ? Math.Sin(Math.PI * local / syllable.Consonant) : 0;
            return voiced * vowelLevel + 0.25 * hiss.Process(noise.White()) * consonantLevel;
        });
        return speech.FadeIn(0.01).FadeOut(0.05).Normalize(0.7);
    }

    /// <summary>Cuts the line into syllables and the pauses between words.</summary>
    private static List<Syllable> Plan(VoiceProfile voice, double seconds, Noise noise)
    {
        var plan = new List<Syllable>();
        var at = 0.0;
        var inWord = 0;
        var wordLength = 1 + (int)(noise.NextUnit() * 3);
        while (at < seconds)
        {
            var length = noise.Range(0.75, 1.3) / voice.SyllablesPerSecond;
            var consonant = noise.Chance(0.7) ? length * noise.Range(0.15, 0.35) : 0;
            plan.Add(new Syllable(at, length, consonant, (int)(noise.NextUnit() * Vowels.Length), noise.Range(-0.08, 0.08), Spoken: true));
            at += length;
            if (++inWord >= wordLength)
            {
                var pause = noise.Range(0.06, 0.22);
                plan.Add(new Syllable(at, pause, 0, plan[^1].Vowel, 0, Spoken: false));
                at += pause;
                inWord = 0;
                wordLength = 1 + (int)(noise.NextUnit() * 3);
            }
        }
        return plan;
    }

    private readonly record struct Syllable(double Start, double Length, double Consonant, int Vowel, double Inflection, bool Spoken);
}
