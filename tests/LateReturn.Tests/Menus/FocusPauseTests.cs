using LateReturn.Menus;
using LateReturn.Tests.Wiring;

namespace LateReturn.Tests.Menus;

/// <summary>Losing the window's focus pauses as the pause control would, only where pausing is allowed, and resuming gives back what pausing took.</summary>
public sealed class FocusPauseTests
{
    private static void LoseFocus(WiredStore store)
    {
        store.Engine.Input.Focused = false;
        store.Engine.Run(2);
    }

    [Fact]
    public void Losing_the_focus_in_play_pauses_and_resuming_gives_the_look_the_ray_and_the_controls_back()
    {
        using var store = new WiredStore();
        var pausa = store.Manager.scr_pausa!;
        var controls = store.Manager.canvasJoystick!;
        LoseFocus(store);
        Assert.Equal(PauseState.PausedOnMainPanel, pausa.State);
        Assert.True(store.Engine.Audio.Paused);
        Assert.False(controls.ActiveSelf);

        // Coming back does not resume by itself; the player does.
        store.Engine.Input.Focused = true;
        store.Engine.Run(2);
        Assert.Equal(PauseState.PausedOnMainPanel, pausa.State);
        pausa.ReanudarYPausa();
        store.Engine.Run(1);
        Assert.Equal(PauseState.Playing, pausa.State);
        Assert.True(store.Manager.scr_jugadorMov!.activar_cam);
        Assert.True(store.Manager.scr_jugadorRC!.activar_raycast);
        Assert.True(controls.ActiveSelf);
        Assert.False(store.Engine.Audio.Paused);
    }

    public enum Where { MainMenu, CutScene, LastSequences }

    [Theory]
    [InlineData(Where.MainMenu)]
    [InlineData(Where.CutScene)]
    [InlineData(Where.LastSequences)]
    public void Losing_the_focus_where_pausing_is_not_allowed_leaves_the_game_running(Where where)
    {
        using var store = new WiredStore(play: where != Where.MainMenu);
        var pausa = store.Manager.scr_pausa!;
        // A cut-scene hides the pause control, as its animations do; the last sequences forbid pausing.
        if (where == Where.CutScene) { store.All<Menu>().Single().canvas_pausa!.SetActive(false); }
        if (where == Where.LastSequences) { pausa.poder_pausar = false; }
        LoseFocus(store);
        Assert.Equal(PauseState.Playing, pausa.State);
        Assert.Equal(1f, store.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_does_not_pause()
    {
        using var store = new WiredStore(play: false);
        store.Engine.Input.Focused = false;
        store.Play();
        store.Engine.Run(2);
        Assert.Equal(PauseState.Playing, store.Manager.scr_pausa!.State);
    }
}
