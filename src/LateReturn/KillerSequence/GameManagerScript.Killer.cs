using System.Collections;
using System.Numerics;
using Platform;
using Varlo;

/// <summary>
/// The killer sequence: the descent after the final tape, the sighting and its one-second scare,
/// the chase, the key to the knife room, the knife, the kill and the attack.
/// </summary>
public sealed partial class GameManagerScript
{
    public const string StateAnimFOV = "AnimFOV";
    public const string StateAttack = "Attack";

    /// <summary>Seconds of scaled time between the sighting's scare and the chase.</summary>
    public const float ScareSeconds = 1f;

    private static readonly Vector3 Downstairs = new(3.49f, -2.68f, 3.55f);
    private const float DownstairsYaw = -90f;

    /// <summary>Whether the player has taken the knife from the table.</summary>
    public bool TieneCuchillo => tiene_cuchillo;

    /// <summary>Whether the knife is drawn and the killer can be killed.</summary>
    public bool PoderMatar => poder_matar;

    /// <summary>The descent: called by the tape's cut-scene. In branch 1-2 it sets the killer loose.</summary>
    public void IrAbajo()
    {
        DialogueManager.Instance?.ForceEndDialog();
        DesactivarJugador();
        MoverJugador(Downstairs, DownstairsYaw);
        var loop = SoundAt(sfx_PC, 1);
        if (loop is { IsPlaying: true }) { loop.Stop(); }
        // Black again: from now on giving the controls back sends nobody.
        if (material_PC is not null) { material_PC.Color = Color.Black; }
        tener_llave = true;
        poder_escapar = true;
        vhs_final?.Owner.SetActive(false);
        pantalla_negra?.SetActive(true);
        if (interactuableSillon is not null) { interactuableSillon.Enabled = false; }
        if (interactuablePCEscritorio is not null) { interactuablePCEscritorio.Enabled = false; }
        if (interactuableAuto is not null)
        {
            interactuableAuto.Enabled = true;
            // The car's conversation goes; its designer entry, the way out, stays.
            interactuableAuto.interactEvent.RemoveAllListeners();
        }
        if (Final3) { return; }
        killer?.SetActive(true);
        trigger_killer?.SetActive(true);
    }

    /// <summary>The player has seen the killer: the zone goes, a short scare, and a second later the chase.</summary>
    public void ArrancarCorrutinaKiller()
    {
        trigger_killer?.Destroy();
        sfx_microsusto?.Play();
        StartRoutine(tiempoEsperaKiller());
    }

    public void KillerPersigueJugador()
    {
        if (scr_killerVisible.Exists()) { scr_killerVisible!.killer_abajo = false; }
        if (scr_killer.Exists()) { scr_killer!.perseguir_jugador = true; }
        EquiparCuchillo();
    }

    /// <summary>Draws the knife if the player has it and it is not drawn yet.</summary>
    public void EquiparCuchillo()
    {
        if ((cuchilloCam is not null && cuchilloCam.ActiveSelf) || !tiene_cuchillo) { return; }
        cuchilloCam?.SetActive(true);
        sfx_cuchillo?.Play();
        poder_matar = true;
        if (interactuableKiller.Exists()) { interactuableKiller!.Enabled = true; }
    }

    public void AgarrarLlave()
    {
        llave_sala_cuchillo?.Destroy();
        sfx_item?.Play();
        trigger_sala_cuchillo?.SetActive(true);
    }

    public void AgarrarCuchillo()
    {
        cuchilloMesa?.Destroy();
        sfx_item?.Play();
        tiene_cuchillo = true;
    }

    /// <summary>With the knife drawn: the heroic ending; the player is gone from the scene and so is the killer.</summary>
    public void MatarAsesino()
    {
        if (!poder_matar) { return; }
        if (scr_pausa.Exists()) { scr_pausa!.poder_pausar = false; }
        scr_finales_secretos?.ArrancarAnimFinalHeroico();
        jugador?.SetActive(false);
        killer?.Destroy();
    }

    /// <summary>
    /// The killer reached the player: no more pausing, the chase at full volume, the game's canvases
    /// gone, and the attack plays before its own camera, which takes the player's place.
    /// </summary>
    public void Jumpscare()
    {
        if (scr_pausa.Exists()) { scr_pausa!.poder_pausar = false; }
        if (sonido_persecusion is not null) { sonido_persecusion.Volume = 1f; }
        canvasJoystick?.SetActive(false);
        canvas_juego?.SetActive(false);
        canvas_animaciones?.SetActive(false);
        PlaceAttackWherePlayerStands();
        camaraGameOverAnim?.Owner.SetActive(true);
        killerGameOverAnim?.Owner.SetActive(true);
        camaraGameOverAnim?.Play(StateAnimFOV);
        killerGameOverAnim?.Play(StateAttack);
    }

    private IEnumerator tiempoEsperaKiller()
    {
        yield return new WaitSeconds(ScareSeconds);
        KillerPersigueJugador();
    }

    /// <summary>
    /// The attack is staged where the killer caught the player, turned towards the killer: the view
    /// snaps round to it, and its double stands where it stood.
    /// </summary>
    private void PlaceAttackWherePlayerStands()
    {
        var stage = camaraGameOverAnim?.Transform.Parent;
        if (stage is null || jugador is null) { return; }
        var position = jugador.Transform.Position;
        stage.Position = position - new Vector3(0f, jugador_cc?.Height / 2f ?? 0f, 0f);
        var toward = killer.Exists() ? killer!.Transform.Position - position : jugador.Transform.Forward;
        stage.Rotation = Angles.Yaw(toward.LengthSquared() > 1e-6f ? Angles.YawOf(toward) : jugador.Transform.EulerAngles.Y);
    }
}
