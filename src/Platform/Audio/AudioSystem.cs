namespace Platform;

/// <summary>
/// Every active audio source, the listener, the global pause and master volume, and the device that
/// makes them heard. After each frame's late updates it moves every voice on by the real frame time
/// (not game time: the pause halts sound through <see cref="Paused"/>, not the time scale), ends the
/// voices whose clips are over, and drives the <see cref="Device"/> if there is one. Without a
/// device the same states are kept in silence.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private readonly Stack<AudioVoice> pool = new();
    private IAudioDevice? device;
    private readonly float[] groupVolumes = [1f, 1f, 1f];
    private float masterVolume = 1f;

    internal AudioSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    /// <summary>
    /// The global pause: every source halts where it is and resumes from there when cleared; sources
    /// with <see cref="AudioSource.IgnorePause"/> play on.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>0 to 1, applied to every voice.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    /// <summary>0 to 1, applied with the master volume to every voice of a group's clips.</summary>
    public float GroupVolume(AudioGroup group) => groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        if (float.IsFinite(volume)) { groupVolumes[(int)group] = Math.Clamp(volume, 0f, 1f); }
    }

    /// <summary>The master volume times the volume of the clip's group.</summary>
    internal float Loudness(AudioClip clip) => masterVolume * groupVolumes[(int)clip.Group];

    /// <summary>
    /// The sound device, or null for silence. Replacing it stops every voice on the old one; the
    /// voices playing now are offered to the new one from where they are.
    /// </summary>
    public IAudioDevice? Device
    {
        get => device;
        set
        {
            if (device == value) { return; }
            foreach (var source in sources) { source.Unsound(device); }
            device = value;
        }
    }

    /// <summary>The listener 3D sound is heard from: the one enabled last, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sources that are active and enabled now.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => sources;

    internal void AddSource(AudioSource source) => sources.Add(source);

    internal void RemoveSource(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener listener) => listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal AudioVoice Rent(AudioClip clip, float volumeScale)
    {
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.Reset(clip, volumeScale);
        return voice;
    }

    /// <summary>Ends a voice: off the device, back into the pool.</summary>
    internal void Return(AudioVoice voice)
    {
        Unsound(voice, device);
        pool.Push(voice);
    }

    /// <summary>Takes a voice off the device so that it is started again from its current time.</summary>
    internal void Silence(AudioVoice voice) => Unsound(voice, device);

    internal static void Unsound(AudioVoice voice, IAudioDevice? from)
    {
        if (voice.Handle != 0) { from?.Stop(voice.Handle); }
        voice.Handle = 0;
        voice.Offered = false;
    }

    /// <summary>Distance gain and pan of a source as the listener hears it; full and centred when not spatial.</summary>
    internal (float Gain, float Pan) Placement(AudioSource source)
    {
        var listener = Listener;
        return source.Spatial && listener is not null
            ? SpatialMix.Of(source.Transform.Position, listener.Transform, source.MinDistance, source.MaxDistance)
            : (1f, 0f);
    }

    /// <summary>Hands a live voice's mix to the device, starting it there the first time it is heard.</summary>
    internal void Mix(AudioVoice voice, in VoiceSettings settings)
    {
        if (device is null) { return; }
        if (voice.Handle == 0)
        {
            // A held voice is not started: it would sound for a moment before the pause reached it.
            if (voice.Offered || settings.Paused) { return; }
            voice.Offered = true;
            voice.Handle = device.Start(voice.Clip, (float)voice.Time);
            if (voice.Handle == 0) { return; }
        }
        device.Update(voice.Handle, settings);
    }

    internal void Step()
    {
        var realSeconds = engine.Time.UnscaledDeltaTime;
        // Advancing calls no game code, so the list cannot change under this loop.
        for (var i = 0; i < sources.Count; i++) { sources[i].Advance(realSeconds, this); }
    }
}
