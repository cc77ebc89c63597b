using LateReturn.Menus;
using Platform;

/// <summary>
/// The options panel, in the main menu and in the pause: look sensitivity, a 30 FPS cap,
/// post-processing and a low render resolution, stored under "MouseSens", "30FPS", "PostPro" and
/// "BajaRes", and the game's own settings added as rows (<see cref="AddRow(ToggleSetting, Toggle)"/>).
/// Each change takes effect at once and is stored. At first activation it reads the stored values
/// into its controls and applies every setting; a stored value of the wrong kind or out of range
/// gives the default, with a warning.
/// </summary>
public sealed class Opciones : Component
{
    public const string SensitivityKey = "MouseSens";
    public const string Cap30Key = "30FPS";
    public const string PostProKey = "PostPro";
    public const string LowResKey = "BajaRes";

    public const float DefaultSensitivity = 0.3f;
    public const float MinSensitivity = 0.05f;
    public const float MaxSensitivity = 1f;

    /// <summary>A press of left or right on the sensitivity slider: its marks fall on round values.</summary>
    public const float SensitivityStep = 0.05f;

    public const int CappedFrameRate = 30;
    public const float LowRenderScale = 0.75f;

    /// <summary>The frame rate without the cap where the screen does not say its refresh rate.</summary>
    public const int FallbackFrameRate = 60;

    public JugadorMovimiento? scr_jugadorMov;
    public Toggle? toggle_30fps;
    public Toggle? toggle_postpro;
    public Toggle? toggle_bajaRes;
    public Slider? slider_sens;

    /// <summary>The scene's global post-processing.</summary>
    public RenderSettings? globalVolume;

    /// <summary>The sensitivity's value as written beside its slider.</summary>
    public TextLabel? texto_sens;

    private readonly List<(ToggleSetting Setting, Toggle Control)> toggleRows = [];
    private readonly List<(SliderSetting Setting, Slider Control, TextLabel? Value)> sliderRows = [];

    /// <summary>Binds a row of one of the game's own on/off settings.</summary>
    public void AddRow(ToggleSetting setting, Toggle control)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(control);
        toggleRows.Add((setting, control));
        control.OnValueChanged.AddDesigner(on => Store(setting, on), this);
    }

    /// <summary>Binds a row of one of the game's own settings along a range.</summary>
    public void AddRow(SliderSetting setting, Slider control, TextLabel? value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(control);
        control.MinValue = setting.Min;
        control.MaxValue = setting.Max;
        sliderRows.Add((setting, control, value));
        control.OnValueChanged.AddDesigner(v => Store(setting, v, value), this);
    }

    public override void OnStart()
    {
        // The controls are set quietly (no click, no second store) and every setting applied once below.
        // The slider's range is the scene's (MinSensitivity to MaxSensitivity), set before it was bound.
        slider_sens?.SetValueWithoutNotify(StoredSettings.ReadFloat(Engine, SensitivityKey, DefaultSensitivity, MinSensitivity, MaxSensitivity));
        toggle_30fps?.SetIsOnWithoutNotify(StoredSettings.ReadSwitch(Engine, Cap30Key, false));
        toggle_postpro?.SetIsOnWithoutNotify(StoredSettings.ReadSwitch(Engine, PostProKey, true));
        toggle_bajaRes?.SetIsOnWithoutNotify(StoredSettings.ReadSwitch(Engine, LowResKey, false));
        Cambiar_Sensibilidad(slider_sens?.Value ?? DefaultSensitivity);
        Cambiar30FPS(toggle_30fps?.IsOn ?? false);
        CambiarPostPro(toggle_postpro?.IsOn ?? true);
        CambiarBajaRes(toggle_bajaRes?.IsOn ?? false);
        foreach (var (setting, control) in toggleRows)
        {
            control.SetIsOnWithoutNotify(StoredSettings.ReadSwitch(Engine, setting.Key, setting.DefaultOn));
            Store(setting, control.IsOn);
        }
        foreach (var (setting, control, value) in sliderRows)
        {
            control.SetValueWithoutNotify(StoredSettings.ReadFloat(Engine, setting.Key, setting.Default, setting.Min, setting.Max));
            Store(setting, control.Value, value);
        }
    }

    /// <summary>A setting switched elsewhere (F11 for the window) is shown and stored here too.</summary>
    public override void OnUpdate()
    {
        foreach (var (setting, control) in toggleRows)
        {
            if (setting.Current?.Invoke() is { } now && now != control.IsOn) { control.IsOn = now; }
        }
    }

    public void Cambiar_Sensibilidad(float valor)
    {
        if (scr_jugadorMov is not null)
        {
            scr_jugadorMov.sensibilidad100fov = valor;
            scr_jugadorMov.sensibilidad = valor;
        }
        if (texto_sens is not null) { texto_sens.Text = valor.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture); }
        Engine.Preferences.SetFloat(SensitivityKey, valor);
    }

    public void Cambiar30FPS(bool valor)
    {
        Engine.Rendering.TargetFrameRate = valor ? CappedFrameRate : FrameRateWithoutCap(Engine.Rendering.RefreshRate);
        Engine.Preferences.SetInt(Cap30Key, valor ? 1 : 0);
    }

    public void CambiarPostPro(bool valor)
    {
        if (globalVolume is not null) { globalVolume.PostProcessing = valor; }
        Engine.Preferences.SetInt(PostProKey, valor ? 1 : 0);
    }

    public void CambiarBajaRes(bool valor)
    {
        Engine.Rendering.RenderScale = valor ? LowRenderScale : 1f;
        Engine.Preferences.SetInt(LowResKey, valor ? 1 : 0);
    }

    /// <summary>
    /// The screen's refresh rate in whole hertz, the fraction dropped (59.94 gives 59); where the
    /// screen does not say (0 under a virtual display) 60, never an uncapped loop.
    /// </summary>
    public static int FrameRateWithoutCap(double refreshHertz) => refreshHertz >= 1 ? (int)Math.Floor(refreshHertz) : FallbackFrameRate;

    private void Store(ToggleSetting setting, bool on)
    {
        setting.Apply(on);
        Engine.Preferences.SetInt(setting.Key, on ? 1 : 0);
    }

    private void Store(SliderSetting setting, float value, TextLabel? label)
    {
        setting.Apply(value);
        if (label is not null) { label.Text = setting.Format(value); }
        Engine.Preferences.SetFloat(setting.Key, value);
    }
}
