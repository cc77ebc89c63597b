namespace Platform;

/// <summary>
/// A voice's mix for one frame: volume 0 to 1 (the source's volume × one-shot scale × master volume × the clip's group volume ×
/// distance gain), pitch (playback rate), pan from -1 (left) to 1 (right), whether the device should
/// start the clip over when it ends, and whether the voice is held by the global pause.
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop, bool Paused);
