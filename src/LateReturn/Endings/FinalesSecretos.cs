using LateReturn.Endings;
using Platform;
using Tolmira;

/// <summary>
/// The heroic ending, an overlay of the store scene that starts inactive: the kill writes
/// "FinalHeroico", silences the chase, sounds the stab and shows the overlay with its title. The
/// overlay's own animation goes on to the credits.
/// </summary>
public sealed class FinalesSecretos : Component
{
    public LocalizeUIText? textoFinalSecreto;
    public AudioSource? sfx_ataque;
    public AudioSource? sfx_persecusion;
    public LocalizeData?[] FinalesTrad = new LocalizeData?[1];

    public void ArrancarAnimFinalHeroico()
    {
        Engine.Preferences.SetInt(EndingKeys.FinalHeroico, EndingKeys.Reached);
        if (textoFinalSecreto is not null) { textoFinalSecreto.LocalizeScritableObject = FinalesTrad[0]; }
        sfx_persecusion?.Stop();
        sfx_ataque?.Play();
        Owner.SetActive(true);
    }

    public void IrCreditos() => Engine.Scenes.Load(CreditsScene.BuildIndex);
}
