using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// Until the main menu exists, the store opens straight into play: at first activation it does
/// what the menu's play control does, giving the player the controls and showing the game's
/// canvases. Its creation runs after the manager's, like every component that reads it.
/// </summary>
public sealed class PlayWithoutMenu : Component
{
    public override void OnStart()
    {
        var manager = GameManagerScript.instance;
        if (manager is null) { return; }
        manager.ActivarJugador();
        manager.canvas_juego?.SetActive(true);
        manager.canvasJoystick?.SetActive(true);
        manager.canvas_animaciones?.SetActive(true);
        manager.scr_canvasAnim?.canvas_pausa?.SetActive(true);
    }
}
