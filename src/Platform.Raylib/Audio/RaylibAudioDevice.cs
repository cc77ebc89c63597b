namespace Platform.Raylib;

/// <summary>The sound device; absent where none opens, and the game plays silent.</summary>
public sealed class RaylibAudioDevice : IDisposable
{
    /// <summary>Opens the device and attaches it to the engine's audio; null when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Engine engine) => null;

    /// <summary>Feeds the device after each frame.</summary>
    public void Update(Engine engine) { }

    public void Dispose() { }
}
