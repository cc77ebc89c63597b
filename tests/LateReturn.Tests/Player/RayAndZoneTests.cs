/*
 * Checks what the player's view ray and body set off in the wired store. The first half puts a box
 * in front of the camera with Aiming and follows a press from the on-screen controls through the
 * ray's interactInput to the target's event. The second half moves the player into and out of
 * zones with Enter and Leave and reads the manager's flags, the doors' animation states and which
 * objects still exist. Some zones exist only in the night part of the store, so those tests start
 * from Downstairs. Ray and zones react only while the engine steps, so a step follows each change.
 */
using System.Numerics;
using LateReturn.Store;
using LateReturn.Tests.Wiring;
using Platform;

namespace LateReturn.Tests.Player;

public class RayAndZoneTests
{
    /// <summary>
    /// The wired store's player in the open lot, looking ahead at a box of the given layer whose near
    /// face is the given distance away; nothing else of the store is within the ray's reach there.
    /// </summary>
    private static (ShiftStore Store, Interactuable Target, List<string> Uses) Aiming(float distance, int layer = JugadorRaycast.InteractablesLayer, bool enabled = true)
    {
        // The store is handed over undisposed; each test that calls this has to dispose it.
        var store = new ShiftStore();
        store.InTheLot();
        // The ray must hit nothing before the box is placed, or the distances would not measure
        // the box.
        Assert.Null(store.Ray.HitObject);
        var obj = store.Engine.Scenes.Active!.CreateObject("Objetivo");
        obj.Layer = layer;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var target = obj.AddComponent<Interactuable>();
        target.Enabled = enabled;
        // The box is one unit deep, so its centre lies half a unit behind its near face: a
        // distance of 1.7 puts the centre at 2.2.
        target.Transform.Position = Eye(store) + (Ahead(store) * (distance + 0.5f));
        var uses = new List<string>();
        // Each use adds an entry, so tests can tell one use from several as well as from none.
        target.interactEvent.AddDesigner(() => uses.Add("used"), target);
        store.Frames();
        return (store, target, uses);
    }

    private static Vector3 Eye(ShiftStore store) => store.Movement.camara!.Transform.Position;

    private static Vector3 Ahead(ShiftStore store) => store.Movement.camara!.Transform.Forward;

    private static CanvasJoystick Controls(ShiftStore store) => store.Manager.scr_CanvasJoystick!;

    private static bool ButtonsOn(ShiftStore store) =>
        Controls(store).buttonInteract!.Interactable && Controls(store).buttonInteract2!.Interactable;

    /// <summary>
    /// The two distances bracket the reach of the ray, which ends somewhere between 1.7 and 1.9.
    /// </summary>
    [Theory]
    [InlineData(1.7f, true)]
    [InlineData(1.9f, false)]
    public void The_buttons_are_enabled_only_within_reach(float distance, bool enabled)
    {
        var (store, _, _) = Aiming(distance);
        // Unlike the discards above, this declares a variable named _, which disposes the store at
        // the end of the test.
        using var _ = store;
        store.Frames();
        Assert.Equal(enabled, ButtonsOn(store));
    }

    [Fact]
    public void A_disabled_interactable_leaves_the_buttons_off_and_drops_a_pending_press()
    {
        var (store, target, uses) = Aiming(1f, enabled: false);
        using var _ = store;
        Controls(store).Interact(true);
        store.Frames();
        Assert.False(ButtonsOn(store));
        // A press is used up by a disabled interactable without any effect, which is why enabling
        // it afterwards does not trigger it.
        Assert.False(store.Ray.interactInput);
        target.Enabled = true;
        store.Frames();
        Assert.Empty(uses);
    }

    [Fact]
    public void A_press_away_from_interactables_waits_for_the_next_one_the_ray_rests_on()
    {
        // Layer 0 is not the interactables' layer: the ray still reports the box as hit, but the
        // press stays pending instead of being dropped.
        var (store, target, uses) = Aiming(1f, layer: 0);
        using var _ = store;
        Controls(store).Interact(true);
        store.Frames(3);
        Assert.False(ButtonsOn(store));
        Assert.True(store.Ray.interactInput);
        Assert.Same(target.Owner, store.Ray.HitObject);
        // Changing the layer in place turns what the ray rests on into an interactable without
        // moving anything.
        target.Owner.Layer = JugadorRaycast.InteractablesLayer;
        store.Frames(3);
        // Three frames passed but the event ran once, because the press is cleared when it is
        // used.
        Assert.Equal(["used"], uses);
        Assert.False(store.Ray.interactInput);
    }

