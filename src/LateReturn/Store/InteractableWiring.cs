using LateReturn.Conversations;
using LateReturn.FinalAct;
using LateReturn.Player;
using LateReturn.Shift.Cutscenes;
using LateReturn.Sound;
using Platform;

namespace LateReturn.Store;

/// <summary>
/// What using each thing of the store does: an interactable on its usable root (layer 8) with
/// the designer's entries. The monitor, the bell, the microwaves and the radio answer at once;
/// the desk computer waits for the shift, and the sheet and the final tape for its end.
/// </summary>
public static class InteractableWiring
{
    public static void Build(StoreLayout layout, GameManagerScript manager, StoreConversations talks, CanvasAnimaciones cutscenes)
    {
        var counter = layout.Cajero;
        var backRoom = layout.CuartoTrasero;
        var monitorTalk = talks.Get(StoreConversations.Monitor);
        // Switched on and off by the counter zone; the shift's start takes its collider away.
        manager.interactuableMonitorCajero = Usable(counter.MonitorCajero, false, Talk(counter.MonitorCajero, monitorTalk));
        Usable(counter.Campana, true, manager.InteractuarCampana, manager);
        var pcTalk = talks.Get(StoreConversations.DeskComputer);
        manager.interactuablePCEscritorio = Usable(backRoom.PCEscritorio, false, Talk(backRoom.PCEscritorio, pcTalk));
        var sheetTalk = talks.Get(StoreConversations.Sheet);
        manager.interactuableHoja = Usable(backRoom.Hoja, false, Talk(backRoom.Hoja, sheetTalk), once: true);
        // Sitting down watches the television, once during the shift and again at its end.
        manager.interactuableSillon = Usable(backRoom.Sillon, true, () => cutscenes.PlayAnim(CutsceneClips.SentarseSillon), cutscenes, once: true);
        // The cut-scene seats the player facing the set; without its conversation nothing would stand them up.
        if (manager.dialogoTV is not null) { Seat(cutscenes.Owner.AddComponent<PlayerSeat>(), manager, backRoom); }
        // The tape's conversations are code listeners of the final act.
        manager.interactuableVHSFinal = Usable(backRoom.VHSFinal, false);
        Usable(backRoom.Radio, true, manager.PrenderRadio, manager);
        foreach (var oven in backRoom.Microondas) { Microwave(oven); }
        Car(layout.Exterior.Auto, manager);
        Usable(layout.PisoAbajo.llave_sala_cuchillo, true, manager.AgarrarLlave, manager);
        Usable(layout.PisoAbajo.cuchilloMesa, true, manager.AgarrarCuchillo, manager);
        // The knife, once drawn, switches it on.
        manager.interactuableKiller = Usable(layout.Reparto.KillerCuerpo, false, manager.MatarAsesino, manager);
    }

    /// <summary>An interactable on a usable root, with its designer entry when it has one.</summary>
    public static Interactuable Usable(SceneObject root, bool enabled, Action? use = null, Component? target = null, bool once = false)
    {
        var interactable = root.AddComponent<Interactuable>();
        interactable.Enabled = enabled;
        interactable.InteractUnaVez = once;
        if (use is not null) { interactable.interactEvent.AddDesigner(use, target); }
        return interactable;
    }

    private static void Seat(PlayerSeat seat, GameManagerScript manager, BackRoomLayout backRoom)
    {
        seat.scr_GameManager = manager;
        seat.SeatedEyes = backRoom.SeatedEyes;
        seat.StandingSpot = backRoom.StandingSpot;
    }

    /// <summary>Opening a thing's conversation; a missing one starts nothing and says so when the thing is used.</summary>
    private static Action Talk(SceneObject thing, Varlo.DialogueContainerSO? graph) =>
        () => Conversaciones.Empezar(thing.Scene.Engine, graph, thing.Name);

    private static void Microwave(SceneObject oven)
    {
        var microwave = oven.AddComponent<Microwave>();
        microwave.microwave_ps = oven.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        microwave.microwave_beep = SoundWiring.At(oven, LateReturn.Sound.SoundNames.MicrowaveBeep, reach: 10f);
        microwave.microwave_explosion = SoundWiring.At(oven, LateReturn.Sound.SoundNames.MicrowaveExplosion, reach: 25f);
        microwave.microwave_bc = oven.GetComponent<BoxCollider>();
        Usable(oven, true, microwave.MicrowaveBoton, microwave);
    }

    private static void Car(CarLayout car, GameManagerScript manager)
    {
        var auto = car.Auto.AddComponent<Auto>();
        auto.material_auto = car.material_auto;
        auto.luces_auto = car.luces_auto;
        auto.auto_animator = car.auto_animator;
        auto.sfx_alarma = SoundWiring.At(car.Auto, LateReturn.Sound.SoundNames.CarAlarm, loop: true, reach: 45f);
        // The alarm's switch, and after the descent the way out; its conversation is a code listener.
        manager.interactuableAuto = Usable(car.Auto, false, manager.ApagarAlarmaAuto, manager);
        auto.interactuable = manager.interactuableAuto;
        manager.scr_auto = auto;
    }
}
