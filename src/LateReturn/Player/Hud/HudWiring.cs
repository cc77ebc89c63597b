
namespace LateReturn.Player.Hud;

/// <summary>
/// Binds the heads-up controls to the player: the stick is the movement action, the look pad
/// turns the view, the toggles and interact buttons reach CanvasJoystick, and the stamina bar
/// follows JugadorStamina; the layout switch draws the touch controls or the desktop prompts.
/// </summary>
public static class HudWiring
{
    public static (CanvasJoystick Controls, HudLayoutSwitch Layout) Bind(HudLayout hud, PlayerRig player)
    {
        var controls = hud.canvasJoystick.AddComponent<CanvasJoystick>();
        controls.imgToggleRun = hud.imgToggleRun;
        controls.imgToggleZoom = hud.imgToggleZoom;
        controls.buttonInteract = hud.buttonInteract;
        controls.buttonInteract2 = hud.buttonInteract2;
        hud.toggleRun.OnValueChanged.AddDesigner(controls.Run, controls);
        hud.toggleZoom.OnValueChanged.AddDesigner(controls.Zoom, controls);
        foreach (var button in new[] { hud.buttonInteract, hud.buttonInteract2 })
        {
            button.OnClick.AddDesigner(() => controls.Interact(true), controls);
        }
        hud.joystick.OnValueChanged.AddDesigner(player.Movement.OnMovement, player.Movement);
        player.Movement.lookTouchpad = hud.lookPad;
        player.Stamina.barra_stamina = hud.barra_stamina;
        player.Stamina.barra_stamina_GO = hud.barra_stamina_GO;
        var layout = hud.canvasJoystick.Scene.CreateObject("hudLayout").AddComponent<HudLayoutSwitch>();
        layout.touchDrawing = [.. hud.touchDrawing];
        layout.prompts = hud.prompts;
        layout.buttonInteract = hud.buttonInteract;
        layout.toggleRun = hud.toggleRun;
        layout.toggleZoom = hud.toggleZoom;
        layout.buttonPausa = hud.buttonPausa;
        return (controls, layout);
    }
}