    [Fact]
    public void Interact_false_clears_a_waiting_press()
    {
        var (store, target, uses) = Aiming(5f);
        using var _ = store;
        Controls(store).Interact(true);
        store.Frames();
        Controls(store).Interact(false);
        // Brings the near face from 5 to 1, well within reach, after the press has been withdrawn.
        target.Transform.Position -= Ahead(store) * 4f;
        store.Frames(2);
        Assert.Empty(uses);
        // The buttons being on proves that the target was reached, so the empty list is due to the
        // cleared press and not to the distance.
        Assert.True(ButtonsOn(store));
    }

    [Fact]
    public void An_object_of_another_layer_in_front_hides_the_interactable()
    {
        var (store, _, _) = Aiming(1.5f);
        using var _ = store;
        var wall = store.Engine.Scenes.Active!.CreateObject("Pared").AddComponent<BoxCollider>();
        // Thin across the line of sight, which runs along the world's z from the lot's spot.
        wall.Size = new Vector3(2f, 2f, 0.1f);
        // The wall's near face is at 0.75 and the target's at 1.5, so the ray meets the wall
        // first.
        wall.Transform.Position = Eye(store) + (Ahead(store) * 0.8f);
        store.Frames();
        Assert.False(ButtonsOn(store));
        Assert.Same(wall.Owner, store.Ray.HitObject);
    }

