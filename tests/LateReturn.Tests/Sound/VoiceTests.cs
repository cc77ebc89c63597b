/*
 * Checks the babble that stands in for spoken lines: its length, loudness, pauses and pitch, and
 * that a voice or a line can be reproduced. Clips come from SoundBank.Voice, given a profile, a
 * number of seconds and a line number. Profiles are either the two fixed ones here or made from a
 * speaker's name. Pitch is measured from the finished samples, so the comparison tests what is
 * heard and not the numbers in the profile.
 */
using LateReturn.Sound;
using LateReturn.Sound.Voices;
using Platform;

namespace LateReturn.Tests.Sound;

public class VoiceTests
{
    private static readonly VoiceProfile Low = new(95, 0.88, 4, 11);
    private static readonly VoiceProfile High = new(230, 1.15, 5.5, 12);

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.25)]
    [InlineData(6)]
    public void A_line_lasts_the_asked_length_and_is_speech_not_silence(double seconds)
    {
        // The bank is new, so no earlier request can have made this clip and the check that it is
        // unmade holds.
        var clip = new SoundBank().Voice(Low, seconds);

        // Its length is known before anything is said: the babble is made when first heard.
        Assert.False(clip.IsMade);
        Assert.Equal(seconds, clip.Length, 0.001);
        var samples = clip.Samples.Select(AudioClip.ToFloat).ToArray();
        Assert.True(clip.IsMade);
        Assert.True(samples.Max(Math.Abs) > 0.3);
        // Babble has gaps between words: some stretches are much quieter than the loudest.
        var windows = samples.Chunk(clip.SampleRate / 50).Select(w => w.Max(Math.Abs)).ToArray();
        // Windows are a fiftieth of a second, 20 ms. With a loudest window of 0.5, at least one
        // must stay below 0.1, which a steady drone would fail.
        Assert.True(windows.Min() < windows.Max() * 0.2);
    }

    [Fact]
    public void Two_speakers_sound_different_and_the_higher_voice_is_higher()
    {
        var bank = new SoundBank();
        var low = bank.Voice(Low, 3);
        var high = bank.Voice(High, 3);

        Assert.NotEqual(low.Samples, high.Samples);
        Assert.True(Pitch(high) > Pitch(low) * 1.5, $"pitches {Pitch(low):0} and {Pitch(high):0} Hz");
    }

    [Fact]
    public void The_same_request_is_the_same_clip_and_another_line_says_other_syllables()
    {
        var bank = new SoundBank();
        var line = bank.Voice(Low, 2, line: 1);

        Assert.Same(line, bank.Voice(Low, 2, line: 1));
        // Another bank must produce equal samples, so a line depends only on the profile, the
        // length and the line number.
        Assert.Equal(line.Samples, new SoundBank().Voice(Low, 2, line: 1).Samples);
        Assert.NotEqual(line.Samples, bank.Voice(Low, 2, line: 2).Samples);
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.Voice(Low, 0));
    }

    [Fact]
    public void A_speaker_name_always_gives_the_same_voice_and_other_names_other_voices()
    {
        string[] names = ["ClienteN1", "ClienteN2", "ClienteN7", "ClienteN10", "Jefe"];
        var voices = names.Select(VoiceProfile.ForSpeaker).ToArray();

        Assert.Equal(voices, names.Select(VoiceProfile.ForSpeaker));
        // Pitches are rounded to whole hertz first, so two names whose voices round to the same
        // number fail even if the profiles differ elsewhere.
        Assert.Equal(names.Length, voices.Select(v => Math.Round(v.Pitch)).Distinct().Count());
        Assert.All(voices, v => Assert.InRange(v.Pitch, 60, 300));
    }

    [Theory]
    [InlineData("", 0.4, 0.4)]
    [InlineData("Buenas noches.", 0.5, 1.5)]
    [InlineData("¿Tenés la de terror que salió la semana pasada? La busqué en todos los estantes y no la encuentro.", 3, 8)]
    public void A_line_of_text_gets_a_spoken_length_that_grows_with_it_within_bounds(string text, double min, double max)
    {
        Assert.InRange(Low.SecondsFor(text), min, max);
        // Ten thousand letters reach the upper bound of exactly 12 seconds; the empty text in the
        // first row gets the fixed 0.4.
        Assert.InRange(Low.SecondsFor(new string('a', 10_000)), 12, 12);
    }

    // The strongest period of the voiced parts by autocorrelation, in Hz.
    private static double Pitch(Platform.AudioClip clip)
    {
        var samples = clip.Samples;
        var (bestLag, best) = (0, double.MinValue);
        // The lags run from a 400 Hz period to a 60 Hz one. At 24000 samples a second that would
        // be 60 to 400 samples, and a best lag of 240 would mean 100 Hz. Longer lags add up fewer
        // products, which favours the shortest of several matching periods.
        for (var lag = clip.SampleRate / 400; lag <= clip.SampleRate / 60; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < samples.Length; i++) { sum += samples[i] * samples[i + lag]; }
            if (sum > best) { (bestLag, best) = (lag, sum); }
        }
        // The cast keeps the fraction that a division of whole numbers would drop.
        return clip.SampleRate / (double)bestLag;
    }
}
