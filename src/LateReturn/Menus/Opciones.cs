using LateReturn.Menus;
using Platform;

/// <summary>
/// The options panel, in the main menu and in the pause: look sensitivity, a 30 FPS cap,
/// post-processing and a low render resolution, stored under "MouseSens", "30FPS", "PostPro" and
/// "BajaRes", and the game's own settings, all defined alike (<see cref="OptionSetting"/>) and bound
/// as rows (<see cref="AddRow(ToggleSetting, Toggle)"/>); the four's operations (Cambiar...) are their
/// rows' changes. Each change takes effect at once and is stored. At first activation it reads the
/// stored values into its controls and applies every setting; a stored value of the wrong kind or
/// out of range gives the default, with a warning.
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

    private readonly SliderRow sensitivityRow;
    private readonly ToggleRow cap30Row;
    private readonly ToggleRow postProRow;
    private readonly ToggleRow lowResRow;

    /// <summary>Every bound row, the four first, in the order they are read and applied.</summary>
    private readonly List<OptionRow> rows;

    public Opciones()
    {
        Sensitivity = new SliderSetting(SensitivityKey, MenuTexts.Sensitivity, MinSensitivity, MaxSensitivity, DefaultSensitivity, ApplySensitivity,
            step: SensitivityStep, rowName: "FilaSensibilidad");
        Cap30 = new ToggleSetting(Cap30Key, MenuTexts.Cap30, defaultOn: false, ApplyCap30);
        PostPro = new ToggleSetting(PostProKey, MenuTexts.PostProcessing, defaultOn: true, ApplyPostPro);
        LowRes = new ToggleSetting(LowResKey, MenuTexts.LowResolution, defaultOn: false, ApplyLowRes);
        // The four rows find their controls in the fields the scene sets.
        sensitivityRow = new SliderRow(Sensitivity, () => slider_sens, () => texto_sens);
        cap30Row = new ToggleRow(Cap30, () => toggle_30fps);
        postProRow = new ToggleRow(PostPro, () => toggle_postpro);
        lowResRow = new ToggleRow(LowRes, () => toggle_bajaRes);
        rows = [sensitivityRow, cap30Row, postProRow, lowResRow];
    }

    public SliderSetting Sensitivity { get; }

    public ToggleSetting Cap30 { get; }

    public ToggleSetting PostPro { get; }

    public ToggleSetting LowRes { get; }

    /// <summary>The four settings, in the order their rows show.</summary>
    public IReadOnlyList<OptionSetting> Settings => [Sensitivity, Cap30, PostPro, LowRes];

    /// <summary>Binds a row of an on/off setting: one of the four (its control goes to its field) or one of the game's own.</summary>
    public void AddRow(ToggleSetting setting, Toggle control)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(control);
        var row = RowFor(setting, control);
        control.OnValueChanged.AddDesigner(on => row.Change(Engine, on), this);
    }

    /// <summary>Binds a row of a setting along a range, with the label that writes its value.</summary>
    public void AddRow(SliderSetting setting, Slider control, TextLabel? value)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(control);
        control.MinValue = setting.Min;
        control.MaxValue = setting.Max;
        if (setting.Step is { } step) { control.KeyStep = step; }
        control.WholeNumbers = setting.Whole;
        SliderRow row;
        if (setting == Sensitivity)
        {
            slider_sens = control;
            texto_sens = value;
            row = sensitivityRow;
        }
        else
        {
            row = new SliderRow(setting, () => control, () => value);
            rows.Add(row);
        }
        control.OnValueChanged.AddDesigner(v => row.Change(Engine, v), this);
    }

    public override void OnStart()
    {
        // The controls are set quietly (no click, no second store), then every setting is applied once.
        foreach (var row in rows) { row.Load(Engine); }
        foreach (var row in rows) { row.ApplyShown(Engine); }
    }

    /// <summary>A setting switched elsewhere (F11 for the window) is shown and stored here too; values are written again in a new language.</summary>
    public override void OnUpdate()
    {
        foreach (var row in rows) { row.Follow(Engine); }
    }

    public void Cambiar_Sensibilidad(float valor) => sensitivityRow.Change(Engine, valor);

    public void Cambiar30FPS(bool valor) => cap30Row.Change(Engine, valor);

    public void CambiarPostPro(bool valor) => postProRow.Change(Engine, valor);

    public void CambiarBajaRes(bool valor) => lowResRow.Change(Engine, valor);

    /// <summary>
    /// The screen's refresh rate in whole hertz, the fraction dropped (59.94 gives 59); where the
    /// screen does not say (0 under a virtual display) 60, never an uncapped loop.
    /// </summary>
    public static int FrameRateWithoutCap(double refreshHertz) => refreshHertz >= 1 ? (int)Math.Floor(refreshHertz) : FallbackFrameRate;

    private void ApplySensitivity(float valor)
    {
        if (scr_jugadorMov is null) { return; }
        scr_jugadorMov.sensibilidad100fov = valor;
        scr_jugadorMov.sensibilidad = valor;
    }

    private void ApplyCap30(bool valor) =>
        Engine.Rendering.TargetFrameRate = valor ? CappedFrameRate : FrameRateWithoutCap(Engine.Rendering.RefreshRate);

    private void ApplyPostPro(bool valor)
    {
        if (globalVolume is not null) { globalVolume.PostProcessing = valor; }
    }

    private void ApplyLowRes(bool valor) => Engine.Rendering.RenderScale = valor ? LowRenderScale : 1f;

    private ToggleRow RowFor(ToggleSetting setting, Toggle control)
    {
        if (setting == Cap30) { toggle_30fps = control; return cap30Row; }
        if (setting == PostPro) { toggle_postpro = control; return postProRow; }
        if (setting == LowRes) { toggle_bajaRes = control; return lowResRow; }
        var row = new ToggleRow(setting, () => control);
        rows.Add(row);
        return row;
    }
}
