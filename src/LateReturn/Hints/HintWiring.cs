using System.Numerics;
using LateReturn.Player.Hud;
using Platform;

namespace LateReturn.Hints;

/// <summary>
/// Puts the first night's hints into the store: their line at the top of the player's controls
/// canvas (so it hides with the controls), the component that fills it from the run's manager, and
/// the knife room's door saying it is locked.
/// </summary>
public static class HintWiring
{
    private static readonly Color Words = new(0.98f, 0.94f, 0.84f, 1f);

    public static HintLine Build(Scene scene, GameManagerScript manager, HudLayout hud)
    {
        var widget = scene.CreateWidget("hintLine", hud.canvasJoystick)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(1600f, 54f), new Vector2(0.5f, 0.5f));
        var label = widget.With<TextLabel>();
        label.RichText = true;
        label.Wrap = false;
        label.FontSize = 32f;
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Shadow = true;
        label.Color = Words;
        label.BlocksPointer = false;
        widget.Owner.SetActive(false);

        var line = scene.CreateObject("Hints").AddComponent<HintLine>();
        line.label = label;
        line.playing = hud.canvasJoystick;

        var knifeRoom = scene.CreateObject("KnifeRoomLock").AddComponent<LockedDoorNotice>();
        knifeRoom.player = manager.jugador;
        knifeRoom.zone = manager.trigger_sala_cuchillo;
        knifeRoom.line = line;
        return line;
    }
}
