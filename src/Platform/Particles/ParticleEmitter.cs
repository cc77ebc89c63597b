namespace Platform;

/// <summary>Short-lived particles (sparks, smoke) simulated on the engine side and drawn by the backend.</summary>
public sealed class ParticleEmitter : Component
{
    internal override void Attach() => Engine.Rendering.Emitters.Add(this);

    internal override void Detach() => Engine.Rendering.Emitters.Remove(this);
}
