using LateReturn.Endings;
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
        var store = new MiniatureStore();
        store.Engine.Preferences.SetInt(EndingKeys.FinalHeroico, heroic);
        store.Engine.Preferences.SetInt(EndingKeys.FinalDesempleado, unemployed);
        var reloaded = new MiniatureStore(engine: store.Engine);
        Assert.True(reloaded.Manager.dorado);
        Assert.Equal(heroicStar, reloaded.Objects["EstrellaHeroico"].ActiveSelf);
        Assert.Equal(unemployedStar, reloaded.Objects["EstrellaDesempleado"].ActiveSelf);
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself_and_the_first_stays_the_instance()
    {
        var store = new MiniatureStore();
        var second = store.Engine.Scenes.Active!.CreateObject("OtroManager").AddComponent<GameManagerScript>();
        store.Frames();
        Assert.Same(store.Manager, GameManagerScript.instance);
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_reloaded_store_gets_a_working_manager()
    {
        var first = new MiniatureStore();
        var second = new MiniatureStore(engine: first.Engine);
        Assert.False(first.Manager.Exists());
        Assert.Same(second.Manager, GameManagerScript.instance);
    }

    [Fact]
    public void First_activation_blackens_the_computer_and_shows_the_key()
    {
        var store = new MiniatureStore();
        store.Frames();
        Assert.Equal(Color.Black, store.Manager.material_PC!.Color);
        Assert.True(store.Objects["Llave"].ActiveSelf);
    }

    [Fact]
    public void The_tape_and_car_listeners_start_their_conversations()
    {
        var store = new MiniatureStore();
        store.Frames();
        store.Manager.interactuableVHSFinal!.Enabled = true;
        store.Manager.interactuableVHSFinal.Interact();
        Assert.Same(store.Manager.dialogoVHSFinalAntes, store.Runner.dialogueContainer);
        store.Runner.ForceEndDialog();
        store.Manager.interactuableAuto!.Enabled = true;
        store.Manager.interactuableAuto.Interact();
        Assert.Same(store.Manager.dialogoAuto, store.Runner.dialogueContainer);
    }
}
