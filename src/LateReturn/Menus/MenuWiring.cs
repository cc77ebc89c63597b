using LateReturn.Conversations;
using LateReturn.Player;
using LateReturn.Player.Hud;
using LateReturn.Sound;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// The main menu over the store, shown at start: the menu's canvas with Menu on it, its buttons
/// bound, its options panel with the language's radio group, the sign and the music. Until play
/// the player is held and the game's canvases (the on-screen controls, the cut-scenes, the pause
/// button) are hidden; the menu's play gives them all back.
/// </summary>
public static class MenuWiring
{
    public static Menu Build(Scene scene, GameManagerScript manager, PlayerRig player, HudLayout hud, Idioma idioma)
    {
        var layout = MenuCanvasBuilder.Build(scene, Menu.Golden);
        var menu = layout.Menu.AddComponent<Menu>();
        menu.scr_GameManager = manager;
        menu.panel_principal = layout.panel_principal;
        menu.panel_opciones = layout.Options.Panel;
        menu.canvas_pausa = hud.canvas_pausa;
        menu.canvas_animaciones = manager.canvas_animaciones;
        menu.canvas_juego = manager.canvas_juego;
        menu.cartel_anim = layout.cartel_anim;
        menu.aviso = Notice.Build(scene);

        var (play, options, web, quit) = (layout.Buttons[0], layout.Buttons[1], layout.Buttons[2], layout.Buttons[3]);
        play.Button.OnClick.AddDesigner(menu.Jugar, menu);
        options.Button.OnClick.AddDesigner(menu.Opciones, menu);
        web.Button.OnClick.AddDesigner(menu.dovrik, menu);
        quit.Button.OnClick.AddDesigner(menu.Salir, menu);
        layout.Options.Back.Button.OnClick.AddDesigner(menu.Volver, menu);

        OptionsWiring.Fill(layout.Options, layout.Menu, player);
        // The game's own addition to the options: the interface language, here as a radio group.
        var group = layout.Options.AddRadioGroup("FilaIdioma", MenuTexts.Language, InterfaceLocalization.Languages.Length).AddComponent<LocalizeRadioGroup>();
        group.lm = LocalizeMaster.Of(scene.Engine);
        group.RadioChildPrefab = layout.RadioChoice.Template;
        group.scr_Idioma = idioma;
        var choice = layout.RadioChoice.Template.AddComponent<LocalizeRadioChild>();
        choice.ThisCheckBoxImg = layout.RadioChoice.Mark;
        choice.ThisTick = layout.RadioChoice.Tick;
        choice.ThisText = layout.RadioChoice.Name;
        choice.boton = layout.RadioChoice.Button;

        // The golden look covers the buttons, the options' title and labels; the radio choices colour themselves.
        menu.texto_botones = [.. layout.Buttons.Select(b => b.Text), layout.Options.Back.Text, .. layout.Options.Labels];
        menu.imagenes_botones = [.. Pictures(layout)];

        var music = scene.CreateObject("MusicaMenu").AddComponent<MusicaMenu>();
        music.fuente = music.Owner.AddComponent<AudioSource>();
        music.fuente.Clip = SoundBank.Shared.Get(SoundNames.MusicMenu);
        menu.musica = music;
        InterfaceClickWiring.Bind(music.Owner, layout.Menu);

        HoldUntilPlay(manager, player, hud);
        return menu;
    }

    /// <summary>The buttons' pictures and the check boxes with their marks.</summary>
    private static IEnumerable<Image> Pictures(MenuLayout layout)
    {
        foreach (var button in layout.Buttons) { yield return button.Picture; }
        yield return layout.Options.Back.Picture;
        var toggles = new List<Toggle>();
        layout.Options.Panel.GetComponentsInChildren(toggles, includeInactive: true);
        foreach (var toggle in toggles)
        {
            if (toggle.GetComponent<Image>() is { } box) { yield return box; }
            if (toggle.Checkmark is Image mark) { yield return mark; }
        }
    }

    /// <summary>The state the menu's play undoes: the player held, the game's canvases hidden.</summary>
    private static void HoldUntilPlay(GameManagerScript manager, PlayerRig player, HudLayout hud)
    {
        player.Controller.Enabled = false;
        player.Movement.Enabled = false;
        player.Headbob.Enabled = false;
        manager.canvas_juego?.SetActive(false);
        manager.canvasJoystick?.SetActive(false);
        manager.canvas_animaciones?.SetActive(false);
        hud.canvas_pausa.SetActive(false);
    }
}
