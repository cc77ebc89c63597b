/*
 * Checks how a NavigationAgent plans and walks paths over the areas, ramps and obstacles of a
 * NavigationWorld. OnFloor builds the common setting, a flat store with one agent, and lets a test
 * add more surfaces before the agent exists. A test then sets a destination and advances the
 * engine, either with RunFor or by stepping one Frame at a time when it must check the position
 * along the way. SetDestination answers at once, so its result and the chosen Destination can be
 * read before any step.
 */
using System.Numerics;

namespace Platform.Tests;

public class NavigationAgentTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The store spans -5 to 5 on X and Z with its floor at height 0, and the agent walks at 2
    /// units a second.
    /// </summary>
    private static (Engine Engine, Scene Scene, NavigationAgent Agent) OnFloor(Vector3 start, Action<NavigationWorld>? level = null)
    {
        // Assigned inside the callback below, which has to run before WithScene returns for the
        // tuple to hold an agent.
        NavigationAgent agent = null!;
        var (engine, scene) = TestEngine.WithScene(scene =>
        {
            var navigation = scene.Engine.Navigation;
            navigation.AddArea("Store", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f));
            level?.Invoke(navigation);
            var customer = scene.CreateObject("Customer");
            customer.Transform.Position = start;
            agent = customer.AddComponent<NavigationAgent>();
            agent.Speed = 2f;
        });
        return (engine, scene, agent);
    }

    /// <summary>Watches the agent as a customer's frame step does and counts the frames that see an arrival.</summary>
    private sealed class ArrivalWatch : Component
    {
        public int Arrivals { get; private set; }

        public override void OnUpdate()
        {
            var agent = GetComponent<NavigationAgent>()!;
            // HasPath is part of the test because the path is dropped after arriving. Without it,
            // a distance within the stopping range could be counted again on later frames.
            if (agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance) { Arrivals++; }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void It_halts_within_its_stopping_distance_and_a_frame_step_sees_the_arrival_once(float stopping)
    {
        var (engine, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f));
        var watch = agent.Owner.AddComponent<ArrivalWatch>();
        agent.StoppingDistance = stopping;
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 0f)));
        Assert.False(agent.PathPending);
        // Measured to the destination itself: 4 - (-4) = 8, whatever the stopping distance.
        Assert.Equal(8f, agent.RemainingDistance, 3);
        // Eight units at speed 2 take 4 seconds, and the rest leaves room for gaining speed and
        // halting.
        engine.RunFor(6f);
        // With a stopping distance of 1.5 the agent ends at 4 - 1.5 = 2.5.
        Assert.Equal(4f - stopping, agent.Transform.Position.X, 3);
        Assert.Equal(1, watch.Arrivals);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void It_walks_at_its_speed_once_it_has_gained_it_and_turns_to_face_the_way()
    {
        var (engine, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        engine.RunFor(1f);
        Assert.Equal(2f, agent.Velocity.Length(), 2);
        // Walking towards positive X is a yaw of 90 degrees.
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Stopping_holds_it_in_place_and_resuming_goes_on_along_the_same_path()
    {
        var (engine, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        engine.RunFor(1f);
        agent.IsStopped = true;
        // Read right after stopping, before any step, so even a short glide would show as a
        // difference.
        var held = agent.Transform.Position;
        var remaining = agent.RemainingDistance;
        engine.RunFor(2f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // No new destination is set: the kept path alone must carry the agent to the end.
        agent.IsStopped = false;
        engine.RunFor(6f);
        Assert.Equal(4f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Its_path_goes_around_an_obstacle_and_keeps_the_agents_clearance()
    {
        // A shelf from the store's far wall (z = 5) to z = -3: the only way round is its open end.
        var shelf = new Bounds(new Vector3(-1f, 0f, -3f), new Vector3(1f, 2f, 5f));
        var (engine, _, agent) = OnFloor(new Vector3(-4f, 0f, 2f), n => n.AddObstacle(shelf.Min, shelf.Max));
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 2f)));
        // A path through the shelf would have no corner beyond its open end at z = -3.
        Assert.Contains(agent.Path, corner => corner.Z < -3f);
        // Allows 0.05 less than the agent's radius, so brushing past a corner does not fail the
        // test.
        var clearance = shelf.Expanded(engine.Navigation.AgentRadius - 0.05f);
        for (var t = 0f; t < 12f; t += Frame)
        {
            engine.Step(Frame);
            // The height is set to 1, halfway up the shelf, so that only the position on the floor
            // decides.
            Assert.False(clearance.Contains(agent.Transform.Position with { Y = 1f }), $"inside the shelf at {agent.Transform.Position}");
        }
        Assert.Equal(new Vector3(4f, 0f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void Down_a_ramp_its_height_follows_the_slope_to_the_lower_floor()
    {
        var (engine, _, agent) = OnFloor(Vector3.Zero, n =>
        {
            // The ramp starts at the store's edge, z = 5, and ends at the basement's, z = 11,
            // which joins the two floors.
            n.AddRamp("Stairs", new Vector3(0f, 0f, 5f), new Vector3(0f, -3f, 11f), 1.5f);
            n.AddArea("Basement", new Vector3(-5f, -3f, 11f), new Vector3(5f, 0f, 20f));
        });
        Assert.True(agent.SetDestination(new Vector3(0f, -3f, 15f)));
        for (var t = 0f; t < 12f; t += Frame)
        {
            engine.Step(Frame);
            var (z, y) = (agent.Transform.Position.Z, agent.Transform.Position.Y);
            // Level on both floors and linear between them: at z = 8 the height is -3 * 3 / 6 =
            // -1.5.
            var expected = z <= 5f ? 0f : z >= 11f ? -3f : -3f * (z - 5f) / 6f;
            Assert.Equal(expected, y, 2);
        }
        Assert.Equal(new Vector3(0f, -3f, 15f), agent.Transform.Position);
    }

    [Theory]
    [InlineData(9f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -2.5f, 0f, 0f, -3f, 0f)]
    [InlineData(2f, -2f, 3f, 2f, -3f, 3f)]
    [InlineData(-8f, -1f, 4.5f, -8f, -1.5f, 4.5f)]
    public void A_destination_is_taken_to_the_nearest_walkable_point_of_the_right_floor(float x, float y, float z, float ex, float ey, float ez)
    {
        // The basement lies under the store and reaches further west, under the stairs that lead down to it.
        var (_, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f), n =>
        {
            n.AddArea("Basement", new Vector3(-12f, -3f, -5f), new Vector3(5f, 0f, 5f));
            n.AddRamp("Stairs", new Vector3(-5f, 0f, 4.5f), new Vector3(-11f, -3f, 4.5f), 1f);
        });
        Assert.True(agent.SetDestination(new Vector3(x, y, z)));
        // (9, 0, 0) goes to the store's edge at x = 5. (2, -2, 3) is 2 under the store but 1 above
        // the basement, so it goes down. At x = -8 the stairs are half way, at -1.5, nearer than
        // the basement floor.
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), agent.Destination) < 0.01f, $"went to {agent.Destination}");
    }

    [Fact]
    public void A_point_on_a_carved_floor_under_the_stairs_goes_to_the_floor_beside_it_not_up_onto_the_stairs()
    {
        var (_, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f), n =>
        {
            n.AddArea("Basement", new Vector3(-12f, -3f, -5f), new Vector3(5f, 0f, 5f));
            n.AddRamp("Stairs", new Vector3(-5f, 0f, 4.5f), new Vector3(-11f, -3f, 4.5f), 1f);
            // Too low to stand under the stairs here; the stairs pass 0.65 over the point.
            n.AddObstacle(new Vector3(-10f, -3f, 4f), new Vector3(-9.5f, -2.9f, 5f));
        });
        Assert.True(agent.SetDestination(new Vector3(-9.7f, -3f, 4.5f)));
        // The obstacle ends at x = -9.5 and the agent keeps 0.25 from it, giving -9.25. That is
        // 0.45 from the point, while the other side, at -10.25, would be 0.55 away.
        Assert.Equal(new Vector3(-9.25f, -3f, 4.5f), agent.Destination);
    }

    [Fact]
    public void Warping_places_it_on_the_surface_and_drops_its_path()
    {
        var (_, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        // The point is half a unit above the floor, and the agent must land at height 0.
        Assert.True(agent.Warp(new Vector3(1f, 0.5f, 1f)));
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_switched_off_agent_takes_no_destination_and_does_not_move()
    {
        var (engine, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        engine.RunFor(0.5f);
        agent.Enabled = false;
        var held = agent.Transform.Position;
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, 4f)));
        engine.RunFor(1f);
        Assert.Equal(held, agent.Transform.Position);
        // Switching off also drops the path it was already walking, besides refusing the new one.
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_chaser_that_sets_its_destination_every_frame_follows_a_moving_target()
    {
        var (engine, scene, agent) = OnFloor(new Vector3(-4f, 0f, -4f));
        agent.Speed = 3f;
        var target = scene.CreateObject("Player");
        for (var t = 0f; t < 6f; t += Frame)
        {
            // The target moves 1 unit a second from z = -4 to about 2, and 1 above the floor, so
            // each destination must first be brought down to it.
            target.Transform.Position = new Vector3(4f, 1f, -4f + t);
            // Replacing the path each frame must not cost the agent its speed, or it would never
            // close the 8 units to the target.
            agent.SetDestination(target.Transform.Position);
            engine.Step(Frame);
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(4f, 0f, 2f)) < 0.1f, $"at {agent.Transform.Position}");
    }

    [Fact]
    public void Areas_that_do_not_touch_are_not_joined()
    {
        var (_, _, agent) = OnFloor(new Vector3(-4f, 0f, 0f), n => n.AddArea("Island", new Vector3(8f, 0f, -1f), new Vector3(10f, 3f, 1f)));
        // The point lies on the island, across a gap of 3 units, so it is not moved to the store's
        // edge as (9, 0, 0) is when no floor lies there. With no way across, the call fails.
        Assert.False(agent.SetDestination(new Vector3(9f, 0f, 0f)));
        Assert.False(agent.HasPath);
    }
}
