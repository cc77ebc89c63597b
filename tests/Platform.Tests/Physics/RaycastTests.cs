/*
 * Checks raycasts and layer masks: which collider a ray reports, where it is hit, and what is left
 * out. The tests build boxes with PhysicsFixture and cast straight away, without running a frame,
 * so a ray must see positions, sizes and switches as they are at the moment of the call. Expected
 * distances follow from a box's centre less half its depth along the ray.
 */
using System.Numerics;

namespace Platform.Tests;

public class RaycastTests
{
    /// <summary>Along +z from the origin: a trigger at 2, a wall on layer 8 at 4, a wall on layer 0 at 6.</summary>
    private static Engine Corridor()
    {
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            PhysicsFixture.Box(scene, "Trigger", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.2f), trigger: true);
            PhysicsFixture.Box(scene, "Interactable", new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 0.2f), layer: 8);
            PhysicsFixture.Box(scene, "Wall", new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 0.2f));
        });
        return engine;
    }

    /// <summary>
    /// A mask of -1 has all bits set and 0 has none. The trigger is on layer 0, so mask 1 &lt;&lt;
    /// 0 finds it once triggers are asked for and the wall behind it otherwise. The front face of
    /// the box at 4 is at 3.9, which is why a length of 3.8 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 10f, false, "Interactable")]
    [InlineData(-1, 10f, true, "Trigger")]
    [InlineData(-1, 3f, false, null)]
    [InlineData(1 << 8, 10f, false, "Interactable")]
    [InlineData(1 << 0, 10f, false, "Wall")]
    [InlineData(1 << 0, 10f, true, "Trigger")]
    [InlineData(~(1 << 8), 10f, false, "Wall")]
    [InlineData(1 << 8, 3.8f, false, null)]
    [InlineData(0, 10f, true, null)]
    public void A_ray_reports_the_nearest_collider_in_its_mask_and_length(int mask, float length, bool triggers, string? expected)
    {
        var engine = Corridor();
        var hit = engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length, mask, out var info, triggers);
        // The hit's details are read only after a hit, and a miss is compared as null.
        Assert.Equal(expected, hit ? info.Owner.Name : null);
    }

    [Fact]
    public void A_hit_gives_the_entry_point_the_face_normal_and_the_distance()
    {
        var engine = Corridor();
        // The direction has length 3 on purpose: the distance must come out as 3.9 in world units,
        // not 1.3 multiples of the direction.
        Assert.True(engine.Physics.Raycast(new Vector3(0.5f, 0.2f, 0f), new Vector3(0f, 0f, 3f), 10f, LayerMask.Everything, out var hit));
        Assert.Equal(3.9f, hit.Distance, 4);
        Assert.Equal(new Vector3(0.5f, 0.2f, 3.9f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_sees_past_it()
    {
        CharacterController player = null!;
        var (engine, scene) = TestEngine.WithScene(scene => player = PhysicsFixture.Player(scene, Vector3.Zero));
        PhysicsFixture.Box(scene, "Shelf", new Vector3(0f, 1.6f, 1.5f), Vector3.One, layer: 8);
        // The ray starts at eye height inside the player's capsule, which reaches up to 1.8, and
        // must go on to the shelf's face at z = 1. A ray from outside still hits the same capsule,
        // at 3 − 0.3 = 2.7.
        Assert.True(engine.Physics.Raycast(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, 1.8f, LayerMask.Everything, out var hit));
        Assert.Equal("Shelf", hit.Owner.Name);
        Assert.True(engine.Physics.Raycast(new Vector3(0f, 1f, -3f), Vector3.UnitZ, 5f, LayerMask.Everything, out hit));
        Assert.Same(player, hit.Collider);
        Assert.Equal(2.7f, hit.Distance, 3);
    }

    /// <summary>
    /// The box is 1 wide and 9 long, centred at 6. Unturned, its near end is at 6 − 4.5 = 1.5; at
    /// 90 degrees its side is at 6 − 0.5 = 5.5; at 45 degrees the ray crosses the slanted side at 6
    /// − 0.5 / sin 45° = 5.2929.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(90f, 5.5f)]
    [InlineData(45f, 5.2929f)]
    public void A_box_turned_about_the_vertical_is_hit_where_its_turned_face_lies(float yaw, float expected)
    {
        var (engine, scene) = TestEngine.WithScene(_ => { });
        var box = PhysicsFixture.Box(scene, "Counter", new Vector3(0f, 0f, 6f), new Vector3(1f, 1f, 9f));
        box.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, LayerMask.Everything, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_finds_a_box_where_it_is_now_after_its_parent_its_own_place_or_its_size_changed()
    {
        var (engine, scene) = TestEngine.WithScene(_ => { });
        var cart = scene.CreateObject("Cart");
        var box = PhysicsFixture.Box(scene, "Crate", new Vector3(0f, 0f, 2f), Vector3.One);
        box.Owner.Transform.SetParent(cart.Transform);
        // Casts afresh on each call and gives -1 for a miss, which no real hit distance can equal.
        float Distance() => engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, LayerMask.Everything, out var hit) ? hit.Distance : -1f;
        Assert.Equal(1.5f, Distance(), 3);
        // The box keeps its local z of 2, so its face moves to 3 + 2 − 0.5 = 4.5. The later steps
        // give 3 + 5 − 0.5 = 7.5 and, with a depth of 3, 8 − 1.5 = 6.5. Any bounds kept from an
        // earlier cast would show up as an old distance.
        cart.Transform.Position = new Vector3(0f, 0f, 3f);
        Assert.Equal(4.5f, Distance(), 3);
        box.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        Assert.Equal(7.5f, Distance(), 3);
        box.Size = new Vector3(1f, 1f, 3f);
        Assert.Equal(6.5f, Distance(), 3);
        // Moves the parent sideways, so the box leaves the ray's line altogether.
        cart.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(-1f, Distance(), 3);
    }

    [Fact]
    public void A_switched_off_collider_is_not_hit()
    {
        var (engine, scene) = TestEngine.WithScene(_ => { });
        var wall = PhysicsFixture.Box(scene, "Wall", new Vector3(0f, 0f, 2f), Vector3.One);
        wall.Enabled = false;
        Assert.False(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, LayerMask.Everything, out _));
        // Switching back on also has to work at once, without a frame in between.
        wall.Enabled = true;
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, LayerMask.Everything, out _));
    }

    [Theory]
    [InlineData(new[] { 8 }, 8, true)]
    [InlineData(new[] { 8 }, 0, false)]
    [InlineData(new[] { 0, 31 }, 31, true)]
    public void A_mask_holds_exactly_its_layers(int[] layers, int layer, bool inside)
    {
        Assert.Equal(inside, LayerMask.Of(layers).Contains(layer));
        // AllBut is checked as the exact opposite of Of for the same layers. Layer 31 is the
        // highest allowed and uses the sign bit of a 32-bit mask; 32 is refused with an exception.
        Assert.Equal(!inside, LayerMask.AllBut(layers).Contains(layer));
        Assert.True(LayerMask.Everything.Contains(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
    }
}
