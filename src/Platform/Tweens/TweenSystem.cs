namespace Platform;

/// <summary>Value animations over time: turning to look at a point about the up axis, a camera's field of view.</summary>
public sealed class TweenSystem
{
    private readonly Engine engine;

    internal TweenSystem(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
