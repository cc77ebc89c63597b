/*
 * Checks how a character controller moves against floors, ceilings, walls, steps and slopes.
 * OnFloor builds a floor with a player on or above it, and tests add further boxes to the returned
 * scene. Move takes a displacement, not a velocity, and updates the position, IsGrounded and
 * CollisionFlags at once, so no engine frame is run here. Walk repeats Move at 60 steps a second
 * with its own gravity, because the controller adds none.
 */
using System.Numerics;

namespace Platform.Tests;

public class CharacterControllerTests
{
    private const float Frame = 1f / 60f;

    private static (Engine Engine, Scene Scene, CharacterController Player) OnFloor(Vector3 feet)
    {
        CharacterController player = null!;
        var (engine, scene) = TestEngine.WithScene(scene =>
        {
            PhysicsFixture.Floor(scene);
            player = PhysicsFixture.Player(scene, feet);
        });
        return (engine, scene, player);
    }

    /// <summary>Walks as the player's movement does: a speed across, gravity pressing down.</summary>
    private static void Walk(CharacterController player, Vector3 velocity, float seconds)
    {
        var fall = 0f;
        for (var t = 0f; t < seconds; t += Frame)
        {
            // On the ground the fall speed is reset to one frame's worth, 20 / 60 = 0.33, rather
            // than zero, so the player stays pressed to the floor; in the air it builds up.
            // Without the reset it would keep growing while standing.
            fall = player.IsGrounded ? -20f * Frame : fall - (20f * Frame);
            player.Move((velocity + new Vector3(0f, fall, 0f)) * Frame);
        }
    }

