/*
 * Checks the pause as a machine of three states: playing, paused on the main panel and paused on
 * the options. PauseFixture wires a Pausa to plain panels, the player's look and ray and the
 * manager's on-screen controls, then steps one frame. Tests bring it to a state with Reach, act
 * through Do or the pause's own methods, and read the outcome from Now, the engine's time and
 * audio, and the player's flags.
 */
using LateReturn.Menus;
using LateReturn.Store;
using LateReturn.Tests.Kit;
using Platform;

namespace LateReturn.Tests.Menus;

/// <summary>The pause's three states and its transitions, what pausing takes and resuming gives back, and the exit to the menu.</summary>
public sealed class PauseTests
{
    public enum PauseInput { PauseControl, Options, Back }

    /// <summary>The pause with its panels, the player's look and ray, and the on-screen controls it copies from the manager.</summary>
    private sealed class PauseFixture
    {
        public PauseFixture()
        {
            Kit = new KitFixture(scene =>
            {
                var manager = scene.CreateObject("GameManager").AddComponent<GameManagerScript>();
                manager.canvasJoystick = scene.CreateObject("canvasJoystick");
                Controls = manager.canvasJoystick;
                var player = scene.CreateObject("Jugador");
                Movement = player.AddComponent<JugadorMovimiento>();
                Ray = player.AddComponent<JugadorRaycast>();
                Pausa = scene.CreateObject("Pausa").AddComponent<Pausa>();
                Pausa.panel_pausa = scene.CreateObject("panel_pausa");
                Pausa.panel_principal = scene.CreateObject("panel_principal", Pausa.panel_pausa);
                Pausa.panel_opciones = scene.CreateObject("panel_opciones", Pausa.panel_pausa);
                // The options panel starts off and the main panel on, so exactly one of the two
                // has its own flag set even while their parent is hidden.
                Pausa.panel_opciones.SetActive(false);
                Pausa.panel_pausa.SetActive(false);
                Pausa.scr_jugadorMov = Movement;
                Pausa.scr_jugadorRC = Ray;
            });
            // The components first run here, once every reference above is in place.
            Kit.Engine.Step(KitFixture.Frame);
        }

        public KitFixture Kit { get; }

        public Pausa Pausa { get; private set; } = null!;

        public SceneObject Controls { get; private set; } = null!;

        public JugadorMovimiento Movement { get; private set; } = null!;

        public JugadorRaycast Ray { get; private set; } = null!;

        /// <summary>The state as the player sees it: time stopped or not, and which panel shows.</summary>
        public PauseState Now =>
            !Pausa.Paused ? PauseState.Playing : Pausa.panel_opciones!.ActiveSelf ? PauseState.PausedOnOptionsPanel : PauseState.PausedOnMainPanel;

        /// <summary>
        /// Expects a fresh fixture that is still playing. ReanudarYPausa is a toggle, so calling
        /// this on a paused game would resume it instead.
        /// </summary>
        public void Reach(PauseState state)
        {
            if (state == PauseState.Playing) { return; }
            Pausa.ReanudarYPausa();
            if (state == PauseState.PausedOnOptionsPanel) { Pausa.Opciones(); }
        }

        public void Do(PauseInput action)
        {
            switch (action)
            {
                case PauseInput.PauseControl: Pausa.ReanudarYPausa(); break;
                case PauseInput.Options: Pausa.Opciones(); break;
                case PauseInput.Back: Pausa.Volver(); break;
            }
        }
    }

