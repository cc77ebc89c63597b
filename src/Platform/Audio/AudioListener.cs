namespace Platform;

/// <summary>Where 3D sound is heard from: the most recently enabled listener's position and facing.</summary>
public sealed class AudioListener : Component
{
    internal override void Attach() => Engine.Audio.AddListener(this);

    internal override void Detach() => Engine.Audio.RemoveListener(this);
}
