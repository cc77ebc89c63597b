using LateReturn.App;
using LateReturn.Controls;
using LateReturn.Conversations;
using LateReturn.Drivers.Chaos;
using LateReturn.Endings;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Chaos;

/// <summary>
/// The soft-lock watch on small fixtures: a scene where nothing can happen and a store whose
/// player is held with nothing to press are reported; a menu waiting for Play, a conversation
/// waiting for Next and credits rolling to their end are not; the pause holds the count.
/// </summary>
public sealed class SoftLockWatchTests
{
    private const float Frame = 1f / 30f;

    public enum Waiting { MenuWaitingForPlay, ConversationWaitingForNext, CreditsRolling }

    [Fact]
    public void A_scene_where_nothing_can_happen_is_locked_once_the_stretch_has_passed_and_not_before()
    {
        using var prefs = new ScratchPreferences("late-return-chaos-test-");
        var engine = GameSetup.CreateEngine(prefs.Folder);
        engine.Scenes.Open("still", scene => scene.CreateCanvas("empty"));
        var watch = new SoftLockWatch(engine, lockSeconds: 20);

        Watch(engine, watch, seconds: 19);
        Assert.False(watch.Locked);
        Watch(engine, watch, seconds: 2);

        Assert.True(watch.Locked);
        Assert.Contains("nothing could change for 20 s of game time in still", watch.Lock, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_whose_player_is_held_with_nothing_to_press_is_locked_and_the_pause_holds_the_count()
    {
        using var store = new WiredStore();
        var watch = new SoftLockWatch(store.Engine);
        Assert.Equal("the player can move", watch.Busy());
        // As a cut-scene that never gives the controls back: the on-screen run and zoom toggles stay, and move no one.
        store.Manager.DesactivarJugador();

        Watch(store.Engine, watch, seconds: 100);
        var before = watch.StillFor;
        Assert.InRange(before, 80, 100);
        store.Tap(GameActions.Pause);
        Assert.True(store.Manager.scr_pausa!.Paused);
        Watch(store.Engine, watch, seconds: 60);
        Assert.False(watch.Locked, "the pause's minute is not counted");
        Assert.Equal(before, watch.StillFor);
        store.Tap(GameActions.Pause);
        Assert.False(store.Manager.scr_pausa.Paused);
        Watch(store.Engine, watch, seconds: 40);

        Assert.True(watch.Locked, $"still for {watch.StillFor} s");
        Assert.Contains("in Store", watch.Lock, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Waiting.MenuWaitingForPlay)]
    [InlineData(Waiting.ConversationWaitingForNext)]
    [InlineData(Waiting.CreditsRolling)]
    public void A_game_that_waits_for_the_player_or_for_its_own_clock_is_not_locked(Waiting waiting)
    {
        using var store = new WiredStore(play: waiting != Waiting.MenuWaitingForPlay);
        switch (waiting)
        {
            case Waiting.ConversationWaitingForNext: Conversaciones.Empezar(store.Engine, store.Manager.dialogoTV, "the television"); break;
            case Waiting.CreditsRolling: store.Engine.Scenes.LoadNow(CreditsScene.BuildIndex); break;
            default: break;
        }
        // Shorter than the credits' roll, so that the roll itself must keep the game from being still.
        var watch = new SoftLockWatch(store.Engine, lockSeconds: 10);

        Watch(store.Engine, watch, seconds: 30);

        Assert.False(watch.Locked, watch.Lock);
    }

    private static void Watch(Engine engine, SoftLockWatch watch, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            engine.Step(Frame);
            watch.Observe();
        }
    }
}