    /// <summary>
    /// The pause control steps back one level at a time: from the options it leads to the main
    /// panel, and only from there back to the game.
    /// </summary>
    [Theory]
    [InlineData(PauseState.Playing, PauseInput.PauseControl, PauseState.PausedOnMainPanel)]
    [InlineData(PauseState.PausedOnMainPanel, PauseInput.PauseControl, PauseState.Playing)]
    [InlineData(PauseState.PausedOnOptionsPanel, PauseInput.PauseControl, PauseState.PausedOnMainPanel)]
    [InlineData(PauseState.PausedOnMainPanel, PauseInput.Options, PauseState.PausedOnOptionsPanel)]
    [InlineData(PauseState.PausedOnOptionsPanel, PauseInput.Back, PauseState.PausedOnMainPanel)]
    public void The_pause_control_and_the_panels_move_between_the_three_states(PauseState from, PauseInput action, PauseState to)
    {
        var f = new PauseFixture();
        f.Reach(from);
        f.Do(action);
        Assert.Equal(to, f.Now);
        Assert.Equal(to, f.Pausa.State);
        // Either panel shows only while paused, and one at a time.
        Assert.Equal(to != PauseState.Playing, f.Pausa.panel_pausa!.ActiveSelf);
        // ActiveSelf is each panel's own flag and ignores the hidden parent, so this also holds in
        // the playing state.
        Assert.NotEqual(f.Pausa.panel_opciones!.ActiveSelf, f.Pausa.panel_principal!.ActiveSelf);
    }

    [Fact]
    public void Pausing_stops_time_and_sound_turns_look_and_ray_off_and_hides_the_controls_and_resuming_gives_them_back()
    {
        var f = new PauseFixture();
        f.Pausa.ReanudarYPausa();
        Assert.Equal(0f, f.Kit.Engine.Time.TimeScale);
        Assert.True(f.Kit.Engine.Audio.Paused);
        Assert.False(f.Movement.activar_cam);
        Assert.False(f.Ray.activar_raycast);
        Assert.False(f.Controls.ActiveSelf);
        f.Pausa.ReanudarYPausa();
        Assert.Equal(1f, f.Kit.Engine.Time.TimeScale);
        Assert.False(f.Kit.Engine.Audio.Paused);
        Assert.True(f.Movement.activar_cam);
        Assert.True(f.Ray.activar_raycast);
        Assert.True(f.Controls.ActiveSelf);
    }

    /// <summary>
    /// Resuming gives back what was there before the pause rather than switching everything on. The
    /// controls and the ray were off beforehand and stay off; the look was on and returns.
    /// </summary>
    [Fact]
    public void Resuming_in_a_conversation_leaves_its_screen_without_the_controls_and_the_ray_off()
    {
        var f = new PauseFixture();
        // What a conversation takes: the on-screen controls and the ray.
        f.Controls.SetActive(false);
        f.Ray.activar_raycast = false;
        f.Pausa.ReanudarYPausa();
        // The second call resumes, as the first one paused on the main panel.
        f.Pausa.ReanudarYPausa();
        Assert.False(f.Controls.ActiveSelf);
        Assert.False(f.Ray.activar_raycast);
        Assert.True(f.Movement.activar_cam);
    }

    [Theory]
    [InlineData(PauseState.Playing)]
    [InlineData(PauseState.PausedOnMainPanel)]
    public void Once_pausing_is_forbidden_the_pause_control_does_nothing(PauseState from)
    {
        var f = new PauseFixture();
        f.Reach(from);
        // Forbidden only after Reach, which needs the pause control itself. The paused case shows
        // that the ban blocks resuming as well as pausing.
        f.Pausa.poder_pausar = false;
        f.Pausa.ReanudarYPausa();
        Assert.Equal(from, f.Now);
    }

    [Fact]
    public void The_exit_to_the_menu_runs_time_and_sound_again_writes_oneInt_and_reloads_the_store()
    {
        var f = new PauseFixture();
        // Gives the reload a scene to find under the store's index; its content does not matter,
        // so the builder is empty.
        f.Kit.Engine.Scenes.Register(StoreScene.BuildIndex, "store", _ => { });
        // A value other than 0 beforehand, with a fallback of -1 when reading, shows that the exit
        // really wrote the 0.
        f.Kit.Engine.Preferences.SetInt(Pausa.ExitKey, 5);
        // Pausing first stops time and sound, so the assertions below prove that Menu started them
        // again.
        f.Pausa.ReanudarYPausa();
        f.Pausa.Menu();
        Assert.Equal(1f, f.Kit.Engine.Time.TimeScale);
        Assert.False(f.Kit.Engine.Audio.Paused);
        Assert.Equal(0, f.Kit.Engine.Preferences.GetInt(Pausa.ExitKey, -1));
        // No frame is stepped after Menu, so the load is still waiting at this point.
        Assert.True(f.Kit.Engine.Scenes.IsLoadPending);
    }
}
