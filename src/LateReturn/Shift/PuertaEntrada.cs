using Platform;

/// <summary>On the entrance door: its animations call <see cref="ReproducirSonido"/>, the only sound the entrance makes when it closes.</summary>
public sealed class PuertaEntrada : Component
{
    public void ReproducirSonido()
    {
        var sounds = GameManagerScript.instance?.sfx_puertas;
        if (sounds is { Length: > 0 }) { sounds[0]?.Play(); }
    }
}
