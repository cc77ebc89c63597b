namespace Platform;

/// <summary>The kind of sound a clip is, each with its own volume beside the master volume (<see cref="AudioSystem.GroupVolume"/>).</summary>
public enum AudioGroup
{
    Effects,
    Music,
    Voices,
}
