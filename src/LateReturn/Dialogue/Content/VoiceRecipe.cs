using LateReturn.Sound;
using LateReturn.Sound.Voices;
using Platform;

namespace Varlo.Content;

/// <summary>
/// A voice clip made by code: the speaker's babble (its voice follows the speaker's name), how
/// long it lasts, and which line it is, so different lines say different syllables.
/// </summary>
public sealed class VoiceRecipe
{
    public string speaker = "";
    public double seconds = 1;
    public int line;

    public AudioClip Make() => SoundBank.Shared.Voice(VoiceProfile.ForSpeaker(speaker), Math.Max(0.1, seconds), line);
}
