/*
 * Each test builds its own WiredStore, sets off one end of a binding (an event list, a button, a
 * toggle, an interactable) and reads the state at the other end. The dialogue runner and its
 * screen are reached through their static Instance, which the tests read only after the store is
 * built. The last two kinds of check walk the layout's usable things and trigger zones and compare
 * their layers with what the player's ray may hit.
 */
using LateReturn.Building;
using Platform;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>What the scene binds: the runner's lists, Skip, the usable things, the heads-up controls and the ray's layers.</summary>
public sealed class BindingTests
{
    [Fact]
    public void The_runners_start_and_end_lists_hand_the_controls_over_and_back()
    {
        using var store = new WiredStore();
        var runner = DialogueManager.Instance!;
        var bridge = store.Manager.dialogo!;
        var screen = DialogueUIManager.Instance!.dialogueCanvas!;
        // No conversation is run here: the test opens and closes the canvas by hand and invokes
        // the runner's lists directly, so only what is bound to those lists can change the
        // controls.
        screen.SetActive(true);
        runner.StartDialogueEvent.Invoke();
        Assert.False(bridge.RefsEnabled);
        Assert.False(store.Manager.scr_jugadorMov!.Enabled);
        Assert.False(store.Manager.canvasJoystick!.ActiveSelf);
        screen.SetActive(false);
        runner.EndDialogueEvent.Invoke();
        Assert.True(bridge.RefsEnabled);
        Assert.True(store.Manager.scr_jugadorMov.Enabled);
        Assert.True(store.Manager.crosshair!.ActiveSelf);
    }

    [Fact]
    public void Skip_sends_the_remembered_customer_out_and_gives_the_controls_back()
    {
        using var store = new WiredStore();
        store.Manager.MandarCliente();
        var customer = store.Manager.cliente_activo!;
        store.Engine.Run(30);
        var bridge = store.Manager.dialogo!;
        // The bridge has to be told which customer is being talked to before Skip is pressed,
        // because that remembered object is the one Skip sends out.
        bridge.AsignarInteractuableActual(customer.Owner);
        DialogueManager.Instance!.StartDialogueEvent.Invoke();
        var skip = DialogueUIManager.Instance!.SkipButton!.GetComponent<Button>()!;
        skip.OnClick.Invoke();
        Assert.True(bridge.RefsEnabled);
        Assert.True(customer.SalioDeTienda);
        // Only the X of the destination is compared, to two decimals. It shows that the customer
        // has been given the way back to the start spot, not that he has arrived there.
        Assert.Equal(customer.posicion_inicio!.Transform.Position.X, customer.navMeshAgent!.Destination.X, 2);
    }

    /// <summary>Usable things whose operations come with the killer sequence; until then they answer nothing.</summary>
    private static readonly HashSet<string> AwaitingTheirOperations = ["llave_sala_cuchillo", "cuchilloMesa", "Killer"];

    [Fact]
    public void Every_usable_thing_has_an_interactable_on_layer_8_that_does_something()
    {
        using var store = new WiredStore();
        var silent = new List<string>();
        foreach (var root in store.Layout.Usables)
        {
            var interactable = root.GetComponent<Interactuable>();
            Assert.True(interactable is not null, $"{root.Name} has an interactable");
            Assert.Equal(Layers.Interactable, root.Layer);
            var use = interactable!.interactEvent;
            // A use counts as silent when its designer calls and its code listeners add up to
            // zero. Names are collected instead of asserted one by one, so a failure lists every
            // silent object at once. A name on the awaiting list is let through even with nothing
            // bound.
            if (use.DesignerCount + use.ListenerCount == 0 && !AwaitingTheirOperations.Contains(root.Name)) { silent.Add(root.Name); }
        }
        Assert.Empty(silent);
    }

    [Fact]
    public void Using_the_bell_and_a_microwave_reaches_the_manager_and_the_microwave()
    {
        using var store = new WiredStore();
        store.Layout.Cajero.Campana.GetComponent<Interactuable>()!.Interact();
        // The sound belongs to the manager, so hearing it proves that the bell's interactable
        // reached the manager.
        Assert.True(store.Manager.sfx_campana_interact!.IsPlaying);
        var oven = store.Layout.CuartoTrasero.Microondas[0];
        // The collider is read only after the sixth press, and the manager's count must then have
        // gone up to one, which shows that the microwave reports back to it.
        for (var press = 0; press < 6; press++) { oven.GetComponent<Interactuable>()!.Interact(); }
        Assert.False(oven.GetComponent<BoxCollider>()!.Enabled, "the sixth press blew it up");
        Assert.Equal(1, store.Manager.total_microwaves);
    }

    [Fact]
    public void The_heads_up_controls_reach_the_movement_the_ray_and_the_stamina()
    {
        using var store = new WiredStore();
        var hud = store.Manager.canvasJoystick!;
        var movement = store.Manager.scr_jugadorMov!;
        // Setting IsOn has to raise the toggle's change by itself; the movement's run and zoom
        // inputs are then read without stepping a frame.
        Control<Toggle>(hud, "toggleRun").IsOn = true;
        Control<Toggle>(hud, "toggleZoom").IsOn = true;
        Assert.True(movement.runInput);
        Assert.True(movement.zoomInput);
        Control<Button>(hud, "buttonInteract").OnClick.Invoke();
        Assert.True(store.Manager.scr_jugadorRC!.interactInput);
        // The stick pushed fully up is (0, 1), so the movement's Y must come out as exactly 1.
        Control<MovementStick>(hud, "joystick").OnValueChanged.Invoke(new System.Numerics.Vector2(0f, 1f));
        Assert.Equal(1f, movement.movementInput.Y);
        Assert.NotNull(movement.lookTouchpad);
        Assert.NotNull(movement.scr_jugadorStamina!.barra_stamina);
    }

    [Fact]
    public void The_ray_sees_walls_and_usable_things_and_looks_through_zones_props_and_bodies()
    {
        using var store = new WiredStore();
        var mask = store.Manager.scr_jugadorRC!.layer_mask;
        Assert.True(mask.Contains(Layers.Default));
        Assert.True(mask.Contains(Layers.Interactable));
        Assert.All(new[] { Layers.IgnoreRay, Layers.Props, Layers.Characters }, layer => Assert.False(mask.Contains(layer)));
        // Each zone's own layer is tested, so a zone placed on a layer the ray stops at fails by
        // name, even though the fixed layers above pass.
        Assert.All(store.Layout.TriggerZones, zone => Assert.False(mask.Contains(zone.Layer), $"{zone.Name} is looked through"));
    }

    /// <summary>
    /// Looks for the named object first. If it is missing or carries no T, the first T found under
    /// the canvas is taken, inactive ones included. The run and zoom toggles share a type, so only
    /// their names tell them apart.
    /// </summary>
    private static T Control<T>(SceneObject canvas, string name) where T : Component =>
        canvas.Find(name)?.GetComponent<T>() ?? canvas.GetComponentInChildren<T>(includeInactive: true)!;
}
