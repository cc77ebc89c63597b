/*
 * Checks that walkers can get where the game sends them and are kept out of the knife room. The
 * tests put pairs of points to Unreachable, which asks the navigation for a path and then makes
 * sure both ends really lie where they were asked for. The store is shared by the class, so these
 * tests must leave it unchanged.
 */
using System.Numerics;
using LateReturn.Store;

namespace LateReturn.Tests.World;

/// <summary>These only read the store's walkable floor, so the class builds it once.</summary>
public sealed class StoreNavigationTests(BuiltStore store) : IClassFixture<BuiltStore>
{
    private StoreLayout Layout => store.Layout;

    /// <summary>Whether a walker can get from one point to the other itself, not just to the nearest walkable cell.</summary>
    private string? Unreachable(Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        if (!store.Engine.Navigation.FindPath(from, to, corners)) { return "no path"; }
        // Heights are levelled before measuring, so a point given somewhat above the floor still
        // counts. The start may be off by 0.2 and the end by 0.3.
        if (!store.Engine.Navigation.SamplePosition(from, out var start) || Vector3.Distance(start with { Y = from.Y }, from) > 0.2f)
        {
            return $"start {from} is off the walkable floor";
        }
        var end = corners[^1];
        return Vector3.Distance(end with { Y = to.Y }, to) > 0.3f ? $"the path ends at {end}, short of {to}" : null;
    }

    [Fact]
    public void Customers_reach_every_shelf_spot_the_counter_and_their_way_out_from_every_start_spot()
    {
        // Problems are gathered first, so one failing run lists all the broken routes, in both
        // directions.
        var problems = new List<string>();
        var goals = Layout.SalesFloor.posiciones.Append(Layout.Cajero.posicion_cajero).ToList();
        foreach (var start in Layout.Exterior.PosicionesInicio)
        {
            var from = start.Transform.Position;
            foreach (var goal in goals)
            {
                var to = goal.Transform.Position;
                if (Unreachable(from, to) is { } why) { problems.Add($"{start.Name} -> {goal.Name}: {why}"); }
                if (Unreachable(to, from) is { } back) { problems.Add($"{goal.Name} -> {start.Name}: {back}"); }
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("the counter, behind it")]
    [InlineData("the back room")]
    [InlineData("the parking lot")]
    public void The_killer_reaches_the_player_from_the_basement(string where)
    {
        // Unmatched names fall through to the parking lot point.
        var target = where switch
        {
            "the counter, behind it" => StorePlan.PosicionVolverAlCajero with { Y = 0f },
            "the back room" => new Vector3(5.5f, 0f, 2f),
            _ => new Vector3(8f, 0f, 30f),
        };

        Assert.Null(Unreachable(Layout.PisoAbajo.PosKiller.Transform.Position, target));
    }

    [Fact]
    public void The_descent_lands_the_player_on_the_basement_floor_and_the_knife_room_is_shut_to_walkers()
    {
        var landing = StorePlan.PosicionAbajo;
        Assert.True(store.Engine.Navigation.SamplePosition(landing, out var floor));
        // The landing is for the capsule's centre, about 1 above the floor.
        Assert.InRange(landing.Y - floor.Y, 0.9f, 1.1f);
        Assert.Empty(store.SolidsAround(floor));

        // Aims one unit beside the table, so the table itself is not what blocks the goal. Any
        // reason from Unreachable satisfies the check.
        var table = Layout.PisoAbajo.MesaCuchillo.Transform.Position + new Vector3(1f, 0f, 0f);
        Assert.NotNull(Unreachable(Layout.PisoAbajo.PosKiller.Transform.Position, table));
    }
}
