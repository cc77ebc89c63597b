/*
 * Checks that localized labels, pictures, the radio group and the dropdown agree on one language,
 * and that the conversations follow it. PickerScene wires them all to a single LocalizeMaster,
 * with Idioma given to both pickers, and keeps a separate LocalizationManager for the
 * conversations. A test picks a language through a picker or the master, then reads the other
 * widgets. With nothing stored, the device's language decides what is shown first.
 */
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;
using Varlo.Localization;

namespace LateReturn.Tests.Localization;

/// <summary>The localized widgets and the two language pickers, each in a small scene on a canvas.</summary>
public sealed class LocalizedWidgetTests
{
    /// <summary>
    /// The strings stand in the order of the master's languages, English at 0 and Spanish at 1. The
    /// default is for a language the master does not list.
    /// </summary>
    private static readonly LocalizeData Play = new() { langStrList = ["PLAY", "JUGAR"], defaultText = "PLAY" };

    /// <summary>A canvas with a localized label, a picture, both pickers, the manager's golden flag and the language switch.</summary>
    private sealed class PickerScene
    {
        public PickerScene(bool dorado = true, SystemLanguage device = SystemLanguage.English)
        {
            Kit = new KitFixture(scene =>
            {
                var engine = scene.Engine;
                // Set before the master is created, so the first selection can come from the
                // device.
                engine.App.SystemLanguage = device;
                engine.Resources.Add(LocalizationManager.ResourceName, Dialogue);
                Master = new LocalizeMaster(engine, [SystemLanguage.English, SystemLanguage.Spanish]);
                scene.CreateObject("GameManager").AddComponent<GameManagerScript>();
                var canvas = scene.CreateCanvas("Canvas").Owner;
                var idioma = scene.CreateObject("Idioma").AddComponent<Idioma>();
                idioma.loc = Master;

                Label = scene.CreateWidget("Texto", canvas).With<TextLabel>();
                var text = Label.Owner.AddComponent<LocalizeUIText>();
                text.LocalizeMaster = Master;
                text.LocalizeScritableObject = Play;
                Picture = scene.CreateWidget("Imagen", canvas).With<Image>();
                var picture = Picture.Owner.AddComponent<LocalizeUIImage>();
                picture.LocalizeMaster = Master;
                // Same order as the master's languages. A language outside them gets
                // defaultSprite.
                picture.langSpriteList = [English, Spanish];
                picture.defaultSprite = Other;

                var template = RadioTemplate(scene, canvas);
                // The group receives its master, template and Idioma before the first frame is
                // stepped; a missing master or template is logged as an error.
                Group = scene.CreateWidget("Grupo", canvas).With<VerticalLayout>().Owner.AddComponent<LocalizeRadioGroup>();
                Group.Owner.GetComponent<Widget>()!.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 120f));
                Group.lm = Master;
                Group.RadioChildPrefab = template;
                Group.scr_Idioma = idioma;

                Dropdown = scene.CreateWidget("Dropdown", canvas).With<Dropdown>();
                var picker = Dropdown.Owner.AddComponent<LocalizeDropdown>();
                picker.lm = Master;
                picker.scr_Idioma = idioma;
            });
            // The flag lives on the GameManagerScript made in the callback, so it can only be set
            // once the scene is open. It has to be set before the first step for the pickers to
            // colour themselves by it.
            GameManagerScript.instance!.dorado = dorado;
            Kit.Engine.Step(KitFixture.Frame);
        }

        /// <summary>
        /// The three textures have the same size and are told apart by reference, which is why the
        /// tests use Assert.Same.
        /// </summary>
        public static readonly GeneratedTexture English = new("en", 1, 1);
        public static readonly GeneratedTexture Spanish = new("es", 1, 1);
        public static readonly GeneratedTexture Other = new("other", 1, 1);

        public KitFixture Kit { get; }

        /// <summary>
        /// Lists Spanish alone. With a German device SelectedLang still answers English, as a test
        /// below shows.
        /// </summary>
        public LocalizationManager Dialogue { get; } = new() { lang = [SystemLanguage.Spanish] };

        public LocalizeMaster Master { get; private set; } = null!;

        public TextLabel Label { get; private set; } = null!;

        public Image Picture { get; private set; } = null!;

        public LocalizeRadioGroup Group { get; private set; } = null!;

        public Dropdown Dropdown { get; private set; } = null!;

        /// <summary>
        /// Builds the object that the group makes its choices from, with its button, box, tick and
        /// name linked by hand. It is switched off at the end so that the template does not show as
        /// a choice itself.
        /// </summary>
        private static SceneObject RadioTemplate(Scene scene, SceneObject parent)
        {
            var widget = scene.CreateWidget("Plantilla", parent);
            widget.SizeDelta = new System.Numerics.Vector2(300f, 50f);
            var child = widget.Owner.AddComponent<LocalizeRadioChild>();
            child.boton = widget.With<Button>();
            child.ThisCheckBoxImg = scene.CreateWidget("Marca", widget.Owner).With<Image>();
            child.ThisTick = scene.CreateWidget("Tick", widget.Owner).With<Image>();
            child.ThisText = scene.CreateWidget("Nombre", widget.Owner).With<TextLabel>();
            widget.Owner.SetActive(false);
            return widget.Owner;
        }
    }

    [Fact]
    public void Both_pickers_list_the_masters_languages_by_their_picker_names_and_show_the_selected_one()
    {
        var s = new PickerScene(device: SystemLanguage.Spanish);
        // Both pickers keep the master's order, so index 1 means Spanish in the choices, the
        // options, the strings and the pictures alike.
        Assert.Equal(["ENGLISH", "ESPAÑOL"], s.Group.Choices.Select(c => c.ThisText!.Text));
        Assert.Equal(["ENGLISH", "ESPAÑOL"], s.Dropdown.Options);
        Assert.Equal(1, s.Dropdown.Value);
        Assert.Equal("JUGAR", s.Label.Text);
        Assert.Same(PickerScene.Spanish, s.Picture.Texture);
    }

    [Theory]
    [InlineData(true, 255, 235, 4)]
    [InlineData(false, 255, 0, 255)]
    public void The_selected_radio_choice_is_golden_or_magenta_by_the_golden_flag_and_the_others_white(bool dorado, int r, int g, int b)
    {
        // The device is English here, so choice 0 is the selected one and choice 1 stands for the
        // others.
        var s = new PickerScene(dorado);
        var (english, spanish) = (s.Group.Choices[0], s.Group.Choices[1]);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), english.ThisCheckBoxImg!.Color);
        Assert.Equal(Color.White, spanish.ThisCheckBoxImg!.Color);
        // The flag also colours the name of a choice that is not selected; only its box stays
        // white.
        Assert.Equal(dorado ? Menu.Golden : new Color(1f, 0f, 1f, 1f), spanish.ThisText!.Color);
    }

    [Fact]
    public void A_pick_in_the_radio_group_stores_the_language_changes_every_widget_and_the_conversations()
    {
        var s = new PickerScene();
        Assert.True(s.Group.Choices[1].boton!.Click());
        // Languages are stored as their enum numbers: the list [10, 34] is English and Spanish,
        // and 34 is the one selected. Changing the format or the numbers would break the reading
        // of saved choices.
        Assert.Equal("{\"langs\":[10,34],\"selectedLang\":34}", s.Kit.Engine.Preferences.GetString("Tolmira"));
        Assert.Equal("JUGAR", s.Label.Text);
        Assert.Same(PickerScene.Spanish, s.Picture.Texture);
        // The dropdown must move although the pick was made in the radio group.
        Assert.Equal(1, s.Dropdown.Value);
        Assert.Equal(Color.FromBytes(255, 235, 4), s.Group.Choices[1].ThisCheckBoxImg!.Color);
        Assert.Equal(Color.White, s.Group.Choices[0].ThisCheckBoxImg!.Color);
        Assert.Equal(LocalizationEnum.Spanish, s.Dialogue.SelectedLang());
    }

    [Fact]
    public void A_pick_in_the_dropdown_changes_the_conversations_at_once_too()
    {
        var s = new PickerScene();
        // Assigning the value from code counts as a pick, and all three results are read without
        // stepping a frame.
        s.Dropdown.Value = 1;
        Assert.Equal(SystemLanguage.Spanish, s.Master.GetSelectedLang());
        Assert.Equal("JUGAR", s.Label.Text);
        Assert.Equal(LocalizationEnum.Spanish, s.Dialogue.SelectedLang());
    }

    [Fact]
    public void A_language_the_master_does_not_list_shows_every_default_and_the_first_option()
    {
        var s = new PickerScene(device: SystemLanguage.German);
        Assert.Equal("PLAY", s.Label.Text);
        Assert.Same(PickerScene.Other, s.Picture.Texture);
        // The dropdown has no entry for German, so it shows option 0, in line with the English
        // conversations.
        Assert.Equal(0, s.Dropdown.Value);
        Assert.Equal(LocalizationEnum.English, s.Dialogue.SelectedLang());
    }

    [Theory]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Spanish, 1)]
    [InlineData(SystemLanguage.German, 0)]
    public void On_a_first_start_the_radio_choice_of_the_language_showing_has_the_tick_and_the_colour_and_no_other(SystemLanguage device, int marked)
    {
        var s = new PickerScene(device: device);
        // Showing the device's language must not store it; the key is absent until a pick is made.
        Assert.False(s.Kit.Engine.Preferences.HasKey("Tolmira"));
        for (var i = 0; i < s.Group.Choices.Count; i++)
        {
            var choice = s.Group.Choices[i];
            Assert.Equal(i == marked, choice.ThisTick!.Enabled);
            // The colour is only compared with white, so this holds whichever colour the golden
            // flag gives.
            Assert.Equal(i == marked, choice.ThisCheckBoxImg!.Color != Color.White);
        }
        // A pick moves the tick with the colour.
        Assert.True(s.Group.Choices[1 - marked].boton!.Click());
        // With two choices, 1 - marked is the other one. If marked was 0, choice 1 is clicked and
        // the ticks must read [false, true].
        Assert.Equal([marked == 1, marked == 0], s.Group.Choices.Select(c => c.ThisTick!.Enabled));
    }

    [Fact]
    public void A_label_hidden_during_a_change_catches_up_when_shown_again()
    {
        var s = new PickerScene();
        s.Label.Owner.SetActive(false);
        // The language is selected first and then announced with ChangeLang. The inactive label
        // misses this and keeps PLAY.
        s.Master.SetSelectedLang(SystemLanguage.Spanish);
        s.Master.ChangeLang();
        Assert.Equal("PLAY", s.Label.Text);
        s.Label.Owner.SetActive(true);
        // No frame is stepped in between: activating the label is enough to refresh it.
        Assert.Equal("JUGAR", s.Label.Text);
    }

    [Fact]
    public void Pickers_without_their_master_or_template_say_so_as_errors()
    {
        // Three incomplete pickers: a dropdown and a group without a master, and a group with a
        // master but no template.
        var kit = new KitFixture(scene =>
        {
            scene.CreateObject("Dropdown").AddComponent<Dropdown>().Owner.AddComponent<LocalizeDropdown>();
            scene.CreateObject("Grupo").AddComponent<LocalizeRadioGroup>();
            scene.CreateObject("Grupo2").AddComponent<LocalizeRadioGroup>().lm = new LocalizeMaster(scene.Engine, []);
        });
        kit.Engine.Step(KitFixture.Frame);
        var errors = kit.Engine.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // The first two pickers give the two messages about lm, and the third gives the one about
        // the template. The wording is compared exactly, so changing a message means changing it
        // here too.
        Assert.Equal(2, errors.Count(e => e == "lm (LocalizeMaster) must be setted."));
        Assert.Single(errors, e => e == "RadioChildPrefab must be setted.");
    }
}
