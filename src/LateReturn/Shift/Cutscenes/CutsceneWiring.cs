/*
 * Builds the cut-scene canvas and links it with the manager in both directions: the relay
 * component receives the manager, the animator and the HUD's pause canvas, while the manager
 * receives the canvas object and the relays, through which DeclareLinks finds the animator.
 */
using LateReturn.Player.Hud;
using Platform;

namespace LateReturn.Shift.Cutscenes;

/// <summary>The cut-scene canvas with CanvasAnimaciones, whose relays its animations call into the manager.</summary>
public static class CutsceneWiring
{
    public static CanvasAnimaciones Build(Scene scene, GameManagerScript manager, HudLayout hud)
    {
        var canvas = CutsceneCanvasBuilder.Build(scene);
        var relays = canvas.canvas_animaciones.AddComponent<CanvasAnimaciones>();
        relays.canvas_animator = canvas.canvas_animator;
        relays.scr_GameManager = manager;
        relays.canvas_pausa = hud.canvas_pausa;
        manager.canvas_animaciones = canvas.canvas_animaciones;
        manager.scr_canvasAnim = relays;
        return relays;
    }
}
