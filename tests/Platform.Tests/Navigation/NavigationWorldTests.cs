/*
 * Checks navigation through its public queries: where a point can be placed on a floor, how an
 * obstacle cuts floors, and which floors a path can join. The tests add areas, ramps and obstacles
 * while a scene opens, then question engine.Navigation from outside. What was added belongs to
 * that scene, so opening another one drops it.
 */
using System.Numerics;

namespace Platform.Tests;

public class NavigationWorldTests
{
    [Fact]
    public void A_level_goes_with_the_scene_that_built_it()
    {
        var engine = new Engine();
        engine.Scenes.Open("store", scene => scene.Engine.Navigation.AddArea("Store", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f)));
        // The area ends at x = 5, so this point lies 4 units outside it and is found only because
        // sampling looks beyond the point itself.
        Assert.True(engine.Navigation.SamplePosition(new Vector3(9f, 0f, 0f), out _));
        engine.Scenes.Open("credits", _ => { });
        Assert.False(engine.Navigation.SamplePosition(new Vector3(0f, 0f, 0f), out _));
        Assert.Empty(engine.Navigation.Areas);
        engine.Scenes.Open("store again", scene => scene.Engine.Navigation.AddArea("Store", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f)));
        Assert.Single(engine.Navigation.Areas);
    }

    [Fact]
    public void An_obstacle_carves_only_the_floor_it_stands_on()
    {
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            var navigation = scene.Engine.Navigation;
            navigation.AddArea("Store", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f));
            // The basement's top, the store's floor and the shelf's underside share y = 0, so a
            // carve that counted touching heights would cut the basement too.
            navigation.AddArea("Basement", new Vector3(-5f, -3f, -5f), new Vector3(5f, 0f, 5f));
            navigation.AddObstacle(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f));
        });
        Assert.True(engine.Navigation.SamplePosition(new Vector3(0f, 0f, 0f), out var upstairs));
        // Cells within the agents' radius of the shelf are cut out; the point found may reach half a cell into that margin.
        var margin = engine.Navigation.AgentRadius - (engine.Navigation.CellSize * 0.5f) - 0.01f;
        Assert.False(new Bounds(new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f)).Expanded(margin).Contains(upstairs), $"{upstairs} is under the shelf");
        Assert.True(engine.Navigation.SamplePosition(new Vector3(0f, -3f, 0f), out var downstairs));
        // The point comes back unmoved, which shows the cell straight below the shelf is still
        // walkable.
        Assert.Equal(new Vector3(0f, -3f, 0f), downstairs);
    }

    /// <summary>
    /// The goals lie in the store, the basement and the cellar. The stairs meet the store's edge at
    /// z = 5 and the basement's at z = 10. The cellar starts at x = 2, one unit beside the basement
    /// at the same depth, so joining floors by mere closeness would make the third case fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, true)]
    [InlineData(0f, -3f, 12f, true)]
    [InlineData(3f, -3f, 12f, false)]
    public void A_ramp_joins_the_floors_at_its_ends_only(float x, float y, float z, bool reachable)
    {
        // The cellar lies partly under the store but is joined to nothing; only the stairs lead down.
        var (engine, _) = TestEngine.WithScene(scene =>
        {
            var navigation = scene.Engine.Navigation;
            navigation.AddArea("Store", new Vector3(-5f, 0f, -5f), new Vector3(5f, 3f, 5f));
            navigation.AddRamp("Stairs", new Vector3(0f, 0f, 5f), new Vector3(0f, -3f, 10f), 1.5f);
            navigation.AddArea("Basement", new Vector3(-1f, -3f, 10f), new Vector3(1f, 0f, 14f));
            navigation.AddArea("Cellar", new Vector3(2f, -3f, 4f), new Vector3(5f, 0f, 14f));
        });
        var corners = new List<Vector3>();
        Assert.Equal(reachable, engine.Navigation.FindPath(Vector3.Zero, new Vector3(x, y, z), corners));
        if (reachable) { Assert.Equal(new Vector3(x, y, z), corners[^1]); }
    }
}
