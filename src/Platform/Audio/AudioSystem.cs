namespace Platform;

/// <summary>Audio sources, the global pause, and the device that makes them heard.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;

    internal AudioSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
