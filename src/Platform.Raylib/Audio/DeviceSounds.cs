using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Owns the Raylib sounds made from clips: one sound per clip, made the first time it is asked for,
/// and aliases of it for voices that overlap. Every native call is guarded: where the device is
/// not ready a sound made from a wave is invalid, and aliasing an invalid sound crashes the process.
/// </summary>
internal sealed class DeviceSounds(Log log) : IDisposable
{
    private readonly Dictionary<AudioClip, LoadedSound> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>A sound to play the clip on: the clip's own sound when it is free, else an alias of it.</summary>
    public bool TryTake(AudioClip clip, out Sound sound, out bool alias)
    {
        sound = default;
        alias = false;
        if (!entries.TryGetValue(clip, out var entry))
        {
            var valid = TryLoad(clip, out var loaded);
            entry = new LoadedSound(loaded, valid);
            entries.Add(clip, entry);
        }
        if (!entry.Valid || !RL.IsAudioDeviceReady()) { return false; }
        if (!entry.InUse)
        {
            entry.InUse = true;
            sound = entry.Sound;
            return true;
        }
        var copy = RL.LoadSoundAlias(entry.Sound);
        if (!RL.IsSoundValid(copy)) { return false; }
        sound = copy;
        alias = true;
        return true;
    }

    /// <summary>Takes a sound back when its voice ends: aliases are unloaded, the clip's own sound is kept.</summary>
    public void Give(AudioClip clip, Sound sound, bool alias)
    {
        if (alias)
        {
            RL.UnloadSoundAlias(sound);
            return;
        }
        if (entries.TryGetValue(clip, out var entry)) { entry.InUse = false; }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Valid) { RL.UnloadSound(entry.Sound); }
        }
        entries.Clear();
    }

    private unsafe bool TryLoad(AudioClip clip, out Sound sound)
    {
        sound = default;
        if (!RL.IsAudioDeviceReady()) { return false; }
        // Clips keep 16-bit samples, the format every Raylib mixer takes; the sound copies them.
        var pcm = clip.Samples;
        if (pcm.Length == 0) { return false; }
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        if (!RL.IsSoundValid(sound))
        {
            log.Warning($"Clip {clip.Name} could not become a sound; it plays silent.");
            return false;
        }
        return true;
    }

    private sealed class LoadedSound(Sound sound, bool valid)
    {
        public Sound Sound { get; } = sound;

        public bool Valid { get; } = valid;

        public bool InUse { get; set; }
    }
}
