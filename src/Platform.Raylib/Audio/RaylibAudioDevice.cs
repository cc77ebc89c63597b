using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The sound device. <see cref="TryOpen"/> opens it and attaches it as the engine's
/// <see cref="AudioSystem.Device"/>, or returns null with one warning where no device opens, and
/// the game plays silent. The engine then starts, mixes and stops voices during its frame;
/// <see cref="Update"/>, called once after each frame, starts looping voices over when their sound
/// has run out. Each clip becomes one Raylib sound the first time it is heard; a clip heard twice
/// at once plays the second time through an alias of that sound. A clip made on demand that is not
/// made yet is made on a worker thread, and its voice starts once it is, so no frame waits for it.
/// <see cref="Dispose"/> stops
/// everything, unloads every sound and closes the device. Raylib sounds cannot seek, so a voice
/// always starts at the beginning of its clip; the engine still keeps the true playback time.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Engine engine;
    private readonly DeviceSounds bank;
    private readonly Dictionary<int, DeviceVoice> voices = [];
    private int nextHandle;
    private bool disposed;

    private RaylibAudioDevice(Engine engine)
    {
        this.engine = engine;
        bank = new DeviceSounds(engine.Log);
    }

    /// <summary>Opens the device and attaches it to the engine's audio; null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        QuietNativeErrors.Run(RL.InitAudioDevice);
        if (!RL.IsAudioDeviceReady())
        {
            // A notice about the machine, not a fault of the game.
            engine.Log.Info("No sound device opened; the game plays silent.");
            return null;
        }
        var device = new RaylibAudioDevice(engine);
        engine.Audio.Device = device;
        return device;
    }

    /// <summary>Feeds the device after each frame: looping voices whose sound ran out start again.</summary>
    public void Update(Engine engine)
    {
        if (disposed || !RL.IsAudioDeviceReady()) { return; }
        foreach (var voice in voices.Values)
        {
            if (voice.Waiting)
            {
                if (voice.Making is { IsCompleted: true } made) { Ready(voice, made); }
                continue;
            }
            if (voice.Silent) { continue; }
            if (voice.Loop && !voice.Paused && !RL.IsSoundPlaying(voice.Sound)) { RL.PlaySound(voice.Sound); }
        }
    }

    int IAudioDevice.Start(AudioClip clip, float offset)
    {
        if (disposed || !RL.IsAudioDeviceReady()) { return 0; }
        var voice = new DeviceVoice(clip);
        if (clip.IsMade)
        {
            if (!Begin(voice)) { return 0; }
        }
        else
        {
            voice.Making = Task.Run(() => clip.Samples);
        }
        var handle = ++nextHandle;
        voices.Add(handle, voice);
        return handle;
    }

    void IAudioDevice.Update(int voice, in VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice, out var v)) { return; }
        v.Settings = settings;
        if (!v.Waiting) { Apply(v, settings); }
    }

    void IAudioDevice.Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) { return; }
        Silence(v);
    }

    public void Dispose()
    {
        if (disposed) { return; }
        if (engine.Audio.Device == this) { engine.Audio.Device = null; }
        foreach (var v in voices.Values) { Silence(v); }
        voices.Clear();
        bank.Dispose();
        RL.CloseAudioDevice();
        disposed = true;
    }

    /// <summary>Gives a voice its sound and plays it with the mix it was last given; false when the clip cannot sound.</summary>
    private bool Begin(DeviceVoice v)
    {
        v.Waiting = false;
        if (!bank.TryTake(v.Clip, out var sound, out var alias))
        {
            v.Silent = true;
            return false;
        }
        v.Sound = sound;
        v.Alias = alias;
        RL.PlaySound(sound);
        if (v.Settings is { } settings) { Apply(v, settings); }
        return true;
    }

    private void Ready(DeviceVoice v, Task made)
    {
        if (made.IsCompletedSuccessfully)
        {
            Begin(v);
            return;
        }
        v.Waiting = false;
        v.Silent = true;
        engine.Log.Warning($"Clip {v.Clip.Name} could not be made ({made.Exception?.InnerException?.Message}); it plays silent.");
    }

    private void Silence(DeviceVoice v)
    {
        if (v.Waiting || v.Silent) { return; }
        RL.StopSound(v.Sound);
        bank.Give(v.Clip, v.Sound, v.Alias);
    }

    private static void Apply(DeviceVoice v, in VoiceSettings settings)
    {
        if (v.Silent) { return; }
        RL.SetSoundVolume(v.Sound, settings.Volume);
        RL.SetSoundPitch(v.Sound, settings.Pitch);
        // Raylib pans from 0 (left) through 0.5 (centre) to 1 (right).
        RL.SetSoundPan(v.Sound, 0.5f + settings.Pan * 0.5f);
        v.Loop = settings.Loop;
        if (settings.Paused != v.Paused)
        {
            if (settings.Paused) { RL.PauseSound(v.Sound); }
            else { RL.ResumeSound(v.Sound); }
            v.Paused = settings.Paused;
        }
    }

    /// <summary>A voice as the device sounds it: waiting for its clip to be made, sounding, or silent for good.</summary>
    private sealed class DeviceVoice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;

        public bool Waiting { get; set; } = true;

        public bool Silent { get; set; }

        public Sound Sound { get; set; }

        public bool Alias { get; set; }

        public VoiceSettings? Settings { get; set; }

        public Task? Making { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
