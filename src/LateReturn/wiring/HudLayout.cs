using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// The heads-up controls the store binds: the on-screen controls' canvas with its crosshair,
/// interact buttons, run and zoom toggles, stamina bar, movement stick and look pad, and the
/// pause button on its own canvas. A plain stand-in until the drawn heads-up canvas lands.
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
    Button buttonPausa);
