namespace Platform;

/// <summary>The walkable areas of the level and the agents that move over them.</summary>
public sealed class NavigationWorld
{
    private readonly Engine engine;

    internal NavigationWorld(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
