using LateReturn.Menus;
using LateReturn.Store;
using Platform;

/// <summary>
/// The pause screen of the store. One control both pauses and resumes: pausing stops scaled time,
/// pauses every sound, turns the look and the interaction ray off and hides the on-screen controls
/// (which frees the cursor); resuming gives back what pausing took, so a conversation under way
/// keeps its screen and its free cursor rather than getting the on-screen controls over it. Three
/// states (<see cref="State"/>): playing, paused on the main panel, paused on the options panel; the
/// pause control from the options panel goes back to the main panel, it does not resume. The manager clears <see cref="poder_pausar"/> once the run's last sequences begin.
/// Its creation runs after the manager's, from which it copies the on-screen controls.
/// </summary>
public sealed class Pausa : Component
{
    public const string ExitKey = "oneInt";

    public SceneObject? panel_pausa;
    public SceneObject? panel_principal;
    public SceneObject? panel_opciones;
    public JugadorMovimiento? scr_jugadorMov;
    public JugadorRaycast? scr_jugadorRC;
    private SceneObject? canvasJoystick;
    public bool poder_pausar;

    // What pausing took away, given back on resume.
    private bool controlesAntes;
    private bool rayoAntes;

    public override void OnCreate()
    {
        poder_pausar = true;
        canvasJoystick = GameManagerScript.instance?.canvasJoystick;
    }

    /// <summary>Whether the game is paused now (on either panel).</summary>
    public bool Paused => Engine.Time.TimeScale != 1f;

    /// <summary>The pause screen's state: scaled time says whether it is paused, the options panel which panel shows.</summary>
    public PauseState State => !Paused ? PauseState.Playing
        : panel_opciones is { ActiveSelf: true } ? PauseState.PausedOnOptionsPanel
        : PauseState.PausedOnMainPanel;

    public void ReanudarYPausa()
    {
        if (!poder_pausar) { return; }
        switch (State)
        {
            case PauseState.Playing: Pause(); break;
            case PauseState.PausedOnOptionsPanel: Volver(); break;
            default: Resume(); break;
        }
    }

    public void Opciones() => PanelSwap.ShowOptions(panel_principal, panel_opciones, options: true);

    public void Volver() => PanelSwap.ShowOptions(panel_principal, panel_opciones, options: false);

    public void Menu()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Preferences.SetInt(ExitKey, 0);
        Engine.Scenes.Load(StoreScene.BuildIndex);
    }

    private void Pause()
    {
        Engine.Time.TimeScale = 0f;
        controlesAntes = canvasJoystick is { ActiveSelf: true };
        rayoAntes = scr_jugadorRC is not { activar_raycast: false };
        if (scr_jugadorMov is not null) { scr_jugadorMov.activar_cam = false; }
        if (scr_jugadorRC is not null) { scr_jugadorRC.activar_raycast = false; }
        canvasJoystick?.SetActive(false);
        panel_pausa?.SetActive(true);
        Engine.Audio.Paused = true;
    }

    private void Resume()
    {
        Engine.Time.TimeScale = 1f;
        if (scr_jugadorMov is not null) { scr_jugadorMov.activar_cam = true; }
        if (scr_jugadorRC is not null) { scr_jugadorRC.activar_raycast = rayoAntes; }
        panel_pausa?.SetActive(false);
        canvasJoystick?.SetActive(controlesAntes);
        Engine.Audio.Paused = false;
    }
}
