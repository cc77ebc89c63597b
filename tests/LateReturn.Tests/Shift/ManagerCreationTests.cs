/*
 * Checks the state a manager is in once its store scene has come up: stars restored from stored
 * endings, a single instance, a working manager after a reload, the first-activation props and the
 * conversation listeners. Each test builds its own ShiftStore and disposes of it at the end. Tests
 * that depend on stored values or on replacement call Reload, which builds the scene again with a
 * new manager.
 */
using LateReturn.Endings;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Shift;

public class ManagerCreationTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void Stars_show_only_the_stored_secret_endings_and_the_menu_is_golden_on_any_run(int heroic, int unemployed, bool heroicStar, bool unemployedStar)
    {
        using var store = new ShiftStore(play: false);
        store.Engine.Preferences.SetInt(EndingKeys.FinalHeroico, heroic);
        store.Engine.Preferences.SetInt(EndingKeys.FinalDesempleado, unemployed);
        // The first manager came up before the two preferences were written, so only a manager
        // made by a reload can show their effect.
        store.Reload();
        // Expected in all four rows, including 0 and 0, so the golden menu doesn't depend on a
        // stored ending.
        Assert.True(store.Manager.dorado);
        Assert.Equal(heroicStar, store.Layout.Cajero.estrella_heroico.ActiveSelf);
        Assert.Equal(unemployedStar, store.Layout.Cajero.estrella_desempleado.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself_and_the_first_stays_the_instance()
    {
        using var store = new ShiftStore(play: false);
        var first = store.Manager;
        var second = store.Engine.Scenes.Active!.CreateObject("OtroManager").AddComponent<GameManagerScript>();
        // A frame has to run before the duplicate's removal can be checked.
        store.Frames();
        Assert.Same(first, GameManagerScript.instance);
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_reloaded_store_gets_a_working_manager()
    {
        using var store = new ShiftStore(play: false);
        // Keeps the old manager's reference, since store.Manager can't be used to ask about it
        // after the reload.
        var first = store.Manager;
        store.Reload();
        Assert.False(first.Exists());
        Assert.True(GameManagerScript.instance.Exists());
        Assert.Same(store.Layout.Scene, GameManagerScript.instance!.Owner.Scene);
    }

    [Fact]
    public void First_activation_blackens_the_computer_and_shows_the_key()
    {
        using var store = new ShiftStore(play: false);
        Assert.Equal(Color.Black, store.Manager.material_PC!.Color);
        Assert.True(store.Layout.PisoAbajo.llave_sala_cuchillo.ActiveSelf);
    }

    [Fact]
    public void The_tape_and_car_listeners_start_their_conversations()
    {
        using var store = new ShiftStore();
        store.Manager.interactuableVHSFinal!.Enabled = true;
        store.Manager.interactuableVHSFinal.Interact();
        Assert.Same(store.Manager.dialogoVHSFinalAntes, ShiftStore.Runner.dialogueContainer);
        // Ends the tape's conversation first, leaving the runner free to take the car's.
        ShiftStore.Runner.ForceEndDialog();
        store.Manager.interactuableAuto!.Enabled = true;
        store.Manager.interactuableAuto.Interact();
        Assert.Same(store.Manager.dialogoAuto, ShiftStore.Runner.dialogueContainer);
    }
}
