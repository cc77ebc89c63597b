using System.Numerics;
using LateReturn.Tests.Shift;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.Player;

public class RayAndZoneTests
{
    /// <summary>The player looking along +z at a box of the given layer whose near face is the given distance away.</summary>
    private static (MiniatureStore Store, Interactuable Target, List<string> Uses) Aiming(float distance, int layer = JugadorRaycast.InteractablesLayer, bool enabled = true)
    {
        Interactuable target = null!;
        var store = new MiniatureStore((s, scene) =>
        {
            var obj = scene.CreateObject("Objetivo");
            obj.Layer = layer;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 1f, 1f);
            target = obj.AddComponent<Interactuable>();
            target.Enabled = enabled;
            s.Player.Transform.Position = Vector3.Zero;
        });
        store.Frames();
        var eye = store.Camera.Transform.Position;
        target.Transform.Position = eye + new Vector3(0f, 0f, distance + 0.5f);
        var uses = new List<string>();
        target.interactEvent.AddDesigner(() => uses.Add("used"), target);
        return (store, target, uses);
    }

    private static bool ButtonsOn(MiniatureStore store) =>
        store.Controls.buttonInteract!.Interactable && store.Controls.buttonInteract2!.Interactable;

    [Theory]
    [InlineData(1.7f, true)]
    [InlineData(1.9f, false)]
    public void The_buttons_are_enabled_only_within_reach(float distance, bool enabled)
    {
        var (store, _, _) = Aiming(distance);
        store.Frames();
        Assert.Equal(enabled, ButtonsOn(store));
    }

    [Fact]
    public void A_disabled_interactable_leaves_the_buttons_off_and_drops_a_pending_press()
    {
        var (store, target, uses) = Aiming(1f, enabled: false);
        store.Controls.Interact(true);
        store.Frames();
        Assert.False(ButtonsOn(store));
        Assert.False(store.Ray.interactInput);
        target.Enabled = true;
        store.Frames();
        Assert.Empty(uses);
    }

    [Fact]
    public void A_press_away_from_interactables_waits_for_the_next_one_the_ray_rests_on()
    {
        var (store, target, uses) = Aiming(1f, layer: 0);
        store.Controls.Interact(true);
        store.Frames(3);
        Assert.False(ButtonsOn(store));
        Assert.True(store.Ray.interactInput);
        Assert.Same(target.Owner, store.Ray.HitObject);
        target.Owner.Layer = JugadorRaycast.InteractablesLayer;
        store.Frames(3);
        Assert.Equal(["used"], uses);
        Assert.False(store.Ray.interactInput);
    }

    [Fact]
    public void Interact_false_clears_a_waiting_press()
    {
        var (store, target, uses) = Aiming(5f);
        store.Controls.Interact(true);
        store.Frames();
        store.Controls.Interact(false);
        target.Transform.Position -= new Vector3(0f, 0f, 4f);
        store.Frames(2);
        Assert.Empty(uses);
        Assert.True(ButtonsOn(store));
    }

    [Fact]
    public void An_object_of_another_layer_in_front_hides_the_interactable()
    {
        var (store, _, _) = Aiming(1.5f);
        var wall = store.Engine.Scenes.Active!.CreateObject("Pared").AddComponent<BoxCollider>();
        wall.Size = new Vector3(2f, 2f, 0.1f);
        wall.Transform.Position = store.Camera.Transform.Position + new Vector3(0f, 0f, 0.8f);
        store.Frames();
        Assert.False(ButtonsOn(store));
        Assert.Same(wall.Owner, store.Ray.HitObject);
    }

    [Fact]
    public void With_the_ray_off_nothing_is_used_and_the_buttons_keep_their_state()
    {
        var (store, _, uses) = Aiming(1f);
        store.Frames();
        store.Ray.activar_raycast = false;
        store.Controls.Interact(true);
        store.Frames(3);
        Assert.Empty(uses);
        Assert.True(ButtonsOn(store));
        store.Ray.activar_raycast = true;
        store.Frames();
        Assert.Equal(["used"], uses);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void The_run_and_zoom_pictures_are_grey_while_on_and_white_while_off(bool on, float shade)
    {
        var store = new MiniatureStore();
        store.Frames();
        store.Controls.Run(on);
        store.Controls.Zoom(on);
        Assert.Equal(new Color(shade, shade, shade, 1f), store.Controls.imgToggleRun!.Color);
        Assert.Equal(new Color(shade, shade, shade, 1f), store.Controls.imgToggleZoom!.Color);
        Assert.Equal(on, store.Movement.runInput);
        Assert.Equal(on, store.Movement.zoomInput);
    }

    /// <summary>A trigger zone a little ahead of the player, with a tag or a name.</summary>
    private static SceneObject Zone(MiniatureStore store, string tag, string name = "Zona")
    {
        var zone = store.Engine.Scenes.Active!.CreateObject(name);
        zone.Tag = tag;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 3f, 2f);
        zone.Transform.Position = new Vector3(0f, 1f, 5f);
        return zone;
    }

    private static void Walk(MiniatureStore store, float z)
    {
        store.Player.Transform.Position = new Vector3(0f, 1f, z);
        store.Frames(2);
    }

    [Fact]
    public void Stepping_in_and_out_of_the_counter_zone_switches_serving_and_the_marker()
    {
        var store = new MiniatureStore();
        store.Frames();
        Zone(store, StoreNames.TagCuboAzulCajero);
        Walk(store, 5f);
        Assert.True(store.Manager.poder_atender);
        Assert.False(store.Manager.cubo_cajero!.ActiveSelf);
        Assert.True(store.Manager.interactuableMonitorCajero!.Enabled);
        Walk(store, 0f);
        Assert.False(store.Manager.poder_atender);
        Assert.True(store.Manager.cubo_cajero.ActiveSelf);
        Assert.False(store.Manager.interactuableMonitorCajero.Enabled);
    }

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
        var store = new MiniatureStore();
        store.Frames();
        Zone(store, tag);
        Walk(store, 5f);
        Assert.True(flag(store.Manager));
        Assert.Equal(open, door(store.Manager).CurrentStateName);
        Walk(store, 0f);
        Assert.False(flag(store.Manager));
        Assert.Equal(close, door(store.Manager).CurrentStateName);
    }

    [Fact]
    public void The_entrance_stays_open_while_the_player_is_in_it_after_a_customer_leaves_it()
    {
        var store = new MiniatureStore();
        store.Frames();
        Zone(store, StoreNames.TagEntrada);
        store.Manager.puerta_bool_cliente = true;
        store.Manager.AbrirPuertaEntrada();
        Walk(store, 5f);
        store.Manager.puerta_bool_cliente = false;
        store.Manager.CerrarPuertaEntrada();
        Assert.Equal("AbrirPuertaEntrada", store.Manager.door_entrada_anim!.CurrentStateName);
        Walk(store, 0f);
        Assert.Equal("CerrarPuertaEntrada", store.Manager.door_entrada_anim.CurrentStateName);
    }

    [Fact]
    public void Walking_into_the_chase_zone_removes_it_so_it_fires_once()
    {
        var store = new MiniatureStore();
        store.Frames();
        var zone = Zone(store, "Untagged", StoreNames.TriggerKiller);
        Walk(store, 5f);
        Assert.False(zone.Exists());
        Assert.True(store.Player.Exists());
    }

    [Fact]
    public void The_killer_touching_the_player_removes_both()
    {
        var store = new MiniatureStore();
        store.Frames();
        var killer = Zone(store, StoreNames.TagKiller, "Killer");
        Walk(store, 5f);
        Assert.False(killer.Exists());
        Assert.False(store.Player.Exists());
    }
}
