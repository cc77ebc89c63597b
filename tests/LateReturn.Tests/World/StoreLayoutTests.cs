/*
 * Checks the store's fixed layout: standing spots, shelves, zones, doors, usable things and the
 * state the scene starts in. The tests share one BuiltStore through the class fixture and compare
 * its objects with the measurements in StorePlan, asking the store which solids surround a point
 * and whether a zone contains it. Because the store is shared, a test that moved, activated or
 * animated something would change what the others see; such tests need a store of their own. Z
 * grows from the counter towards the shop front, which many of the ranges rely on.
 */
using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.World;

/// <summary>These only read the store, so the class builds it once.</summary>
public sealed class StoreLayoutTests(BuiltStore store) : IClassFixture<BuiltStore>
{
    private StoreLayout Layout => store.Layout;

    public static TheoryData<string> BehindCounter => ["MoverJugador", "VolverAlCajero"];

    /// <summary>
    /// Any name other than "MoverJugador" gives the second position, so a new entry in
    /// BehindCounter also needs a case here.
    /// </summary>
    private Vector3 ClerkPosition(string which) => which == "MoverJugador" ? Layout.Cajero.PosicionMoverJugador : Layout.Cajero.PosicionVolverAlCajero;

    [Theory]
    [MemberData(nameof(BehindCounter))]
    public void The_clerk_positions_stand_behind_the_counter_in_the_blue_zone_facing_the_waiting_customer(string which)
    {
        var clerk = ClerkPosition(which);
        // The clerk position is above the floor, so its height is dropped for the solids and
        // facing checks. The zone check below keeps the real height.
        var floor = clerk with { Y = 0f };
        var customer = Layout.Cajero.posicion_cajero.Transform.Position;
        // Turns the forward axis by yaw 0, the direction the clerk is expected to look from both
        // positions.
        var facing = Vector3.Transform(Vector3.UnitZ, Angles.Yaw(0f));

        // Both must be more than 0.4 from the counter's front, on opposite sides: with the front
        // at 10, for instance, the clerk would need a Z below 9.6 and the customer one above 10.4.
        Assert.True(clerk.Z < StorePlan.CounterFrontZ - 0.4f && customer.Z > StorePlan.CounterFrontZ + 0.4f, "the counter must lie between the clerk and the customer");
        Assert.InRange(clerk.X, StorePlan.CounterLeftX, StorePlan.CounterDoorX);
        Assert.True(BuiltStore.Contains(Layout.Cajero.ZonaAzulCajero, clerk), "the clerk must stand in the counter zone");
        var toCustomer = Vector3.Normalize((customer - floor) with { Y = 0f });
        // A dot product over 0.85 accepts about 31 degrees either way, so the customer need not
        // stand straight ahead.
        Assert.True(Vector3.Dot(facing, toCustomer) > 0.85f, $"yaw 0 from {which} must look at the customer spot");
        Assert.Empty(store.SolidsAround(floor));
    }

    [Fact]
    public void The_customer_at_the_counter_faces_the_clerk_across_it()
    {
        var spot = Layout.Cajero.posicion_cajero;
        var target = spot.FindChild(StoreNames.PosTarget);

        Assert.NotNull(target);
        // The target gives the spot its looking direction, so it has to lie on the clerk's side of
        // the counter front.
        Assert.True(target.Transform.Position.Z < StorePlan.CounterFrontZ, "the counter spot must look back over the counter");
        Assert.Empty(store.SolidsAround(spot.Transform.Position));
    }

    [Fact]
    public void Every_shelf_spot_has_its_target_on_a_shelf_and_room_to_stand()
    {
        var spots = Layout.SalesFloor.posiciones;
        Assert.True(Layout.SalesFloor.Shelves.Count >= 6, "at least six shelves of tapes");
        Assert.True(spots.Count >= 3, "a customer visits up to three spots");
        // Spot names are used in the failure messages and must tell the spots apart.
        Assert.Equal(spots.Count, spots.Select(s => s.Name).Distinct().Count());
        foreach (var spot in spots)
        {
            var target = spot.FindChild(StoreNames.PosTarget);
            Assert.True(target is not null, $"{spot.Name} has no {StoreNames.PosTarget}");
            var p = spot.Transform.Position;
            var ahead = target.Transform.Position - p;
            // Height is removed because the target sits on a shelf above the spot; over 0.99
            // leaves about 8 degrees of error.
            Assert.True(Vector3.Dot(spot.Transform.Forward, Vector3.Normalize(ahead with { Y = 0 })) > 0.99f, $"{spot.Name} faces its target");
            // Distance along the floor: nearer than 0.3 would put the customer against the shelf,
            // farther than 1.5 out of reach of the tape.
            Assert.InRange(new Vector2(ahead.X, ahead.Z).Length(), 0.3f, 1.5f);
            // Keeps the spot on the sales floor, clear of the counter at one end and of the shop
            // front at the other.
            Assert.InRange(p.Z, StorePlan.CounterFrontZ + 0.5f, StorePlan.FrontZ - 0.3f);
            Assert.True(store.SolidsAround(p).Count == 0, $"{spot.Name} stands inside {string.Join(", ", store.SolidsAround(p))}");
        }
    }

