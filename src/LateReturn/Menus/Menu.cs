using LateReturn.Menus;
using Platform;

/// <summary>
/// The main menu over the store: shown from the start of the store scene until play. Its sign's
/// animations follow the menu (lit, the options' stutter, dying out on play), in their golden
/// twins when the manager's golden flag is set, which also turns every button text and picture
/// golden at first activation. Play hands the player the controls and shows the game's canvases
/// without loading anything; the website opens in the system's browser; quit ends the game.
/// Its creation runs after the manager's, whose flag and canvases it reads.
/// </summary>
public sealed class Menu : Component, IAnimationLinks
{
    /// <summary>The menu's golden colour.</summary>
    public static readonly Color Golden = new(1f, 0.92156863f, 0.015686275f, 1f);

    public GameManagerScript? scr_GameManager;
    public SceneObject? panel_principal;
    public SceneObject? panel_opciones;
    public SceneObject? canvas_pausa;
    public SceneObject? canvas_animaciones;
    public Animator? cartel_anim;
    public SceneObject? canvas_juego;
    public TextLabel[] texto_botones = [];
    public Image[] imagenes_botones = [];

    /// <summary>The developer's page, opened by the website button (http or https only); the game's is <see cref="GameWebsite.Address"/>.</summary>
    public string pagina_web = GameWebsite.Address;

    /// <summary>Where a website that does not open is told.</summary>
    public Notice? aviso;

    /// <summary>The menu's music, faded out when play begins.</summary>
    public MusicaMenu? musica;

    private bool Dorado => scr_GameManager is { dorado: true };

    public override void OnStart()
    {
        if (!Dorado)
        {
            cartel_anim?.Play(SignClips.CartelDefault);
            return;
        }
        cartel_anim?.Play(SignClips.CartelDefaultDorado);
        foreach (var text in texto_botones) { text.Color = Golden; }
        foreach (var image in imagenes_botones) { image.Color = Golden; }
    }

    public void Jugar()
    {
        cartel_anim?.Play(Dorado ? SignClips.CartelJugarDorado : SignClips.CartelJugar);
        scr_GameManager?.ActivarJugador();
        canvas_juego?.SetActive(true);
        scr_GameManager?.canvasJoystick?.SetActive(true);
        canvas_animaciones?.SetActive(true);
        canvas_pausa?.SetActive(true);
        musica?.Apagar();
        Owner.SetActive(false);
    }

    public void dovrik()
    {
        if (!Engine.App.OpenUrl(pagina_web)) { aviso?.Show(SettingsTexts.WebsiteFailed); }
    }

    public void Opciones()
    {
        cartel_anim?.Play(Dorado ? SignClips.CartelOpcionesDorado : SignClips.CartelOpciones);
        PanelSwap.ShowOptions(panel_principal, panel_opciones, options: true);
    }

    /// <summary>Back from the options: the sign plays the options' state again, not the lit one.</summary>
    public void Volver()
    {
        cartel_anim?.Play(Dorado ? SignClips.CartelOpcionesDorado : SignClips.CartelOpciones);
        PanelSwap.ShowOptions(panel_principal, panel_opciones, options: false);
    }

    public void Salir() => Engine.App.Quit();

    public void DeclareLinks(AnimationLinks links) => links.Plays(cartel_anim,
        SignClips.CartelDefault, SignClips.CartelJugar, SignClips.CartelOpciones,
        SignClips.CartelDefaultDorado, SignClips.CartelJugarDorado, SignClips.CartelOpcionesDorado);
}
