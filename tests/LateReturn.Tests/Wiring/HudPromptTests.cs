/*
 * Builds the wired store, changes one condition (aim, pause, language or touch), steps the engine
 * so that the display can react, and then reads the labels' text and alpha. A prompt is never
 * asked whether it is shown: its colour's alpha is the answer. The layout switch decides between
 * the prompts and the touch drawing, and the tests check both sides of that choice.
 */
using LateReturn.Player.Hud;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Wiring;

/// <summary>The heads-up display of the wired store: key prompts on the desktop, the touch controls once asked for or touched.</summary>
public sealed class HudPromptTests
{
    /// <summary>
    /// The alpha stands for visibility: 0 is hidden, HudPrompts.Faint is the resting strength and 1
    /// is full strength.
    /// </summary>
    private static float Strength(TextLabel label) => label.Color.A;

    [Fact]
    public void The_desktop_draws_prompts_not_touch_controls_and_E_Use_only_while_something_usable_is_aimed_at()
    {
        using var store = new WiredStore();
        var layout = store.Engine.Scenes.FindFirst<HudLayoutSwitch>()!;
        var prompts = layout.prompts!;
        store.Engine.Run(2);

        Assert.All(layout.touchDrawing, group => Assert.False(group.Drawn));
        Assert.Equal("<key>Esc</key> Pause", prompts.Pause.Text);
        Assert.Equal("<key>Shift</key> Run", prompts.Run.Text);
        Assert.Equal(HudPrompts.Faint, Strength(prompts.Pause));
        Assert.Equal(HudPrompts.Faint, Strength(prompts.Run));
        Assert.Equal(0f, Strength(prompts.Use));

        var monitor = store.Manager.monitorCajeroBC!;
        var steering = new LateReturn.Drivers.Autoplay.Steering(store.Engine, new LateReturn.Drivers.Autoplay.PlayerView(store.Manager.scr_jugadorMov!), new LateReturn.Drivers.Autoplay.PlayerHands(store.Engine.Input));
        // Face is called each time the condition is tried and turns the view towards the middle of
        // the monitor's collider. The interact button is looked at only once the aim is reached,
        // and both must hold within three seconds.
        Assert.True(store.RunUntil(() => steering.Face(monitor.Transform.TransformPoint(monitor.Center), 1f) && store.Manager.scr_CanvasJoystick!.buttonInteract!.AcceptsPresses, seconds: 3f), "the monitor is aimed at");
        // One more frame lets the prompts take up the state the condition has just found.
        store.Engine.Run(1);
        Assert.Equal("<key>E</key> Use", prompts.Use.Text);
        Assert.Equal(1f, Strength(prompts.Use));
    }

    [Fact]
    public void The_corner_Esc_prompt_steps_aside_while_the_pause_screen_is_up()
    {
        using var store = new WiredStore();
        var prompts = store.Prompts;
        var pausa = store.Manager.scr_pausa!;
        store.Engine.Run(2);

        // The same call pauses and resumes, so the second one below undoes this one and the prompt
        // must return to its faint strength.
        pausa.ReanudarYPausa();
        store.Engine.Run(1);
        Assert.Equal(0f, Strength(prompts.Pause));

        pausa.ReanudarYPausa();
        store.Engine.Run(1);
        Assert.Equal(HudPrompts.Faint, Strength(prompts.Pause));
    }

    [Fact]
    public void The_prompts_words_follow_the_interface_language()
    {
        using var store = new WiredStore();
        var prompts = store.Prompts;
        var master = LocalizeMaster.Of(store.Engine)!;

        master.SetSelectedLang(SystemLanguage.Spanish);
        // The language is selected first and then applied; the labels are read after the following
        // frame.
        master.ChangeLang();
        store.Engine.Run(1);

        // The order is that of prompts.All: use, run, zoom, pause.
        Assert.Equal(["<key>E</key> Usar", "<key>Mayús</key> Correr", "<key>Clic der.</key> Acercar", "<key>Esc</key> Pausa"], prompts.All.Select(p => p.Text));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_touch_layout_comes_from_the_options_or_by_itself_on_touch(bool chosen, bool touched)
    {
        using var store = new WiredStore();
        var layout = store.Engine.Scenes.FindFirst<HudLayoutSwitch>()!;
        // The preference is written after the store is built, so the switch must notice it while
        // running. Each row sets only one of the two conditions, which shows that either is
        // enough.
        if (chosen) { store.Engine.Preferences.SetInt(HudLayoutSwitch.PreferenceKey, 1); }
        store.Engine.Input.Touched = touched;
        store.Engine.Run(1);

        Assert.All(layout.touchDrawing, group => Assert.True(group.Drawn));
        Assert.All(layout.prompts!.All, prompt => Assert.Equal(0f, Strength(prompt)));
    }
}
