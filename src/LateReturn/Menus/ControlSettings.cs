using System.Globalization;
using LateReturn.Controls;
using LateReturn.Player;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// The game's own settings of how the player moves and looks, one options row each, every default
/// keeping the game as it was: the look's vertical direction, the field of view, the head bob, and
/// whether Run and Zoom are held or switched by a press.
/// </summary>
public static class ControlSettings
{
    public const string InvertLookKey = "InvertirVista";
    public const string FieldOfViewKey = "CampoVision";
    public const string HeadBobKey = "Balanceo";
    public const string RunToggleKey = "CorrerAlternar";
    public const string ZoomToggleKey = "ZoomAlternar";

    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 100f;

    /// <summary>The settings in the order their rows show.</summary>
    public static IReadOnlyList<OptionSetting> For(Engine engine, PlayerRig player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return
        [
            new ToggleSetting(InvertLookKey, MenuTexts.InvertLook, false, on => player.Movement.invertirVista = on),
            new SliderSetting(FieldOfViewKey, MenuTexts.FieldOfView, MinFieldOfView, MaxFieldOfView, JugadorMovimiento.UnzoomedFieldOfView,
                v => player.Movement.campoVision = v, Degrees, step: 1f),
            new ToggleSetting(HeadBobKey, MenuTexts.HeadBob, true, on => player.Headbob.balanceo = on),
            new ToggleSetting(RunToggleKey, MenuTexts.RunToggle, false, on => PressSwitches(engine, GameActions.Run, on)),
            new ToggleSetting(ZoomToggleKey, MenuTexts.ZoomToggle, false, on => PressSwitches(engine, GameActions.Zoom, on)),
        ];
    }

    /// <summary>A whole number of degrees, in the interface language's digits.</summary>
    public static string Degrees(float value, NumberFormatInfo numbers) => ((int)MathF.Round(value)).ToString(numbers) + "°";

    /// <summary>
    /// The on-screen toggle an action's keys stand for is held on while they are down, or, switched
    /// by a press, flips on each press; the touch toggle itself flips on a tap either way.
    /// </summary>
    private static void PressSwitches(Engine engine, InputAction action, bool switched)
    {
        var toggles = new List<Toggle>();
        engine.Scenes.FindAll(toggles, includeInactive: true);
        foreach (var toggle in toggles.Where(t => t.Shortcut == action)) { toggle.ShortcutHolds = !switched; }
    }
}
