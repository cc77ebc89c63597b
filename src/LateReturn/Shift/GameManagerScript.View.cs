/*
 * Gives readers of IRunView the run's flags and scene references without opening the manager's
 * private fields to them. The members are explicit implementations, so they are reached through
 * the interface, and each reads live state on every access; a reference may be null.
 */
using LateReturn.Shift;
using Platform;
using Varlo;

/// <summary>The manager as the drivers read it (<see cref="IRunView"/>).</summary>
public sealed partial class GameManagerScript : IRunView
{
    bool IRunView.Ready => dialogo is not null;

    bool IRunView.PlayerHasControls => dialogo is { RefsEnabled: true };

    bool IRunView.ShiftStarted => empezo_turno;

    /// <summary>
    /// Follows the counter marker: ZonaAzulCajero sets the flag to whether the marker was active,
    /// then flips the marker.
    /// </summary>
    bool IRunView.CanServe => poder_atender;

    /// <summary>
    /// The pattern requires an assigned closing conversation first, so a missing one reads as false
    /// even when no conversation is open.
    /// </summary>
    bool IRunView.EndOfShiftBegun => dialogoFinalTurno is { } last && DialogueManager.Instance?.dialogueContainer == last;

    bool IRunView.WatchingTelevision => DialogueManager.Instance?.dialogueContainer == dialogoTV;

    bool IRunView.ChoseThirdBranch => Final3;

    bool IRunView.AlarmOff => apago_alarma;

    bool IRunView.CanEscape => poder_escapar;

    bool IRunView.HasKnife => tiene_cuchillo;

    bool IRunView.KnifeDrawn => poder_matar;

    int IRunView.MicrowavesBlown => total_microwaves;

    bool IRunView.HeroicMorningShown => scr_finales_secretos is { Owner.ActiveSelf: true };

    /// <summary>
    /// The customer last sent by MandarCliente; an empty slot advances the count but leaves the
    /// previous customer here.
    /// </summary>
    Cliente? IRunView.ActiveCustomer => cliente_activo;

    JugadorMovimiento? IRunView.Movement => scr_jugadorMov;

    CharacterController? IRunView.PlayerController => jugador_cc;

    JugadorRaycast? IRunView.Ray => scr_jugadorRC;

    CanvasJoystick? IRunView.Controls => scr_CanvasJoystick;

    Pausa? IRunView.Pause => scr_pausa;

    BoxCollider? IRunView.CounterMonitor => monitorCajeroBC;

    SceneObject? IRunView.CounterMarker => cubo_cajero;

    Animator? IRunView.EntranceDoor => door_entrada_anim;

    Animator? IRunView.CounterDoor => door_cajero_anim;

    Animator? IRunView.KnifeRoomDoor => door_sala_cuchillo_anim;

    BoxCollider? IRunView.Radio => radio_bc;

    AudioSource? IRunView.RadioMusic => musica_radio;

    Interactuable? IRunView.Armchair => interactuableSillon;

    Interactuable? IRunView.Car => interactuableAuto;

    Interactuable? IRunView.FinalTape => interactuableVHSFinal;

    Killer? IRunView.Killer => scr_killer;

    Interactuable? IRunView.KillerTarget => interactuableKiller;

    SceneObject? IRunView.KnifeRoomKey => llave_sala_cuchillo;

    SceneObject? IRunView.TableKnife => cuchilloMesa;
}
