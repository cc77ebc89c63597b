namespace Platform;

/// <summary>
/// Plays clips at its object. <see cref="Play"/> starts the clip from its beginning (over a main clip
/// still playing, not over one-shots); <see cref="PlayOneShot"/> adds a voice that plays once
/// alongside anything else; <see cref="Stop"/> ends them all. Playback runs in real time × pitch, not
/// game time, and is tracked without any sound device: a clip that is not looping stops being
/// <see cref="IsPlaying"/> when it ends, checked after each frame's late updates. The global pause
/// (<see cref="AudioSystem.Paused"/>) holds every voice where it is, still counted as playing,
/// unless <see cref="IgnorePause"/> is set. Disabling the source or its object stops it; only an
/// active, enabled source plays.
/// </summary>
public sealed class AudioSource : Component
{
    private List<AudioVoice> oneShots = [];
    private AudioClip? clip;
    private AudioVoice? main;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) { return; }
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1; applies at once to everything this source plays.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback rate, 0.01 to 3: 2 plays an octave up and ends in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 3f) : pitch;
    }

    /// <summary>Whether the main clip starts over at its end; switched off while playing, it ends after this pass.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Keeps playing through the global pause, for the pause menu's own sounds.</summary>
    public bool IgnorePause { get; set; }

    /// <summary>Heard from the listener's position: quieter with distance and panned by side.</summary>
    public bool Spatial { get; set; }

    /// <summary>Up to this distance a spatial sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>From this distance on a spatial sound is silent.</summary>
    public float MaxDistance { get; set; } = 25f;

    /// <summary>The main clip or a one-shot is playing (or held by the global pause).</summary>
    public bool IsPlaying => main is not null || oneShots.Count > 0;

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it moves the playback.</summary>
    public float Time
    {
        get => main is null ? 0f : (float)main.Time;
        set
        {
            if (main is null || !float.IsFinite(value)) { return; }
            main.Time = Math.Clamp(value, 0f, main.Clip.Length);
            // Devices cannot seek a playing sound: start it again from the new place.
            Engine.Audio.Silence(main);
        }
    }

    /// <summary>Plays the clip from its start. Nothing happens without a clip or while the source is inactive.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled) { return; }
        StopMain();
        main = Engine.Audio.Rent(clip, 1f);
    }

    /// <summary>Plays a clip once, over whatever is playing, at this source's pitch and volume × the scale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled) { return; }
        oneShots.Add(Engine.Audio.Rent(shot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f));
    }

    public void Stop()
    {
        StopMain();
        for (var i = oneShots.Count - 1; i >= 0; i--) { Engine.Audio.Return(oneShots[i]); }
        oneShots.Clear();
    }

    public override void OnEnable()
    {
        if (PlayOnEnable) { Play(); }
    }

    internal override void Attach() => Engine.Audio.AddSource(this);

    internal override void Detach()
    {
        Stop();
        Engine.Audio.RemoveSource(this);
    }

    internal override void CopiedForClone()
    {
        // A copy starts silent; the template's voices stay the template's.
        main = null;
        oneShots = [];
    }

    /// <summary>Moves every voice on by a real frame time, ends those that finished, and mixes the rest.</summary>
    internal void Advance(float realSeconds, AudioSystem audio)
    {
        var held = audio.Paused && !IgnorePause;
        var step = held ? 0d : realSeconds * (double)pitch;
        var (gain, pan) = audio.Placement(this);
        if (main is not null)
        {
            if (Progress(main, step, Loop)) { audio.Mix(main, new VoiceSettings(volume * gain * audio.Loudness(main.Clip), pitch, pan, Loop, held)); }
            else { StopMain(); }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (Progress(shot, step, loop: false))
            {
                audio.Mix(shot, new VoiceSettings(volume * shot.VolumeScale * gain * audio.Loudness(shot.Clip), pitch, pan, false, held));
                continue;
            }
            oneShots.RemoveAt(i);
            audio.Return(shot);
        }
    }

    /// <summary>Takes every voice off the device, to be offered again to whichever device comes next.</summary>
    internal void Unsound(IAudioDevice? device)
    {
        if (main is not null) { AudioSystem.Unsound(main, device); }
        foreach (var shot in oneShots) { AudioSystem.Unsound(shot, device); }
    }

    /// <summary>False once a voice has reached the end of a clip it does not loop.</summary>
    private static bool Progress(AudioVoice voice, double step, bool loop)
    {
        var length = (double)voice.Clip.Length;
        voice.Time += step;
        if (voice.Time < length) { return true; }
        if (!loop || length <= 0d) { return false; }
        voice.Time %= length;
        return true;
    }

    private void StopMain()
    {
        if (main is null) { return; }
        Engine.Audio.Return(main);
        main = null;
    }
}
