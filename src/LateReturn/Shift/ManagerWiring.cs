using LateReturn.Player;
using LateReturn.Player.Hud;
using LateReturn.Store;

namespace LateReturn.Shift;

/// <summary>
/// The run's coordinator with the parts of the built store it holds: door controllers, the
/// counter and its monitor, the props, the knife room, the killer with its attack, and the endings' stars. The player, the
/// canvases, the customers, the interactables and the sounds are set by their own wiring.
/// </summary>
public static class ManagerWiring
{
    public static GameManagerScript Build(StoreLayout layout)
    {
        var manager = layout.Scene.CreateObject("GameManager").AddComponent<GameManagerScript>();
        manager.door_entrada_anim = layout.PuertaEntrada.Animator;
        manager.door_cajero_anim = layout.Cajero.PuertaCajero.Animator;
        manager.door_piso_abajo_anim = layout.CuartoTrasero.PuertaPisoAbajo.Animator;
        manager.door_sala_cuchillo_anim = layout.PisoAbajo.PuertaSalaCuchillo.Animator;
        // The entrance's closing animation asks its own object for the door sound.
        layout.PuertaEntrada.Door.AddComponent<PuertaEntrada>();

        var counter = layout.Cajero;
        manager.monitorCajeroBC = counter.monitorCajeroBC;
        manager.anim_monitor = counter.anim_monitor;
        manager.pantalla_negra = counter.pantalla_negra;
        manager.cubo_cajero_parent = counter.cubo_cajero_parent;
        manager.cubo_cajero = counter.cubo_cajero;
        manager.material_PC = counter.material_PC;
        manager.estrella_heroico = counter.estrella_heroico;
        manager.estrella_desempleado = counter.estrella_desempleado;

        var backRoom = layout.CuartoTrasero;
        manager.hoja_animator = backRoom.hoja_animator;
        manager.vhs_final = backRoom.vhs_final;
        manager.radio_bc = backRoom.radio_bc;

        var downstairs = layout.PisoAbajo;
        manager.trigger_killer = downstairs.trigger_killer;
        manager.llave_sala_cuchillo = downstairs.llave_sala_cuchillo;
        manager.trigger_sala_cuchillo = downstairs.trigger_sala_cuchillo;
        manager.cuchilloMesa = downstairs.cuchilloMesa;
        manager.killer = layout.Reparto.Killer.Root;
        manager.camaraGameOverAnim = layout.Ataque.camaraGameOverAnim;
        manager.killerGameOverAnim = layout.Ataque.killerGameOverAnim;
        return manager;
    }

    /// <summary>The player's parts, which the conversation bridge, the ray and the controls copy from the manager at creation.</summary>
    public static void SetPlayer(GameManagerScript manager, PlayerRig player, HudLayout hud, CanvasJoystick controls)
    {
        manager.jugador = player.Jugador;
        manager.jugador_cc = player.Controller;
        manager.scr_jugadorMov = player.Movement;
        manager.scr_jugadorRC = player.Ray;
        manager.canvasJoystick = hud.canvasJoystick;
        manager.crosshair = hud.crosshair;
        manager.scr_CanvasJoystick = controls;
        // The on-screen controls are the game's canvas.
        manager.canvas_juego = hud.canvasJoystick;
    }
}
