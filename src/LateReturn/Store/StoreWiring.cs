using LateReturn.Conversations;
using LateReturn.Customers;
using LateReturn.Hints;
using LateReturn.KillerSequence;
using LateReturn.Menus;
using LateReturn.Player;
using LateReturn.Player.Hud;
using LateReturn.Shift;
using LateReturn.Shift.Cutscenes;
using LateReturn.Sound;
using Platform;
using Tolmira;

namespace LateReturn.Store;

/// <summary>
/// Adds the game's components to the built store, inside the scene's build so that every field is
/// set before the creation steps run (the manager's first): the manager with its whole record, the
/// persistent ending holder, the player, the heads-up controls, the conversation bridge with the
/// dialogue engine, the cut-scene canvas, every interactable, the customers, the sounds, the killer
/// with the attack and the heroic ending, the first night's hints; and the front of the game over it all: the language
/// switch, the main menu shown at start, the pause.
/// </summary>
public static class StoreWiring
{
    /// <summary>Registers the wired store as build index 0.</summary>
    public static void Register(Engine engine) => StoreScene.Register(engine, Wire);

    public static void Wire(StoreLayout layout)
    {
        var scene = layout.Scene;
        var manager = ManagerWiring.Build(layout);
        scene.CreateObject("SingletonFinal2y3").AddComponent<SingletonFinal2y3>();
        // Behind the counter within reach of the monitor, facing the shop.
        var player = PlayerWiring.Build(layout, layout.Cajero.PosicionVolverAlCajero);
        var hud = HudBuilder.Build(scene);
        var (controls, hudLayout) = HudWiring.Bind(hud, player);
        ManagerWiring.SetPlayer(manager, player, hud, controls);
        manager.cuchilloCam = player.cuchilloCam;
        BillboardWiring.Build(layout, player);
        var bridge = ConversationWiring.Build(scene, manager, hud);
        SpeakerKeyLight.Build(layout, bridge);
        var cutscenes = CutsceneWiring.Build(scene, manager, hud);
        var talks = new StoreConversations(scene.Engine);
        manager.dialogoTV = talks.Get(StoreConversations.Television);
        manager.television = layout.CuartoTrasero.PantallaTV;
        manager.dialogoFinalTurno = talks.Get(StoreConversations.EndOfShift);
        manager.dialogoVHSFinalAntes = talks.Get(StoreConversations.TapeBefore);
        manager.dialogoVHSFinal = talks.Get(StoreConversations.Tape);
        manager.dialogoVHSFinalAlarma = talks.Get(StoreConversations.TapeDuringAlarm);
        manager.dialogoAuto = talks.Get(StoreConversations.Car);
        InteractableWiring.Build(layout, manager, talks, cutscenes);
        CustomerWiring.Build(layout, layout.Reparto, manager, bridge, talks);
        SoundWiring.Build(layout, manager);
        KillerWiring.Build(layout, manager, player);
        HintWiring.Build(scene, manager, hud);
        talks.ReportMissing();
        var idioma = scene.CreateObject("Idioma").AddComponent<Idioma>();
        idioma.loc = LocalizeMaster.Of(scene.Engine);
        MenuWiring.Build(scene, manager, player, hud, idioma);
        hudLayout.pauseScreen = PauseWiring.Build(scene, manager, player, hud, idioma).panel_pausa;
        WorldTextWiring.Localize(scene);
        SignWiring.Localize(layout.Scene, layout.Materials);
    }
}
