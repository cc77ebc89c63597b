namespace Platform;

/// <summary>Advances every animation controller once a frame and fires their callbacks.</summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;

    internal AnimationSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