    [Fact]
    public void With_the_ray_off_nothing_is_used_and_the_buttons_keep_their_state()
    {
        var (store, _, uses) = Aiming(1f);
        using var _ = store;
        // This frame switches the buttons on, which gives them a state to keep once the ray is
        // off.
        store.Frames();
        store.Ray.activar_raycast = false;
        Controls(store).Interact(true);
        store.Frames(3);
        Assert.Empty(uses);
        Assert.True(ButtonsOn(store));
        store.Ray.activar_raycast = true;
        // The press made while the ray was off was kept, and is used in the first frame after it
        // comes back.
        store.Frames();
        Assert.Equal(["used"], uses);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void The_run_and_zoom_pictures_are_grey_while_on_and_white_while_off(bool on, float shade)
    {
        using var store = new ShiftStore();
        Controls(store).Run(on);
        Controls(store).Zoom(on);
        Assert.Equal(new Color(shade, shade, shade, 1f), Controls(store).imgToggleRun!.Color);
        Assert.Equal(new Color(shade, shade, shade, 1f), Controls(store).imgToggleZoom!.Color);
        Assert.Equal(on, store.Movement.runInput);
        Assert.Equal(on, store.Movement.zoomInput);
    }

    /// <summary>Puts the player in a zone of the store, at its middle, and lets the zone see them come.</summary>
    private static void Enter(WiredStore store, SceneObject zone)
    {
        // Fails with the zone's name when it is inactive, so that a missing reaction is not
        // mistaken for a fault in the zone.
        Assert.True(zone.ActiveInHierarchy, $"{zone.Name} is there to walk into");
        store.Manager.jugador!.Transform.Position = zone.Transform.Position;
        store.Engine.Run(2);
    }

    /// <summary>The player out in the lot, clear of every zone.</summary>
    private static void Leave(WiredStore store)
    {
        var player = store.Manager.jugador!;
        // Only x and z are taken from the start position; the player keeps their own height.
        player.Transform.Position = store.Layout.Exterior.PosicionesInicio[0].Transform.Position with { Y = player.Transform.Position.Y };
        store.Engine.Run(2);
    }

    /// <summary>The wired store with the player out in the lot, out of the counter zone where Play leaves them.</summary>
    private static ShiftStore Outside()
    {
        var store = new ShiftStore();
        Leave(store.Store);
        return store;
    }

    /// <summary>The wired store after the shift, the player taken downstairs, whose zones are there only from then on.</summary>
    private static NightStore Downstairs()
    {
        var night = new NightStore();
        night.Descend();
        return night;
    }

    /// <summary>
    /// The marker goes the opposite way to serving and the monitor: it hides while the player
    /// stands at the counter and returns when they leave.
    /// </summary>
    [Fact]
    public void Stepping_in_and_out_of_the_counter_zone_switches_serving_and_the_marker()
    {
        using var store = Outside();
        Enter(store.Store, store.Layout.Cajero.ZonaAzulCajero);
        Assert.True(store.Manager.poder_atender);
        Assert.False(store.Manager.cubo_cajero!.ActiveSelf);
        Assert.True(store.Manager.interactuableMonitorCajero!.Enabled);
        Leave(store.Store);
        Assert.False(store.Manager.poder_atender);
        Assert.True(store.Manager.cubo_cajero.ActiveSelf);
        Assert.False(store.Manager.interactuableMonitorCajero.Enabled);
    }

    /// <summary>
    /// Each row names the zone's tag, the manager's flag for the player in it, the door's animator
    /// and its open and closed states. The flag and animator are given as functions because the
    /// manager exists only once the test has built its store.
    /// </summary>
    public static TheoryData<string, Func<GameManagerScript, bool>, Func<GameManagerScript, Animator>, string, string> DoorZones => new()
    {
        { StoreNames.TagEntrada, m => m.puerta_bool_jugador, m => m.door_entrada_anim!, "AbrirPuertaEntrada", "CerrarPuertaEntrada" },
        { StoreNames.TagCajero, m => m.puertaCajero_bool_jugador, m => m.door_cajero_anim!, "AbrirPuertaCajero", "CerrarPuertaCajero" },
        { StoreNames.TagPuertaPisoAbajo, m => m.puerta_bool_jugador_piso_abajo, m => m.door_piso_abajo_anim!, "AbrirPuertaPisoAbajo", "CerrarPuertaPisoAbajo" },
        { StoreNames.TagPuertaSalaCuchillo, m => m.puerta_cuchillo_bool_jugador, m => m.door_sala_cuchillo_anim!, "AbrirPuerta", "CerrarPuerta" },
    };

    [Theory]
    [MemberData(nameof(DoorZones))]
    public void The_player_holds_each_door_open_while_in_its_zone(string tag, Func<GameManagerScript, bool> flag, Func<GameManagerScript, Animator> door, string open, string close)
    {
        // The knife room's door zone is downstairs, there once the player has gone down and taken its key.
        using var night = tag == StoreNames.TagPuertaSalaCuchillo ? Downstairs() : null;
        night?.Manager.AgarrarLlave();
        // Exactly one of the two stores is built and the other variable stays null, which a using
        // declaration accepts.
        using var shift = night is null ? Outside() : null;
        var store = night?.Store ?? shift!.Store;
        // Single also requires that exactly one door carries the tag.
        Enter(store, store.Layout.Doors.Single(d => d.Zone.CompareTag(tag)).Zone);
        Assert.True(flag(store.Manager));
        Assert.Equal(open, door(store.Manager).CurrentStateName);
        Leave(store);
        Assert.False(flag(store.Manager));
        Assert.Equal(close, door(store.Manager).CurrentStateName);
    }

    /// <summary>
    /// The door has one flag for the customer and one for the player, and closes only when both are
    /// clear. The close call made for the customer has no effect while the player is in the zone;
    /// leaving it closes the door.
    /// </summary>
    [Fact]
    public void The_entrance_stays_open_while_the_player_is_in_it_after_a_customer_leaves_it()
    {
        using var store = Outside();
        store.Manager.puerta_bool_cliente = true;
        store.Manager.AbrirPuertaEntrada();
        Enter(store.Store, store.Layout.PuertaEntrada.Zone);
        // The customer's flag is cleared before the close call, so only the player's flag can be
        // holding the door open.
        store.Manager.puerta_bool_cliente = false;
        store.Manager.CerrarPuertaEntrada();
        Assert.Equal("AbrirPuertaEntrada", store.Manager.door_entrada_anim!.CurrentStateName);
        Leave(store.Store);
        Assert.Equal("CerrarPuertaEntrada", store.Manager.door_entrada_anim.CurrentStateName);
    }

    [Fact]
    public void Walking_into_the_chase_zone_removes_it_so_it_fires_once()
    {
        using var night = Downstairs();
        var zone = night.Store.Layout.PisoAbajo.trigger_killer;
        Enter(night.Store, zone);
        // Exists is asked of the reference taken before the contact, since the zone is removed
        // from the scene.
        Assert.False(zone.Exists());
        Assert.True(night.Manager.jugador.Exists());
    }

    [Fact]
    public void The_killer_touching_the_player_removes_both()
    {
        using var night = Downstairs();
        var player = night.Manager.jugador!;
        var killer = night.Store.Layout.Reparto.Killer.Root;
        // The killer is switched on first because Enter requires an active target. Enter then
        // moves the player onto the killer, not the other way round.
        killer.SetActive(true);
        Enter(night.Store, killer);
        Assert.False(killer.Exists());
        Assert.False(player.Exists());
    }
}
