/*
 * Plays the front menus by simulated input and checks that the language and sensitivity chosen
 * there outlive both the exit to the menu and a new engine. AutoplayRun takes a fresh game as far
 * as its pause goal; from there Drive repeats one MenuDriver action per frame until a condition
 * holds. Both engines of the long test share one preferences folder, which is the only thing that
 * carries the choices across the relaunch. LogProblems is attached to each engine before it is
 * driven and is read at the end of its stretch.
 */
using LateReturn.App;
using LateReturn.Controls;
using LateReturn.Drivers.Autoplay;
using LateReturn.Menus;
using LateReturn.Store;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Menus;

/// <summary>
/// The front of the game played by input alone through its real widgets: Spanish picked in the
/// menu's options, play, the look sensitivity changed in the pause and in effect, Esc back and
/// resume, the exit to the menu, quit, and a relaunch that keeps it all. Any warning or error fails it.
/// </summary>
public sealed class FrontRoadTests : IDisposable
{
    private const float Frame = AutoplayRun.FrameSeconds;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with its
    /// own preferences and Dispose cleans up after it.
    /// </summary>
    private readonly ScratchPreferences prefs = new("late-return-front-");

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void Spanish_in_the_menu_the_sensitivity_in_the_pause_the_exit_to_the_menu_and_quit_by_input_and_a_relaunch_keeps_them()
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var problems = new LogProblems(engine.Log);
        var outcome = AutoplayRun.Play(engine, seed: 1, AutoplayRun.Goal.Pause);
        Assert.True(outcome.Reached, outcome.Line);
        var chosen = engine.Preferences.GetFloat(Opciones.SensitivityKey);
        // The chosen value must differ from the default, or the later comparisons would pass even
        // if nothing had been kept.
        Assert.NotEqual(Opciones.DefaultSensitivity, chosen);
        Assert.Equal(Varlo.Localization.LocalizationEnum.Spanish, Varlo.Localization.LocalizationManager.Instance!.SelectedLang());

        var hands = new PlayerHands(engine.Input);
        var menus = new MenuDriver(engine, hands);
        var pausa = GameManagerScript.instance!.scr_pausa!;
        // Drive tests its goal before acting, so once the game is paused no further tap is sent
        // that could resume it.
        Assert.True(Drive(engine, hands, () => menus.Tap(GameActions.Pause), () => pausa.Paused), "Esc pauses");
        Assert.False(engine.Input.CursorCaptured, "the cursor is free while paused");
        Assert.True(Drive(engine, hands, () => menus.Press(MenuDriver.Find(pausa.panel_pausa, PauseCanvasBuilder.MenuButton)),
            () => engine.Scenes.FindFirst<Menu>() is not null), "the exit goes back to the main menu");
        // The pause must not leave its stopped time behind in the menu.
        Assert.Equal(1f, engine.Time.TimeScale);
        engine.Run(2, Frame);
        var menu = engine.Scenes.FindFirst<Menu>()!;
        AssertMenuKept(menu, chosen);

        Assert.True(Drive(engine, hands, () => menus.Press(MenuDriver.Find(menu.Owner, MenuCanvasBuilder.QuitButton)),
            () => engine.App.QuitRequested), "quit ends the game");
        Assert.False(problems.Any, problems.ToString());

        // The second engine knows the first one's choices only through the folder. No flush is
        // called here, so the values must have been written during the run itself.
        var relaunch = GameSetup.CreateEngine(prefs.Folder);
        var relaunchProblems = new LogProblems(relaunch.Log);
        relaunch.Scenes.LoadNow(StoreScene.BuildIndex);
        relaunch.Run(2, Frame);
        AssertMenuKept(relaunch.Scenes.FindFirst<Menu>()!, chosen);
        Assert.False(relaunchProblems.Any, relaunchProblems.ToString());
    }

    /// <summary>
    /// The menus argument limits which input the autoplay uses for the same goal and seed, so a
    /// widget that only the mouse can reach would leave the goal unreached.
    /// </summary>
    [Theory]
    [InlineData(MenuInput.Keys)]
    [InlineData(MenuInput.Pad)]
    public void The_same_road_is_played_with_the_keyboard_alone_and_with_a_gamepad_alone(MenuInput way)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        var problems = new LogProblems(engine.Log);
        var outcome = AutoplayRun.Play(engine, seed: 1, AutoplayRun.Goal.Pause, menus: way);
        Assert.True(outcome.Reached, outcome.Line);
        Assert.False(problems.Any, problems.ToString());
    }

    /// <summary>The menu speaks Spanish and its options show the sensitivity chosen in the pause.</summary>
    private static void AssertMenuKept(Menu menu, float sensitivity)
    {
        Assert.Equal("JUGAR", MenuDriver.Find(menu.Owner, MenuCanvasBuilder.PlayButton)!.Owner.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(SystemLanguage.Spanish, LocalizeMaster.Of(menu.Engine)!.GetSelectedLang());
        Assert.Equal(sensitivity, menu.GetComponent<Opciones>()!.slider_sens!.Value);
        // The slider could show the right number while the player still turned at another speed,
        // so the value in use is compared too.
        Assert.Equal(sensitivity, GameManagerScript.instance!.scr_jugadorMov!.sensibilidad);
    }

    /// <summary>
    /// Each pass opens a new input frame, acts, then steps the engine; the action must fall between
    /// the two for that step to see it. It gives up after the given seconds of game time, not real
    /// time.
    /// </summary>
    private static bool Drive(Engine engine, PlayerHands hands, System.Action act, Func<bool> goal, float seconds = 10f)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (goal()) { return true; }
            hands.BeginFrame();
            act();
            engine.Step(Frame);
        }
        // The last step may have met the goal after the loop's own check, so it is asked once
        // more.
        return goal();
    }
}
