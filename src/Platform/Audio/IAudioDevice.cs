namespace Platform;

/// <summary>
/// What makes the engine's voices heard. The engine keeps every playback state itself and drives the
/// device after each frame: <see cref="Start"/> once when a voice begins to sound (not while it is
/// held by the global pause), <see cref="Update"/> every frame after that, and <see cref="Stop"/>
/// once when it ends, is stopped, or its source goes away. A device that cannot sound a voice
/// returns 0 from <see cref="Start"/>, and the engine plays that voice silently with the same state.
/// All calls come from the engine's main thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Begins sounding a clip from an offset in seconds; a handle above 0, or 0 when it cannot.</summary>
    int Start(AudioClip clip, float offset);

    /// <summary>The voice's mix for this frame.</summary>
    void Update(int voice, in VoiceSettings settings);

    /// <summary>Silences the voice for good; its handle is not used again.</summary>
    void Stop(int voice);
}
