using LateReturn.Hints;
using LateReturn.Player;
using LateReturn.Player.Hud;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Fills an options panel, the menu's or the pause's: the four settings, then the game's own
/// additions, one row each, and binds them to an <see cref="Opciones"/> on a given object; then the
/// row that opens the controls page, whose own rows are the settings of how the player moves and
/// looks (<see cref="ControlSettings"/>). To add a setting to both panels, add one line to
/// <see cref="Additions"/>.
/// </summary>
public static class OptionsWiring
{
    /// <summary>The game's own addition: the volume of every sound, 0 to 1.</summary>
    public const string MasterVolumeKey = "VolumenGeneral";

    /// <summary>The game's own addition: the window fills the screen.</summary>
    public const string FullscreenKey = "PantallaCompleta";

    /// <summary>The game's own addition: the render scale drops below the low-resolution rule while frames are slow.</summary>
    public const string AutomaticResolutionKey = "ResolucionAutomatica";

    /// <summary>The game's own settings beside the four, in the order their rows show.</summary>
    public static IReadOnlyList<OptionSetting> Additions(Engine engine) =>
    [
        new SliderSetting(MasterVolumeKey, MenuTexts.MasterVolume, 0f, 1f, 1f, v => engine.Audio.MasterVolume = v, SliderSetting.Percent),
        new ToggleSetting(FullscreenKey, MenuTexts.Fullscreen, false, on => engine.Rendering.Fullscreen = on, () => engine.Rendering.Fullscreen),
        new ToggleSetting(AutomaticResolutionKey, ResolutionTexts.AutomaticResolution, false, on => engine.Rendering.AutomaticResolution.Enabled = on),
        // The stored value is all the heads-up's layout switch reads.
        new ToggleSetting(HudLayoutSwitch.PreferenceKey, MenuTexts.TouchLayout, false, _ => { }),
        // The hint line reads the stored value as it goes.
        new ToggleSetting(HintLine.PreferenceKey, MenuTexts.Hints, true, _ => { }),
        .. LookAndSoundSettings.For(engine),
    ];

    public static Opciones Fill(OptionsPanelBuilder panel, SceneObject host, PlayerRig player)
    {
        var options = host.AddComponent<Opciones>();
        options.scr_jugadorMov = player.Movement;
        options.globalVolume = host.Engine.Rendering;
        foreach (var setting in options.Settings.Concat(Additions(host.Engine))) { AddRow(options, panel, setting, host.Scene); }
        // How the player moves and looks sits on the controls page, beside the keys.
        var controls = ControlsPageWiring.Add(panel, host);
        foreach (var setting in ControlSettings.For(host.Engine, player)) { AddRow(options, controls.Settings, setting, host.Scene); }
        return options;
    }

    private static void AddRow(Opciones options, OptionsPanelBuilder panel, OptionSetting setting, Scene scene)
    {
        switch (setting)
        {
            case ToggleSetting toggle:
                options.AddRow(toggle, panel.AddToggle(toggle.RowName, toggle.LabelKey));
                break;
            case SliderSetting slider:
                var (control, shown) = panel.AddSlider(slider.RowName, slider.LabelKey, slider.Min, slider.Max);
                options.AddRow(slider, control, shown);
                if (slider.RowName == LookAndSoundSettings.BrightnessRow) { BrightnessCalibration.Build(scene, control); }
                break;
            default:
                throw new InvalidOperationException($"No row is made for a {setting.GetType().Name}.");
        }
    }
}