    /// <summary>
    /// Pairs a zone's name with the tag it must carry. The killer trigger is expected to stay
    /// untagged.
    /// </summary>
    public static TheoryData<string, string> ZoneTags => new()
    {
        { StoreNames.TriggerEntrada, StoreNames.TagEntrada },
        { StoreNames.TriggerCajero, StoreNames.TagCajero },
        { StoreNames.TriggerPuertaPisoAbajo, StoreNames.TagPuertaPisoAbajo },
        { "ZonaAzulCajero", StoreNames.TagCuboAzulCajero },
        { StoreNames.TriggerSalaCuchillo, StoreNames.TagPuertaSalaCuchillo },
        { StoreNames.TriggerKiller, "Untagged" },
    };

    [Theory]
    [MemberData(nameof(ZoneTags))]
    public void Each_zone_carries_its_tag_and_name_on_a_layer_the_ray_ignores(string name, string tag)
    {
        // Single fails on a missing zone and on a duplicated name alike, and returns the match for
        // the checks below.
        var zone = Assert.Single(Layout.TriggerZones, z => z.Name == name);

        Assert.Equal(tag, zone.Tag);
        Assert.False(Layers.RayHits(zone.Layer));
        // Without a renderer the zone cannot be seen.
        Assert.Null(zone.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void Each_door_zone_spans_its_doorway()
    {
        foreach (var door in Layout.Doors)
        {
            // Takes the leaf's X and Z but the zone's own height, so the test is about the
            // doorway's place and not about where the leaf's centre sits vertically.
            var middle = door.Leaf.Transform.Position with { Y = door.Zone.Transform.Position.Y };
            Assert.True(BuiltStore.Contains(door.Zone, middle), $"{door.Door.Name}'s zone misses its door");
        }
    }

    [Fact]
    public void No_standing_spot_lies_inside_a_door_zone_so_walkers_always_leave_the_zones_they_cross()
    {
        // Covers the places where customers stop or start: shelves, counter and the exterior start
        // spots.
        var spots = Layout.SalesFloor.posiciones.Append(Layout.Cajero.posicion_cajero).Concat(Layout.Exterior.PosicionesInicio);
        foreach (var spot in spots)
        {
            // Spots lie at floor level, so the point is raised by 1 to test about the middle of a
            // standing body.
            var standing = spot.Transform.Position + new Vector3(0, 1f, 0);
            foreach (var door in Layout.Doors)
            {
                Assert.False(BuiltStore.Contains(door.Zone, standing), $"{spot.Name} stands in {door.Zone.Name}");
            }
        }
    }

    [Fact]
    public void Every_usable_thing_is_on_the_interactable_layer_and_answers_the_ray_through_one_collider_on_its_root()
    {
        foreach (var usable in Layout.Usables)
        {
            Assert.Equal(Layers.Interactable, usable.Layer);
            var colliders = new List<Collider>();
            // Inactive children are searched too, so a collider on a hidden part cannot slip past
            // the single-collider rule.
            usable.GetComponentsInChildren(colliders, includeInactive: true);
            // One switch per thing: turning the root's collider off must make all of it unreachable.
            var collider = Assert.Single(colliders);
            Assert.Same(usable, collider.Owner);
            Assert.False(collider.IsTrigger);
            // The killer's usable part is a bare body: what shows of it is the figure around it.
            var shape = usable == Layout.Reparto.KillerCuerpo ? usable.Transform.Parent!.Owner : usable;
            var drawn = new List<MeshRenderer>();
            shape.GetComponentsInChildren(drawn, includeInactive: true);
            Assert.NotEmpty(drawn);
        }
        Assert.True(Layout.CuartoTrasero.Microondas.Count >= 2, "two blown microwaves free the radio");
        // The radio must start disabled, as it is freed only later in the run.
        Assert.False(Layout.CuartoTrasero.radio_bc.Enabled);
    }

    [Fact]
    public void Props_and_decoration_never_answer_the_interaction_ray()
    {
        var usableRoots = Layout.Usables.ToHashSet();
        foreach (var obj in Layout.Scene.Objects.Where(o => o.Layer == Layers.Interactable))
        {
            // Climbs the parents until a usable root is met. A nested part of a usable thing ends
            // at that root and passes; an object with no such ancestor runs out of parents and
            // ends as null.
            var owner = obj;
            while (owner is not null && !usableRoots.Contains(owner)) { owner = owner.Transform.Parent?.Owner; }
            Assert.True(owner is not null, $"{obj.Name} is on the interactable layer but belongs to no usable thing");
        }
    }

    [Fact]
    public void The_scene_starts_in_the_state_the_run_begins_from()
    {
        Assert.False(Layout.Cajero.estrella_heroico.ActiveSelf);
        Assert.False(Layout.Cajero.estrella_desempleado.ActiveSelf);
        // Compared approximately, since colour channels are floating point.
        Assert.True(Layout.Cajero.material_PC.Color.ApproximatelyEquals(Color.Black));
        Assert.False(Layout.Exterior.Auto.luces_auto.ActiveSelf);
        Assert.False(Layout.Exterior.Auto.material_auto.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.False(Layout.PisoAbajo.trigger_killer.ActiveSelf);
        Assert.False(Layout.PisoAbajo.trigger_sala_cuchillo.ActiveSelf);
        Assert.True(Layout.Cajero.cubo_cajero.ActiveSelf);
        // The cube must start under its own parent object as well as active.
        Assert.Same(Layout.Cajero.cubo_cajero_parent.Transform, Layout.Cajero.cubo_cajero.Transform.Parent);
    }
}
