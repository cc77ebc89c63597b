using Platform;

namespace Varlo;

/// <summary>
/// The runner's voice player: one-shot clips that overlap, and a stop for all of them. It keeps
/// what plays for as long as the clip lasts, in real time, so headless runs can see it.
/// </summary>
public sealed class VoiceSource : Component
{
    private readonly List<(AudioClip Clip, double Ends)> playing = [];

    /// <summary>Every clip started, in order: what a listener would have heard.</summary>
    public List<AudioClip> Played { get; } = [];

    public bool IsPlaying => playing.Exists(p => p.Ends > Engine.Time.RealTime);

    public void PlayOneShot(AudioClip clip)
    {
        Played.Add(clip);
        playing.Add((clip, Engine.Time.RealTime + clip.Length));
    }

    public void Stop() => playing.Clear();
}
