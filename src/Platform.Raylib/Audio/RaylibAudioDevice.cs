using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The sound device. <see cref="TryOpen"/> opens it and attaches it as the engine's
/// <see cref="AudioSystem.Device"/>, or returns null with one warning where no device opens, and
/// the game plays silent. The engine then starts, mixes and stops voices during its frame;
/// <see cref="Update"/>, called once after each frame, starts looping voices over when their sound
/// has run out. Each clip becomes one Raylib sound the first time it is heard; a clip heard twice
/// at once plays the second time through an alias of that sound. <see cref="Dispose"/> stops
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
            engine.Log.Warning("No sound device opened; the game plays silent.");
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
            if (voice.Loop && !voice.Paused && !RL.IsSoundPlaying(voice.Sound)) { RL.PlaySound(voice.Sound); }
        }
    }

    int IAudioDevice.Start(AudioClip clip, float offset)
    {
        if (disposed || !RL.IsAudioDeviceReady()) { return 0; }
        if (!bank.TryTake(clip, out var sound, out var alias)) { return 0; }
        RL.PlaySound(sound);
        var handle = ++nextHandle;
        voices.Add(handle, new DeviceVoice(clip, sound, alias));
        return handle;
    }

    void IAudioDevice.Update(int voice, in VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice, out var v)) { return; }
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

    void IAudioDevice.Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) { return; }
        RL.StopSound(v.Sound);
        bank.Give(v.Clip, v.Sound, v.Alias);
    }

    public void Dispose()
    {
        if (disposed) { return; }
        if (engine.Audio.Device == this) { engine.Audio.Device = null; }
        foreach (var v in voices.Values)
        {
            RL.StopSound(v.Sound);
            bank.Give(v.Clip, v.Sound, v.Alias);
        }
        voices.Clear();
        bank.Dispose();
        RL.CloseAudioDevice();
        disposed = true;
    }

    /// <summary>A voice as the device sounds it.</summary>
    private sealed class DeviceVoice(AudioClip clip, Sound sound, bool alias)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public bool Alias { get; } = alias;

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
