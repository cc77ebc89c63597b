namespace Platform;

/// <summary>Colliders, ray casts, trigger notices and the visibility notice.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    internal void Step() { }
}
