using LateReturn.Store;
using Platform;

/// <summary>The car outside: its alarm in the final act, and the lights the alarm animation flashes.</summary>
public sealed class Auto : Component, IAnimationLinks
{
    public Material? material_auto;
    public SceneObject? luces_auto;
    public Animator? auto_animator;
    public AudioSource? sfx_alarma;
    public Interactuable? interactuable;

    private bool LightsOn => material_auto is not null && material_auto.IsKeywordEnabled(Material.EmissionKeyword);

    public override void OnStart()
    {
        if (LightsOn) { SwitchLights(false); }
    }

    public void PrenderAlarma()
    {
        if (interactuable is not null) { interactuable.Enabled = true; }
        auto_animator?.Play(StoreAnimations.AutoAlarma);
        sfx_alarma?.Play();
    }

    /// <summary>Animation callback of the alarm: flips the lights.</summary>
    public void CambiarLuces() => SwitchLights(!LightsOn);

    /// <summary>Back to rest with the lights off; the car's interactable is left as it is.</summary>
    public void ApagarAlarma()
    {
        auto_animator?.Play(StoreAnimations.Rest);
        sfx_alarma?.Stop();
        if (LightsOn) { SwitchLights(false); }
    }

    public void DeclareLinks(AnimationLinks links) => links.Plays(auto_animator, StoreAnimations.AutoAlarma, StoreAnimations.Rest);

    private void SwitchLights(bool on)
    {
        if (on) { material_auto?.EnableKeyword(Material.EmissionKeyword); }
        else { material_auto?.DisableKeyword(Material.EmissionKeyword); }
        luces_auto?.SetActive(on);
    }
}
