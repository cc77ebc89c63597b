using Platform;

/// <summary>
/// The pause screen of the store. One control both pauses and resumes: pausing stops scaled time,
/// pauses every sound, turns the look and the interaction ray off and hides the on-screen controls;
/// resuming undoes all of it. Three states: playing, paused on the main panel, paused on the
/// options panel; the pause control from the options panel goes back to the main panel, it does not
/// resume. The manager clears <see cref="poder_pausar"/> once the run's last sequences begin.
/// Its creation runs after the manager's, from which it copies the on-screen controls.
/// </summary>
public sealed class Pausa : Component
{
    public const int MenuScene = 0;
    public const string ExitKey = "oneInt";

    public SceneObject? panel_pausa;
    public SceneObject? panel_principal;
    public SceneObject? panel_opciones;
    public JugadorMovimiento? scr_jugadorMov;
    public JugadorRaycast? scr_jugadorRC;
    private SceneObject? canvasJoystick;
    public bool poder_pausar;

    public override void OnCreate()
    {
        poder_pausar = true;
        canvasJoystick = GameManagerScript.instance?.canvasJoystick;
    }

    /// <summary>Whether the game is paused now (on either panel).</summary>
    public bool Paused => Engine.Time.TimeScale != 1f;

    public void ReanudarYPausa()
    {
        if (!poder_pausar) { return; }
        if (!Paused)
        {
            Engine.Time.TimeScale = 0f;
            SetPlayerControls(false);
            canvasJoystick?.SetActive(false);
            panel_pausa?.SetActive(true);
            Engine.Audio.Paused = true;
        }
        else if (panel_opciones is { ActiveSelf: true })
        {
            Volver();
        }
        else
        {
            Engine.Time.TimeScale = 1f;
            SetPlayerControls(true);
            panel_pausa?.SetActive(false);
            canvasJoystick?.SetActive(true);
            Engine.Audio.Paused = false;
        }
    }

    public void Opciones()
    {
        panel_opciones?.SetActive(true);
        panel_principal?.SetActive(false);
    }

    public void Volver()
    {
        panel_opciones?.SetActive(false);
        panel_principal?.SetActive(true);
    }

    public void Menu()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Preferences.SetInt(ExitKey, 0);
        Engine.Scenes.Load(MenuScene);
    }

    private void SetPlayerControls(bool on)
    {
        if (scr_jugadorMov is not null) { scr_jugadorMov.activar_cam = on; }
        if (scr_jugadorRC is not null) { scr_jugadorRC.activar_raycast = on; }
    }
}
