/*
 * Records starts and stops as text, keeps the latest settings per voice, and fails the running
 * test when a voice that is not sounding is updated or stopped.
 */
namespace Platform.Tests.Audio;

/// <summary>A stand-in sound device that writes down what the engine asked of it.</summary>
internal sealed class RecordingDevice(bool accepts = true) : IAudioDevice
{
    private int next;

    public List<string> Calls { get; } = [];

    public Dictionary<int, VoiceSettings> Last { get; } = [];

    public HashSet<int> Sounding { get; } = [];

    /// <summary>
    /// Voice numbers count up from 1, which leaves 0 to report a refused start; the attempt is
    /// logged either way.
    /// </summary>
    public int Start(AudioClip clip, float offset)
    {
        Calls.Add($"start {clip.Name} at {offset:0.00}");
        if (!accepts) { return 0; }
        Sounding.Add(++next);
        return next;
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        Assert.Contains(voice, Sounding);
        Last[voice] = settings;
    }

    public void Stop(int voice)
    {
        Assert.True(Sounding.Remove(voice), $"voice {voice} stopped twice or never started");
        Calls.Add($"stop {voice}");
    }
}
