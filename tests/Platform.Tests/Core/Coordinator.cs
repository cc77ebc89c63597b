namespace Platform.Tests.Core;

/// <summary>A coordinator as a game writes one: ordered first, and the single instance of its engine from its creation.</summary>
[ExecutionOrder(-100)]
internal sealed class Coordinator : Component
{
    public static Coordinator? Instance
    {
        get => SingleInstances.OfCurrent<Coordinator>();
        set => SingleInstances.SetCurrent(value);
    }

    public override void OnCreate() => Instance = this;
}
