/*
 * Covers the main menu at two levels: alone in a small hand-built scene, and inside the fully
 * wired store. MenuFixture makes the manager, sign, panels, canvases, one text and one picture,
 * then sets the golden flag and steps one frame so that the menu takes its look from it. Most
 * tests then call the menu's methods directly and read the sign's state, the active objects or the
 * collected addresses. The last three use WiredStore because quitting, key presses and click
 * sounds depend on the whole game.
 */
using LateReturn.Controls;
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Menus;

/// <summary>The main menu's rules: the sign's states by the golden flag, the golden look, play, the website and quit.</summary>
public sealed class MenuTests
{
    public enum Moment { Shown, Play, Options, BackFromOptions }

    /// <summary>A menu with its sign, one button text and picture, and the canvases play shows.</summary>
    private sealed class MenuFixture
    {
        /// <summary>
        /// The scene callback fills the properties, so they are set once KitFixture is constructed.
        /// The flag has to be set after that and before the first step; set later, the menu would
        /// already have chosen its colours.
        /// </summary>
        public MenuFixture(bool dorado)
        {
            Kit = new KitFixture(scene =>
            {
                Manager = scene.CreateObject("GameManager").AddComponent<GameManagerScript>();
                var sign = scene.CreateObject("cartel");
                Sign = sign.AddComponent<Animator>();
                Sign.Controller = SignClips.Controller(Menu.Golden);
                Menu = scene.CreateObject("Menu").AddComponent<Menu>();
                Menu.scr_GameManager = Manager;
                Menu.cartel_anim = Sign;
                Menu.panel_principal = scene.CreateObject("panel_principal", Menu.Owner);
                Menu.panel_opciones = scene.CreateObject("panel_opciones", Menu.Owner);
                // The options start closed and the main panel open, the state from which Opciones
                // and Volver swap them.
                Menu.panel_opciones.SetActive(false);
                // The canvases start hidden so that finding them active later proves Jugar showed
                // them.
                Menu.canvas_juego = Hidden(scene, "canvas_juego");
                Menu.canvas_animaciones = Hidden(scene, "canvas_animaciones");
                Menu.canvas_pausa = Hidden(scene, "canvas_pausa");
                Manager.canvasJoystick = Hidden(scene, "canvasJoystick");
                Text = scene.CreateWidget("Texto", Menu.Owner).With<TextLabel>();
                Picture = scene.CreateWidget("Icono", Menu.Owner).With<Image>();
                Menu.texto_botones = [Text];
                Menu.imagenes_botones = [Picture];
            });
            // The manager sets its flag at creation; the menu reads it at its first frame.
            Manager!.dorado = dorado;
            Kit.Engine.Step(KitFixture.Frame);
        }

        public KitFixture Kit { get; }

        public GameManagerScript Manager { get; private set; } = null!;

        public Menu Menu { get; private set; } = null!;

        public Animator Sign { get; private set; } = null!;

        public TextLabel Text { get; private set; } = null!;

        public Image Picture { get; private set; } = null!;

        /// <summary>
        /// Creates an object and deactivates it at once, before any frame runs.
        /// </summary>
        private static SceneObject Hidden(Scene scene, string name)
        {
            var obj = scene.CreateObject(name);
            obj.SetActive(false);
            return obj;
        }
    }

