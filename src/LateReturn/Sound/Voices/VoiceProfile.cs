using LateReturn.Sound.Synthesis;

namespace LateReturn.Sound.Voices;

/// <summary>
/// How one speaker babbles: the voice's pitch in Hz, a scale on the vowel formants (below 1 the
/// voice is larger and darker, above 1 smaller and brighter), syllables per second, breathiness
/// from 0 to 1, and the seed that picks the speaker's syllables.
/// </summary>
public sealed record VoiceProfile(double Pitch, double FormantScale, double SyllablesPerSecond, ulong Seed, double Breathiness = 0.1)
{
    // Letters, spaces and marks per spoken syllable in running Spanish or English text.
    private const double CharactersPerSyllable = 3.2;

    /// <summary>
    /// A voice derived from a speaker's name, the same for the same name on every run; different
    /// names land on different pitches, sizes and speeds.
    /// </summary>
    public static VoiceProfile ForSpeaker(string name)
    {
        var noise = new Noise(StableHash(name));
        var size = noise.NextUnit();
        var pitch = 85 + 170 * size + noise.Range(-15, 15);
        var formants = 0.85 + 0.3 * size + noise.Range(-0.04, 0.04);
        return new VoiceProfile(pitch, formants, noise.Range(3.8, 6.2), StableHash(name + "/syllables"), noise.Range(0.05, 0.3));
    }

    /// <summary>A rough spoken length for a line of text, for voices that follow what is typed out.</summary>
    public double SecondsFor(string text) => Math.Clamp(text.Length / (SyllablesPerSecond * CharactersPerSyllable), 0.4, 12);

    // FNV-1a: string.GetHashCode differs between runs, a voice must not.
    private static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
