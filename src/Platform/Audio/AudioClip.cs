namespace Platform;

/// <summary>
/// A sound: interleaved 16-bit samples at a sample rate, the form a sound device plays, so a clip
/// is kept once and handed over without conversion. A clip may be made on demand: its length is
/// known at once and its samples are made the first time they are asked for (on any thread, once),
/// so a headless run that only needs how long a clip lasts never makes it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;
    private readonly int sampleCount;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length, sampleRate, channels, () => samples)
    {
        _ = this.samples.Value;
    }

    /// <summary>A clip of a known number of samples (all channels counted) that <paramref name="make"/> fills when first asked for.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, int channels, Func<short[]> make)
    {
        if (sampleRate <= 0) { throw new ArgumentOutOfRangeException(nameof(sampleRate)); }
        if (channels is < 1 or > 2) { throw new ArgumentOutOfRangeException(nameof(channels)); }
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.sampleCount = sampleCount;
        this.samples = new Lazy<short[]>(() =>
        {
            var made = make();
            if (made.Length != sampleCount) { throw new InvalidOperationException($"Clip {name} was to have {sampleCount} samples and got {made.Length}."); }
            return made;
        });
    }

    public string Name { get; }

    /// <summary>Whose volume it is heard at besides the master volume; an effect unless said otherwise.</summary>
    public AudioGroup Group { get; init; }

    /// <summary>The samples, made now if they were not yet.</summary>
    public short[] Samples => samples.Value;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => samples.IsValueCreated;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => sampleCount / (float)(SampleRate * Channels);

    /// <summary>A sample in [-1, 1] from its 16-bit value.</summary>
    public static float ToFloat(short sample) => sample / (float)short.MaxValue;

    /// <summary>The 16-bit value of a sample in [-1, 1]; beyond that it is clamped, and what is not a number is silence.</summary>
    public static short FromFloat(float sample) =>
        float.IsFinite(sample) ? (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue) : (short)0;
}
