/*
 * Tests the slider rows for brightness, group volumes, timed choices and text size against the
 * engine values they set. Rows builds an options fixture with one slider and one value label per
 * setting, indexed by preference key, so a test can move a slider and read the effect through the
 * table's delegate. Defaults, changes and restoring share one theory, which uses a second fixture
 * with the value already stored. The other tests cover the snapping of timed choices to whole
 * steps and the rewriting of shown numbers when the language changes.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Menus;

/// <summary>Brightness, the three group volumes, the length of timed choices and the text size as rows of the options: defaulted, restored, applied, stored; their values in the interface language's numbers.</summary>
public sealed class LookAndSoundSettingsTests
{
    /// <summary>Each setting's key, a value to store, and what of the game it sets.</summary>
    public static TheoryData<string, float, Func<Engine, float>> Settings => new()
    {
        { LookAndSoundSettings.BrightnessKey, 1.6f, e => e.Rendering.Brightness },
        { LookAndSoundSettings.MusicVolumeKey, 0.4f, e => e.Audio.GroupVolume(AudioGroup.Music) },
        { LookAndSoundSettings.EffectsVolumeKey, 0.35f, e => e.Audio.GroupVolume(AudioGroup.Effects) },
        { LookAndSoundSettings.VoicesVolumeKey, 0.7f, e => e.Audio.GroupVolume(AudioGroup.Voices) },
        // The runner reads the step as a factor: step 2 waits twice as long.
        { LookAndSoundSettings.TimedChoicesKey, 2f, e => (LookAndSoundSettings.TimedChoiceScale(e) - 1f) / 0.5f },
        { LookAndSoundSettings.TextSizeKey, 2f, e => (e.Interface.TextScale - 1f) / 0.25f },
    };

    /// <summary>
    /// Gathers the widgets by key while the fixture configures its options; the dictionaries exist
    /// by then because property initializers run before the constructor's body.
    /// </summary>
    private sealed class Rows
    {
        public Rows(Action<Preferences>? stored = null, Action<Opciones>? configure = null)
        {
            Fixture = new OptionsTests.OptionsFixture(stored, options =>
            {
                // The caller's additions come first, so a test can register localization before
                // these rows are added.
                configure?.Invoke(options);
                var scene = options.Owner.Scene;
                // The cast throws if a setting in this list is not a slider, so adding another
                // kind means building its row differently here.
                foreach (var setting in LookAndSoundSettings.For(scene.Engine).Cast<SliderSetting>())
                {
                    var slider = scene.CreateWidget(setting.RowName, options.Owner).With<Slider>();
                    var value = scene.CreateWidget(setting.RowName + "Valor", options.Owner).With<TextLabel>();
                    options.AddRow(setting, slider, value);
                    Sliders[setting.Key] = slider;
                    Values[setting.Key] = value;
                }
            });
        }

        public OptionsTests.OptionsFixture Fixture { get; }

        public Dictionary<string, Slider> Sliders { get; } = [];

        public Dictionary<string, TextLabel> Values { get; } = [];
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_setting_defaults_to_todays_game_is_restored_from_the_store_and_a_change_applies_and_is_stored(string key, float value, Func<Engine, float> applied)
    {
        // Nothing is stored yet. Brightness and volumes start at 1, while timed choices and text
        // size start at step 0: a factor of 1 gives (1 - 1) / 0.5 = 0.
        var fresh = new Rows();
        var engine = fresh.Fixture.Engine;
        // The defaults leave the picture, every sound and the choices' clocks as they were.
        Assert.Equal(key is LookAndSoundSettings.TimedChoicesKey or LookAndSoundSettings.TextSizeKey ? 0f : 1f, applied(engine));
        Assert.True(engine.Preferences.HasKey(key));

        // Moving the slider must reach both the game and the store with no frame in between. Step
        // 2 of the text size gives a scale of 1.5, which reads back as (1.5 - 1) / 0.25 = 2.
        fresh.Sliders[key].Value = value;
        Assert.Equal(value, applied(engine), 5);
        Assert.Equal(value, engine.Preferences.GetFloat(key), 5);

        // A separate fixture starts with the value stored, so the slider and the effect can only
        // have it from the preferences.
        var restored = new Rows(p => p.SetFloat(key, value));
        Assert.Equal(value, restored.Sliders[key].Value, 5);
        Assert.Equal(value, applied(restored.Fixture.Engine), 5);
    }

    [Fact]
    public void Timed_choices_take_only_their_three_steps()
    {
        var rows = new Rows();
        var slider = rows.Sliders[LookAndSoundSettings.TimedChoicesKey];
        // A value between steps snaps to the nearest one: 1.3 becomes 1, and the scale is 1 + 1 ×
        // 0.5 = 1.5.
        slider.Value = 1.3f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1.5f, LookAndSoundSettings.TimedChoiceScale(rows.Fixture.Engine));
    }

    /// <summary>
    /// Only Spanish expects a decimal comma here; French keeps the same point as English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "0.30", "×1.5")]
    [InlineData(SystemLanguage.Spanish, "0,30", "×1,5")]
    [InlineData(SystemLanguage.French, "0.30", "×1.5")]
    public void Values_are_written_again_in_the_numbers_of_a_new_interface_language_at_once(SystemLanguage language, string sensitivity, string timed)
    {
        // Filled by the configure callback while Rows is constructed, so it is set before the
        // first assertion reads it.
        TextLabel shown = null!;
        var rows = new Rows(configure: options =>
        {
            InterfaceLocalization.Register(options.Engine);
            var scene = options.Owner.Scene;
            shown = scene.CreateWidget("ValorSensibilidad", options.Owner).With<TextLabel>();
            options.AddRow(options.Sensitivity, scene.CreateWidget("Sensibilidad", options.Owner).With<Slider>(), shown);
        });
        var engine = rows.Fixture.Engine;
        // Step 1 stands for the factor 1.5, and the check that follows fixes the English form
        // before the language changes.
        rows.Sliders[LookAndSoundSettings.TimedChoicesKey].Value = 1f;
        Assert.Equal(("0.30", "×1.5"), (shown.Text, rows.Values[LookAndSoundSettings.TimedChoicesKey].Text));

        LocalizeMaster.Of(engine)!.SetSelectedLang(language);
        // One frame is enough for both labels to be rewritten, although neither slider moves.
        engine.Step(KitFixture.Frame);
        Assert.Equal((sensitivity, timed), (shown.Text, rows.Values[LookAndSoundSettings.TimedChoicesKey].Text));
    }
}
