namespace Platform;

/// <summary>One sounding of a clip: a source's main clip or a one-shot. Pooled by the audio system.</summary>
internal sealed class AudioVoice
{
    public AudioClip Clip { get; set; } = null!;

    /// <summary>Seconds into the clip; wrapped on each loop.</summary>
    public double Time { get; set; }

    public float VolumeScale { get; set; } = 1f;

    /// <summary>The device's handle, 0 while the device does not sound this voice.</summary>
    public int Handle { get; set; }

    /// <summary>The device was asked once; a refusal is not retried every frame.</summary>
    public bool Offered { get; set; }

    public void Reset(AudioClip clip, float volumeScale)
    {
        Clip = clip;
        Time = 0d;
        VolumeScale = volumeScale;
        Handle = 0;
        Offered = false;
    }
}
