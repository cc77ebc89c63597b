/*
 * Pairs animators held by the manager with the names of states it plays on them, in one chain of
 * calls on the AnimationLinks it is given. The door and monitor names are the same constants the
 * operations pass to Play, so a new state played there needs its name here too.
 */
using LateReturn.Shift.Cutscenes;
using LateReturn.Store;
using Platform;
using Varlo.Event;

/// <summary>The states the manager plays on the store's animators, checked against their controllers when the store is built.</summary>
public sealed partial class GameManagerScript : IAnimationLinks
{
    /// <summary>
    /// Reads the animator fields as they stand at the call, so wiring has to come first; the
    /// canvas's animator is reached through scr_canvasAnim, which CutsceneWiring.Build sets.
    /// </summary>
    public void DeclareLinks(AnimationLinks links)
    {
        links.Plays(door_entrada_anim, StoreNames.StateAbrirPuertaEntrada, StoreNames.StateCerrarPuertaEntrada)
            .Plays(door_cajero_anim, StoreNames.StateAbrirPuertaCajero, StoreNames.StateCerrarPuertaCajero)
            .Plays(door_piso_abajo_anim, StoreNames.StateAbrirPuertaPisoAbajo, StoreNames.StateCerrarPuertaPisoAbajo)
            .Plays(door_sala_cuchillo_anim, StoreNames.StateAbrirPuertaSalaCuchillo, StoreNames.StateCerrarPuertaSalaCuchillo)
            .Plays(anim_monitor, StoreNames.StateMonitor, StoreNames.StateNewState)
            .Plays(hoja_animator, HojaBlanca.State)
            .Plays(vhs_final, StateVHSFinal)
            .Plays(camaraGameOverAnim, StateAnimFOV)
            .Plays(killerGameOverAnim, StateAttack)
            .Plays(scr_canvasAnim?.canvas_animator, StateFinalVerVHS, CutsceneClips.ArrestarLadron, CutsceneClips.NoArrestarLadron);
    }
}
