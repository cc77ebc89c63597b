/*
 * Checks how the options read, apply and store the sensitivity, the frame-rate cap,
 * post-processing and low resolution, and how rows added by the game follow the same path.
 * OptionsFixture builds a scene with bare controls, lets a test put values in the store first, and
 * steps one frame so that the options start. Tests then compare three places: the control or
 * component, the engine's rendering state and the stored key. A refused stored value shows up as
 * the default plus one logged warning.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using Platform;

namespace LateReturn.Tests.Menus;

/// <summary>The options' stored settings: their defaults, the frame-rate rule, bad stored values, and the game's own rows.</summary>
public sealed class OptionsTests
{
    /// <summary>The options component with its four controls bound as the scene binds them, and the look it sets.</summary>
    public sealed class OptionsFixture
    {
        /// <summary>
        /// The order matters: stored values are written before the options exist, and extra rows
        /// are added after the four built-in controls are bound. Both come before the first frame,
        /// in which the options restore and apply what they find.
        /// </summary>
        public OptionsFixture(Action<Preferences>? stored = null, Action<Opciones>? rows = null)
        {
            var kit = new KitFixture(scene =>
            {
                stored?.Invoke(scene.Engine.Preferences);
                Movement = scene.CreateObject("Jugador").AddComponent<JugadorMovimiento>();
                var canvas = scene.CreateCanvas("Opciones").Owner;
                Options = canvas.AddComponent<Opciones>();
                Options.scr_jugadorMov = Movement;
                Options.globalVolume = scene.Engine.Rendering;
                Options.slider_sens = scene.CreateWidget("Slider", canvas).With<Slider>();
                Options.slider_sens.MinValue = Opciones.MinSensitivity;
                Options.slider_sens.MaxValue = Opciones.MaxSensitivity;
                Options.slider_sens.OnValueChanged.AddDesigner(Options.Cambiar_Sensibilidad, Options);
                Options.toggle_30fps = Bound(scene, canvas, Options.Cambiar30FPS);
                Options.toggle_postpro = Bound(scene, canvas, Options.CambiarPostPro);
                Options.toggle_bajaRes = Bound(scene, canvas, Options.CambiarBajaRes);
                rows?.Invoke(Options);
            });
            Engine = kit.Engine;
            Engine.Step(KitFixture.Frame);
        }

        public Engine Engine { get; }

        public Preferences Stored => Engine.Preferences;

        public Opciones Options { get; private set; } = null!;

        public JugadorMovimiento Movement { get; private set; } = null!;

        /// <summary>
        /// Counts the warnings of the whole engine, not just those of the options, so anything else
        /// in this scene that logged a warning would upset the expected numbers.
        /// </summary>
        public int Warnings => Engine.Log.Recent.Count(l => l.Level == LogLevel.Warning);

        private static Toggle Bound(Scene scene, SceneObject parent, Action<bool> change)
        {
            var toggle = scene.CreateWidget("Toggle", parent).With<Toggle>();
            toggle.OnValueChanged.AddDesigner(change);
            return toggle;
        }
    }

    [Fact]
    public void An_empty_store_gives_the_defaults_applies_them_and_writes_all_four_keys()
    {
        var f = new OptionsFixture();
        Assert.Equal(0.3f, f.Movement.sensibilidad100fov);
        Assert.Equal(0.3f, f.Movement.sensibilidad);
        Assert.Equal(Opciones.FallbackFrameRate, f.Engine.Rendering.TargetFrameRate);
        Assert.True(f.Engine.Rendering.PostProcessing);
        Assert.Equal(1f, f.Engine.Rendering.RenderScale);
        Assert.Equal(0.3f, f.Stored.GetFloat(Opciones.SensitivityKey));
        // The fallback of -1 is neither 0 nor 1, so a key that was not written fails here instead
        // of passing for "off".
        Assert.Equal(0, f.Stored.GetInt(Opciones.Cap30Key, -1));
        Assert.Equal(1, f.Stored.GetInt(Opciones.PostProKey, -1));
        Assert.Equal(0, f.Stored.GetInt(Opciones.LowResKey, -1));
        Assert.Equal(0, f.Warnings);
    }

    [Fact]
    public void Each_change_takes_effect_at_once_and_is_stored()
    {
        var f = new OptionsFixture();
        // The controls are changed rather than the handlers called, so the bindings made in the
        // fixture are tested along with the handlers.
        f.Options.slider_sens!.Value = 0.8f;
        f.Options.toggle_30fps!.IsOn = true;
        f.Options.toggle_postpro!.IsOn = false;
        f.Options.toggle_bajaRes!.IsOn = true;
        // The slider has to reach both the base sensitivity and the one in use, or the change
        // would not be felt until the zoom is next toggled.
        Assert.Equal((0.8f, 0.8f), (f.Movement.sensibilidad100fov, f.Movement.sensibilidad));
        Assert.Equal(Opciones.CappedFrameRate, f.Engine.Rendering.TargetFrameRate);
        Assert.False(f.Engine.Rendering.PostProcessing);
        Assert.Equal(Opciones.LowRenderScale, f.Engine.Rendering.RenderScale);
        Assert.Equal((0.8f, 1, 0, 1), (f.Stored.GetFloat(Opciones.SensitivityKey), f.Stored.GetInt(Opciones.Cap30Key), f.Stored.GetInt(Opciones.PostProKey), f.Stored.GetInt(Opciones.LowResKey)));
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 60000/1001 is about 59.94 and gives 59, not 60. A
    /// reading of 0 would make no usable target, so it gives 60.
    /// </summary>
    [Theory]
    [InlineData(60000.0 / 1001.0, 59)]
    [InlineData(59.94, 59)]
    [InlineData(90.0, 90)]
    [InlineData(144.0, 144)]
    [InlineData(0.0, 60)]
    public void Without_the_cap_the_game_runs_at_the_screens_whole_hertz_and_at_60_where_it_reads_0(double refresh, int frameRate) =>
        Assert.Equal(frameRate, Opciones.FrameRateWithoutCap(refresh));

    [Fact]
    public void Switching_the_cap_off_on_a_90_hertz_screen_targets_90()
    {
        var f = new OptionsFixture();
        // Set after the options have started, so a target of 90 can come only from reading the
        // screen again when the cap goes off.
        f.Engine.Rendering.RefreshRate = 90;
        // The cap is off by default, so it has to go on first for switching it off to be a change.
        f.Options.toggle_30fps!.IsOn = true;
        f.Options.toggle_30fps.IsOn = false;
        Assert.Equal(90, f.Engine.Rendering.TargetFrameRate);
    }

    /// <summary>
    /// Each row holds a label for the failure message, what to put in the store, where to read the
    /// effect, the value expected there and the number of warnings. Whole numbers other than 0
    /// count as on: 5 caps the rate at 30 and -1 gives a render scale of 0.75. A fraction is
    /// refused for a switch even when it is 0, while a whole number is accepted for the
    /// sensitivity.
    /// </summary>
    public static TheoryData<string, Action<Preferences>, Func<OptionsFixture, object>, object, int> StoredValues => new()
    {
        { "a sensitivity stored", p => p.SetFloat(Opciones.SensitivityKey, 0.55f), f => f.Movement.sensibilidad, 0.55f, 0 },
        { "a text for the sensitivity", p => p.SetString(Opciones.SensitivityKey, "fast"), f => f.Movement.sensibilidad, 0.3f, 1 },
        { "a sensitivity past the slider", p => p.SetFloat(Opciones.SensitivityKey, 7f), f => f.Movement.sensibilidad, 0.3f, 1 },
        { "a whole-number sensitivity", p => p.SetInt(Opciones.SensitivityKey, 1), f => f.Movement.sensibilidad, 1f, 0 },
        { "5 for the cap", p => p.SetInt(Opciones.Cap30Key, 5), f => f.Engine.Rendering.TargetFrameRate, 30, 0 },
        { "-1 for low resolution", p => p.SetInt(Opciones.LowResKey, -1), f => f.Engine.Rendering.RenderScale, 0.75f, 0 },
        { "a text for post-processing", p => p.SetString(Opciones.PostProKey, "off"), f => f.Engine.Rendering.PostProcessing, true, 1 },
        { "a fraction for post-processing", p => p.SetFloat(Opciones.PostProKey, 0f), f => f.Engine.Rendering.PostProcessing, true, 1 },
        { "0 for post-processing", p => p.SetInt(Opciones.PostProKey, 0), f => f.Engine.Rendering.PostProcessing, false, 0 },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_applies_and_one_of_the_wrong_kind_or_out_of_range_gives_the_default_with_one_warning(
        string stored, Action<Preferences> store, Func<OptionsFixture, object> applied, object expected, int warnings)
    {
        var f = new OptionsFixture(store);
        // Equals on boxed values compares the type as well as the number, so the expected values
        // in the table need the exact type: 1f matches a float sensitivity, a plain 1 would not.
        Assert.True(expected.Equals(applied(f)), $"{stored}: {applied(f)} applied, not {expected}");
        Assert.Equal(warnings, f.Warnings);
    }

    [Fact]
    public void A_row_of_the_games_own_is_restored_applied_stored_and_follows_a_change_made_elsewhere()
    {
        var applied = new List<bool>();
        // Stands for state that lives outside the options: the row writes it through its apply
        // action and reads it back through its last argument.
        var window = false;
        Toggle? control = null;
        var f = new OptionsFixture(
            p => p.SetInt("Probe", 7),
            options =>
            {
                control = options.Owner.Scene.CreateWidget("Row", options.Owner).With<Toggle>();
                // Added before the options start, so the stored 7 is restored with the built-in
                // settings.
                options.AddRow(new ToggleSetting("Probe", "options.probe", defaultOn: false, on => { applied.Add(on); window = on; }, () => window), control);
            });
        // The list holds one entry, which shows that restoring applied the row once. The stored 7
        // counts as on and is written back below as 1.
        Assert.Equal([true], applied);
        Assert.True(control!.IsOn);
        Assert.Equal(1, f.Stored.GetInt("Probe"));
        // Switched elsewhere (F11 for the window): the row shows it and stores it.
        window = false;
        // The test touches neither the control nor the store; within this frame the row reads
        // false where it had true, and passes that on to both.
        f.Engine.Step(KitFixture.Frame);
        Assert.False(control.IsOn);
        Assert.Equal(0, f.Stored.GetInt("Probe", -1));
    }

    [Fact]
    public void A_slider_row_of_the_games_own_refuses_a_stored_value_out_of_its_range_and_shows_its_value()
    {
        // Starts outside the row's range of 0 to 1, so the 0.8 below proves that the apply action
        // was called.
        var volume = -1f;
        TextLabel? shown = null;
        var f = new OptionsFixture(
            p => p.SetFloat("Volume", 3f),
            options =>
            {
                var scene = options.Owner.Scene;
                var slider = scene.CreateWidget("Row", options.Owner).With<Slider>();
                shown = scene.CreateWidget("Value", options.Owner).With<TextLabel>();
                // The stored 3 lies above the maximum of 1. It is refused rather than cut down to
                // 1, so the default of 0.8 is applied, shown as 80% and reported by one warning.
                options.AddRow(new SliderSetting("Volume", "options.volume", 0f, 1f, 0.8f, v => volume = v, SliderSetting.Percent), slider, shown);
            });
        Assert.Equal(0.8f, volume);
        Assert.Equal("80%", shown!.Text);
        Assert.Equal(1, f.Warnings);
    }
}