    /// <summary>
    /// Going back expects the same state as opening the options, because Volver plays that stutter
    /// again and not the resting state.
    /// </summary>
    [Theory]
    [InlineData(false, Moment.Shown, SignClips.CartelDefault)]
    [InlineData(true, Moment.Shown, SignClips.CartelDefaultDorado)]
    [InlineData(false, Moment.Play, SignClips.CartelJugar)]
    [InlineData(true, Moment.Play, SignClips.CartelJugarDorado)]
    [InlineData(false, Moment.Options, SignClips.CartelOpciones)]
    [InlineData(true, Moment.Options, SignClips.CartelOpcionesDorado)]
    [InlineData(false, Moment.BackFromOptions, SignClips.CartelOpciones)]
    [InlineData(true, Moment.BackFromOptions, SignClips.CartelOpcionesDorado)]
    public void The_sign_plays_the_state_of_each_moment_in_the_look_the_golden_flag_gives(bool dorado, Moment moment, string state)
    {
        var f = new MenuFixture(dorado);
        switch (moment)
        {
            case Moment.Play: f.Menu.Jugar(); break;
            case Moment.Options: f.Menu.Opciones(); break;
            case Moment.BackFromOptions:
                f.Menu.Opciones();
                // Two seconds let the sign leave the options state, so the state found afterwards
                // comes from Volver and not from the earlier call.
                f.Kit.RunFor(2f);
                f.Menu.Volver();
                break;
        }
        Assert.Equal(state, f.Sign.CurrentStateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_golden_flag_turns_every_button_text_and_picture_golden_and_nothing_else_does(bool dorado)
    {
        var f = new MenuFixture(dorado);
        // The single text and picture stand for the whole arrays the menu colours; without the
        // flag both must be white.
        var expected = dorado ? Menu.Golden : Color.White;
        Assert.Equal(expected, f.Text.Color);
        Assert.Equal(expected, f.Picture.Color);
    }

    [Fact]
    public void Options_and_back_swap_the_panels_and_the_sign_lights_again_after_its_stutter()
    {
        var f = new MenuFixture(dorado: true);
        f.Menu.Opciones();
        Assert.True(f.Menu.panel_opciones!.ActiveSelf);
        Assert.False(f.Menu.panel_principal!.ActiveSelf);
        // The extra 0.2 seconds put the check just past the end of the stutter, when the sign must
        // have returned to its resting state by itself.
        f.Kit.RunFor(SignClips.StutterSeconds + 0.2f);
        Assert.Equal(SignClips.CartelDefaultDorado, f.Sign.CurrentStateName);
        f.Menu.Volver();
        Assert.False(f.Menu.panel_opciones.ActiveSelf);
        Assert.True(f.Menu.panel_principal.ActiveSelf);
    }

    /// <summary>
    /// The joystick canvas belongs to the manager and the other three to the menu, so Jugar must
    /// reach through scr_GameManager for one of them.
    /// </summary>
    [Fact]
    public void Play_shows_every_game_canvas_and_the_menu_is_gone()
    {
        var f = new MenuFixture(dorado: true);
        f.Menu.Jugar();
        Assert.True(f.Menu.canvas_juego!.ActiveSelf);
        Assert.True(f.Manager.canvasJoystick!.ActiveSelf);
        Assert.True(f.Menu.canvas_animaciones!.ActiveSelf);
        Assert.True(f.Menu.canvas_pausa!.ActiveSelf);
        Assert.False(f.Menu.Owner.ActiveSelf);
    }

    /// <summary>
    /// The file address is well formed but has the wrong scheme, and the last one has no scheme at
    /// all; both must be refused before the opener is called.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/late-return", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.com; rm -rf ~", false)]
    public void The_website_opens_only_an_http_or_https_address_and_as_one_argument(string address, bool opened)
    {
        var f = new MenuFixture(dorado: true);
        var handed = new List<Uri>();
        // The opener is replaced by a list, so no browser starts and the test can count what was
        // handed over.
        f.Kit.Engine.App.UrlOpener = handed.Add;
        f.Menu.pagina_web = address;
        f.Menu.dovrik();
        Assert.Equal(opened ? 1 : 0, handed.Count);
        // A refusal must say so exactly once, and an accepted address must add no warning.
        Assert.Equal(opened ? 0 : 1, f.Kit.Engine.Log.Recent.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The menu's address is left as the component sets it, so this fails if that default and
    /// GameWebsite.Address drift apart.
    /// </summary>
    [Fact]
    public void The_button_opens_the_games_page_as_the_build_sets_it()
    {
        var f = new MenuFixture(dorado: true);
        var handed = new List<Uri>();
        f.Kit.Engine.App.UrlOpener = handed.Add;
        f.Menu.dovrik();
        Assert.Equal([new Uri(GameWebsite.Address)], handed);
    }

    [Fact]
    public void Where_no_browser_opens_one_warning_is_said_and_the_menu_goes_on()
    {
        var f = new MenuFixture(dorado: true);
        // This is the exception .NET throws when a process cannot be started, as when the desktop
        // has no program to open links.
        f.Kit.Engine.App.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        f.Menu.dovrik();
        f.Kit.RunFor(0.5f);
        Assert.Single(f.Kit.Engine.Log.Recent, l => l.Level == LogLevel.Warning);
        // The exception must not escape the click or disable the menu, which is still running half
        // a second later.
        Assert.True(f.Menu.IsActiveAndEnabled);
    }

    [Fact]
    public void Quit_asks_the_game_to_end_and_the_frame_still_writes_the_settings()
    {
        using var store = new WiredStore(play: false);
        var file = Path.Combine(store.PreferencesFolder, Preferences.FileName);
        store.Engine.Run(2);
        // The file written by the first frames is deleted, so its later content can only come from
        // writes made after this point.
        File.Delete(file);
        store.Engine.Preferences.SetInt("probe", 1);
        store.Engine.Scenes.FindFirst<Menu>()!.Salir();
        store.Engine.Step(KitFixture.Frame);
        // Flush comes before the read so that the check does not depend on when a pending write
        // finishes.
        store.Engine.Preferences.Flush();
        Assert.True(store.Engine.App.QuitRequested);
        Assert.Contains("\"probe\"", File.ReadAllText(file), StringComparison.Ordinal);
    }

    /// <summary>
    /// The options are opened by a direct call, but leaving them and starting play go through the
    /// actions bound to the keys.
    /// </summary>
    [Fact]
    public void In_the_menu_Esc_leaves_the_options_and_Enter_plays_with_no_mouse()
    {
        using var store = new WiredStore(play: false);
        var menu = store.Engine.Scenes.FindFirst<Menu>()!;
        menu.Opciones();
        store.Tap(GameActions.Pause);
        Assert.True(menu.panel_principal!.ActiveSelf, "Esc goes back to the main panel");
        store.Tap(GameActions.Next);
        Assert.False(menu.Owner.ActiveSelf, "Enter plays");
        Assert.True(store.Manager.scr_jugadorMov!.Enabled);
    }

    [Fact]
    public void The_options_restored_at_start_click_nothing_and_a_button_clicks_even_through_the_pause()
    {
        using var store = new WiredStore(play: false);
        var music = store.Engine.Scenes.FindFirst<MusicaMenu>()!;
        var sources = new List<AudioSource>();
        music.Owner.GetComponents(sources);
        // The menu's object carries the music source and one other, which plays the clicks; Single
        // fails if a third is added.
        var clicks = sources.Single(s => s != music.fuente);
        // Restoring sets the same widgets a player would, so a click tied to every value change
        // would be heard here.
        Assert.False(clicks.IsPlaying, "restoring the stored options makes no sound");
        store.Play();
        var pausa = store.Manager.scr_pausa!;
        // The source is fetched before the pause and checked after it, since its sound must start
        // as the rest of the audio stops.
        var sound = pausa.GetComponent<AudioSource>()!;
        store.Tap(GameActions.Pause);
        Assert.True(pausa.Paused);
        Assert.True(sound.IsPlaying, "the pause button's click plays while all else is paused");
    }
}
