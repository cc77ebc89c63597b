using Platform;

namespace LateReturn.Player.Hud;

/// <summary>
/// The heads-up interface as built, by the names the game's components use for its parts: the
/// canvas of the on-screen controls (the manager's canvasJoystick, where CanvasJoystick goes),
/// its crosshair, interact buttons, run and zoom toggles with their pictures, the stamina bar, the
/// movement stick and the look pad; the pause button on its own canvas; the desktop's key prompts
/// and the canvas groups through which the touch controls are drawn or not.
/// </summary>
public sealed record HudLayout(
    SceneObject canvasJoystick,
    SceneObject crosshair,
    Button buttonInteract,
    Button buttonInteract2,
    Toggle toggleRun,
    Image imgToggleRun,
    Toggle toggleZoom,
    Image imgToggleZoom,
    SceneObject barra_stamina_GO,
    Slider barra_stamina,
    MovementStick joystick,
    LookPad lookPad,
    SceneObject canvas_pausa,
    Button buttonPausa,
    HudPrompts prompts,
    IReadOnlyList<CanvasGroup> touchDrawing);