    [Fact]
    public void It_falls_onto_the_floor_and_stands_grounded_there()
    {
        var (_, _, player) = OnFloor(new Vector3(0f, 2f, 0f));
        Walk(player, Vector3.Zero, 1.5f);
        Assert.True(player.IsGrounded);
        Assert.True((player.CollisionFlags & CollisionFlags.Below) != 0);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
        // A move of nothing must still find the floor, so being grounded does not depend on
        // pushing downwards in that call.
        player.Move(Vector3.Zero);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void In_the_air_it_is_not_grounded()
    {
        var (_, _, player) = OnFloor(new Vector3(0f, 3f, 0f));
        player.Move(new Vector3(0f, -0.1f, 0f));
        Assert.False(player.IsGrounded);
        Assert.Equal(CollisionFlags.None, player.CollisionFlags);
        Assert.Equal(2.9f, player.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_ceiling_stops_it_rising()
    {
        var (_, scene, player) = OnFloor(Vector3.Zero);
        PhysicsFixture.Box(scene, "Ceiling", new Vector3(0f, 2.5f, 0f), new Vector3(3f, 1f, 3f));
        // The ceiling's underside is at 2.5 − 0.5 = 2 and the player is 1.8 tall, so 0.2 of the
        // rise of 1 is left. The flags must be Above alone, with no side or floor contact.
        Assert.Equal(CollisionFlags.Above, player.Move(new Vector3(0f, 1f, 0f)));
        Assert.Equal(0.2f, player.Transform.Position.Y, 3);
        Assert.False(player.IsGrounded);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    public void Walking_aslant_into_a_wall_slides_along_it(float wallYaw)
    {
        var (_, scene, player) = OnFloor(Vector3.Zero);
        var wall = PhysicsFixture.Box(scene, "Wall", new Vector3(0f, 1.5f, 2f), new Vector3(10f, 3f, 0.2f));
        wall.Transform.EulerAngles = new Vector3(0f, wallYaw, 0f);
        Walk(player, new Vector3(1f, 0f, 2f), 3f);
        var p = player.Transform.Position;
        // The capsule's edge rests against the wall's face, and it has gone on along the wall.
        var along = Vector3.Transform(Vector3.UnitX, Angles.Yaw(wallYaw));
        // A unit vector square to the wall's face, so the gap is measured correctly for the turned
        // wall as well.
        var facing = Vector3.Cross(along, Vector3.UnitY);
        var gap = MathF.Abs(Vector3.Dot(p - wall.Transform.Position, facing));
        // Half the wall's thickness, 0.1, plus the capsule's radius, 0.3.
        Assert.Equal(0.1f + 0.3f, gap, 2);
        // With the wall unturned, 1 unit per second sideways for 3 s gives about 3, so losing much
        // speed to the wall would fail.
        Assert.True(Vector3.Dot(p, along) > 2.5f, $"slid only to {p}");
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    public void It_climbs_a_step_no_higher_than_its_step_offset(float height, bool climbs)
    {
        var (_, scene, player) = OnFloor(Vector3.Zero);
        // Half the height as centre puts the step's foot on the floor, and its front face is at z
        // = 3 − 1 = 2. The fixture's step offset is 0.3, so the 0.3 case checks that the limit
        // itself still climbs.
        PhysicsFixture.Box(scene, "Step", new Vector3(0f, height / 2f, 3f), new Vector3(4f, height, 2f));
        Walk(player, new Vector3(0f, 0f, 2f), 2f);
        var p = player.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, p.Y, 2);
            Assert.True(p.Z > 2.5f, $"stopped at {p}");
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            // A blocked player stops with its edge against the front face: 2 − 0.3 = 1.7 of the 4
            // units it tried to walk.
            Assert.Equal(2f - 0.3f, p.Z, 2);
        }
        Assert.True(player.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_within_its_limit_only(float degrees, bool climbs)
    {
        var (_, scene, player) = OnFloor(Vector3.Zero);
        // Raised at its far end, the ramp's surface leaves the floor near z = 5.7.
        var ramp = PhysicsFixture.Box(scene, "Ramp", new Vector3(0f, 0f, 6f), new Vector3(4f, 0.2f, 10f));
        ramp.Transform.EulerAngles = new Vector3(-degrees, 0f, 0f);
        Walk(player, new Vector3(0f, 0f, 2f), 4f);
        // Eight units of walking end about 2.3 past the foot of the 20 degree ramp, roughly 0.8
        // up, so 0.5 parts climbing from being held back. The slope limit is the controller's
        // default, since the fixture sets none.
        Assert.Equal(climbs, player.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void Standing_on_a_gentle_slope_it_does_not_creep_down()
    {
        var (_, scene, player) = OnFloor(new Vector3(0f, 2f, 4f));
        var ramp = PhysicsFixture.Box(scene, "Ramp", new Vector3(0f, 0f, 4f), new Vector3(4f, 0.2f, 6f));
        ramp.Transform.EulerAngles = new Vector3(-20f, 0f, 0f);
        // The first second is for falling from y = 2 and coming to rest; only the drift after that
        // is measured. The downward push in each step is what could make it slide.
        Walk(player, Vector3.Zero, 1f);
        var settled = player.Transform.Position;
        Walk(player, Vector3.Zero, 2f);
        Assert.True(player.IsGrounded);
        Assert.Equal(settled.Z, player.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_switched_off_controller_neither_moves_nor_blocks()
    {
        var (engine, _, player) = OnFloor(Vector3.Zero);
        player.Enabled = false;
        Assert.Equal(CollisionFlags.None, player.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        // The ray runs at y = 1, above the floor, so the player is the only thing it could meet.
        Assert.False(engine.Physics.Raycast(new Vector3(-3f, 1f, 0f), Vector3.UnitX, 10f, LayerMask.Everything, out _));
    }

    [Fact]
    public void It_is_not_blocked_by_triggers_or_by_colliders_of_its_own()
    {
        var (_, scene, player) = OnFloor(Vector3.Zero);
        PhysicsFixture.Box(scene, "Zone", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), trigger: true);
        // The child box sits within the player's own space, so if it counted as an obstacle the
        // player would be stuck from the first move. The full walk is 4 units, and passing 3.5
        // means neither it nor the zone held the player back.
        var own = player.Owner.Scene.CreateObject("Body", player.Owner);
        own.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.5f, 0.5f);
        Walk(player, new Vector3(0f, 0f, 2f), 2f);
        Assert.True(player.Transform.Position.Z > 3.5f);
    }
}
