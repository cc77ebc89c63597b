namespace Platform;

/// <summary>A sound: interleaved float samples in [-1, 1] at a sample rate, made by code or loaded.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) { throw new ArgumentOutOfRangeException(nameof(sampleRate)); }
        if (channels is < 1 or > 2) { throw new ArgumentOutOfRangeException(nameof(channels)); }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);
}
