using System.Numerics;
using LateReturn.Building.Bodies;
using LateReturn.Shift;
using LateReturn.Store;
using Platform;

/// <summary>
/// The killer downstairs. It stands idle until the manager sets <see cref="perseguir_jugador"/>;
/// from then on it walks after the player's current position every frame with its chase music,
/// which grows louder as it closes in. Its walking animation calls <see cref="ReproducirSFXPaso"/>
/// on each footfall, and it opens the doors it passes, telling their zones apart by object name.
/// </summary>
public sealed class Killer : Component, IAnimationLinks
{
    public const string StateIdle = CharacterAnimations.KillerIdle;
    public const string StateWalk = CharacterAnimations.KillerWalk;

    /// <summary>Within this distance the chase music is at its loudest; beyond <see cref="FarMusicDistance"/> at its softest.</summary>
    public const float NearMusicDistance = 2.5f;
    public const float FarMusicDistance = 16f;
    public const float FarMusicVolume = 0.35f;
    public const float NearMusicVolume = 0.9f;

    public bool perseguir_jugador;
    public NavigationAgent? monstruo_agente;
    public SceneObject? Jugador;
    public Animator? killer_anim;
    public AudioSource? sfx_paso;
    private bool cambiar_sfx_paso = true;
    public AudioClip?[] sonidos_random = new AudioClip?[2];
    public AudioSource? sonido_persecusion;

    public override void OnUpdate()
    {
        // Killed this frame: its object goes at the frame's end, and the heroic ending has
        // silenced the chase, which must not start again in between.
        if (Owner.IsBeingDestroyed) { return; }
        if (!perseguir_jugador)
        {
            if (monstruo_agente is not null) { monstruo_agente.IsStopped = true; }
            killer_anim?.Play(StateIdle);
            return;
        }
        if (monstruo_agente is not null && Jugador.Exists())
        {
            monstruo_agente.SetDestination(Jugador!.Transform.Position);
            monstruo_agente.IsStopped = false;
        }
        killer_anim?.Play(StateWalk);
        if (sonido_persecusion is null) { return; }
        if (!sonido_persecusion.IsPlaying) { sonido_persecusion.Play(); }
        sonido_persecusion.Volume = MusicVolume();
    }

    public void DeclareLinks(AnimationLinks links) => links.Plays(killer_anim, StateIdle, StateWalk);

    /// <summary>Animation callback of the walk, on each footfall: the two clips in turn, clip 0 first.</summary>
    public void ReproducirSFXPaso()
    {
        var index = cambiar_sfx_paso ? 0 : 1;
        cambiar_sfx_paso = !cambiar_sfx_paso;
        if (sfx_paso is null) { return; }
        sfx_paso.Clip = index < sonidos_random.Length ? sonidos_random[index] : null;
        sfx_paso.Play();
    }

    public override void OnTriggerEnter(Collider other) => Door(other.Owner.Name, open: true);

    public override void OnTriggerExit(Collider other) => Door(other.Owner.Name, open: false);

    /// <summary>The killer shares the customers' keep-open flag at the entrance; the knife room has no zone for it.</summary>
    private static void Door(string zone, bool open)
    {
        DoorHold? hold = zone switch
        {
            StoreNames.TriggerEntrada => DoorHold.OtherAtEntrance,
            StoreNames.TriggerCajero => DoorHold.KillerAtCounter,
            StoreNames.TriggerPuertaPisoAbajo => DoorHold.KillerDownstairs,
            _ => null,
        };
        if (hold is { } held) { GameManagerScript.instance?.HoldDoor(held, open); }
    }

    /// <summary>The chase music swells as the killer closes in on the player.</summary>
    private float MusicVolume()
    {
        if (!Jugador.Exists()) { return NearMusicVolume; }
        var distance = Vector3.Distance(Transform.Position, Jugador!.Transform.Position);
        var near = Math.Clamp((FarMusicDistance - distance) / (FarMusicDistance - NearMusicDistance), 0f, 1f);
        return FarMusicVolume + (NearMusicVolume - FarMusicVolume) * near;
    }
}
