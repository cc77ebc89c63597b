/*
 * Moves a customer and the player through the built store and checks where they end up. The
 * customer is driven by a navigation agent and its zone crossings are recorded, while the player's
 * capsule is pushed from waypoint to waypoint by WalkTo, so colliders, stairs and doors can stop
 * it. Routes holds the player's walks, and the theory runs them by name after opening the doors
 * they list. Movement and engine steps share the same frame length, which keeps speeds and time
 * limits in simulated seconds.
 */
using System.Numerics;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.World;

/// <summary>Walks through the built store as its people will: an agent on the navigation, the player's capsule against the colliders.</summary>
public sealed class StoreWalkTests
{
    private const float Frame = 1f / 60f;

    private readonly BuiltStore store = new();

    private StoreLayout Layout => store.Layout;

    /// <summary>Records the tags and names of the zones its object enters and leaves, in order.</summary>
    private sealed class ZoneRecorder : Component
    {
        /// <summary>
        /// An entry is the word enter or leave followed by the name of the other collider's object.
        /// </summary>
        public List<string> Events { get; } = [];

        public override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Owner.Name}");

        public override void OnTriggerExit(Collider other) => Events.Add($"leave {other.Owner.Name}");
    }

    [Fact]
    public void A_customer_walking_in_crosses_the_entrance_zone_and_leaves_it_on_the_inside()
    {
        var customer = Layout.Reparto.clientesDisponibles[0];
        var recorder = customer.Root.AddComponent<ZoneRecorder>();
        var agent = customer.Root.AddComponent<NavigationAgent>();
        agent.StoppingDistance = 0.2f;
        customer.Root.SetActive(true);
        var shelfSpot = Layout.SalesFloor.posiciones[3].Transform.Position;

        Assert.True(agent.SetDestination(shelfSpot));
        // Stops on arrival or after 1800 steps, which is 30 simulated seconds. A customer who gets
        // stuck ends the loop too, and the distance check below then fails.
        for (var i = 0; i < 60 * 30 && agent.RemainingDistance > agent.StoppingDistance; i++) { store.Engine.Step(Frame); }

        Assert.True(Vector3.Distance(customer.Root.Transform.Position, shelfSpot) < 0.5f, "the customer reaches the shelf");
        // Other zones on the way are ignored. Exactly one enter followed by one leave shows that
        // the customer went through and did not end up standing in the zone.
        var entrance = recorder.Events.Where(e => e.EndsWith(StoreNames.TriggerEntrada, StringComparison.Ordinal)).ToList();
        Assert.Equal([$"enter {StoreNames.TriggerEntrada}", $"leave {StoreNames.TriggerEntrada}"], entrance);
    }

    /// <summary>A walk of the player: where it starts, the doors opened for it, and the points it passes.</summary>
    private sealed record WalkRoute(Vector3 Start, string[] OpenStates, Vector2[] Waypoints, float EndFloor);

    /// <summary>
    /// The middle line of the stairwell. It must stay above Routes, because static initialisers run
    /// in textual order and the routes would otherwise be built with 0.
    /// </summary>
    private static readonly float StairsZ = (StorePlan.StairwellSouthZ + StorePlan.BackWallZ) / 2;

    /// <summary>
    /// Waypoints are floor points given as X and Z; height comes from the walk itself and is
    /// checked at the end against EndFloor. A route that crosses a closed door must name that
    /// door's opening state, or the player gets stuck there.
    /// </summary>
    private static readonly Dictionary<string, WalkRoute> Routes = new()
    {
        ["counter to basement"] = new(StorePlan.PosicionMoverJugador, ["AbrirPuertaPisoAbajo"],
        [
            new(9.8f, 7.5f), new(9.8f, 4.9f), new(10.4f, StairsZ), new(11.8f, StairsZ), new(16.5f, StairsZ),
            new(17.3f, StairsZ), new(17.3f, 2f), StorePlan.PosicionAbajo.AsXZ(),
        ], StorePlan.BasementFloorY),
        ["counter to car"] = new(StorePlan.PosicionVolverAlCajero, ["AbrirPuertaCajero", "AbrirPuertaEntrada"],
            [new(12.25f, 9.2f), new(12.25f, 11.5f), new(12f, 22f), new(12f, 26f), new(8f, 28.2f)], 0f),
        ["basement to the key and the knife"] = new(StorePlan.PosicionAbajo, ["AbrirPuerta"],
            [new(1.5f, 3.3f), new(3.4f, 1f), new(3.4f, -2.5f), new(2.6f, -3.8f)], StorePlan.BasementFloorY),
        ["basement past the shelving to the killer's corner"] = new(StorePlan.PosicionAbajo, [],
            [new(5f, 3.5f), new(9f, 3f), new(10f, -2f), new(14.4f, -3.8f)], StorePlan.BasementFloorY),
        ["basement back up to the counter"] = new(StorePlan.PosicionAbajo, ["AbrirPuertaPisoAbajo"],
            [new(17.3f, 2f), new(17.3f, StairsZ), new(16.5f, StairsZ), new(11.8f, StairsZ), new(10.4f, StairsZ), new(9.8f, 4.9f), new(9.8f, 8.5f)], 0f),
    };

    public static TheoryData<string> RouteNames => [.. Routes.Keys];

    [Theory]
    [MemberData(nameof(RouteNames))]
    public void The_player_walks_the_store_end_to_end(string name)
    {
        var route = Routes[name];
        var player = Player(route.Start);
        foreach (var door in Layout.Doors)
        {
            // A state is offered to all doors and played just by those whose controller knows it,
            // so a route need not name the door.
            foreach (var state in route.OpenStates.Where(s => door.Animator.Controller!.FindState(s) is not null)) { door.Animator.Play(state); }
        }
        // Gives the doors time to swing clear before the player sets off.
        store.Engine.RunFor(1f);

        foreach (var waypoint in route.Waypoints)
        {
            Assert.True(WalkTo(player, waypoint), $"the player is stuck at {player.Transform.Position} on the way to {waypoint}");
        }
        // The capsule's centre stands one unit above the floor it ends on.
        Assert.Equal(route.EndFloor + 1f, player.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_closed_door_stops_the_player()
    {
        // The same leg as in the walk from the counter to the car, but without opening the
        // entrance.
        var player = Player(new Vector3(12f, 0.9858568f, 22f));

        // WalkTo gives up only after 15 simulated seconds of pushing, so the door has to hold for
        // that long.
        Assert.False(WalkTo(player, new Vector2(12f, 26f)));
        Assert.True(player.Transform.Position.Z < StorePlan.FrontZ);
    }

    /// <summary>The player's capsule as the player will have it: 2 high, 0.5 round, its centre at the object.</summary>
    private CharacterController Player(Vector3 position)
    {
        var player = Layout.Scene.CreateObject("Jugador");
        player.Transform.Position = position;
        return player.AddComponent<CharacterController>();
    }

    /// <summary>Walks at 3 units a second with gravity; false when it stops short of the point.</summary>
    private bool WalkTo(CharacterController player, Vector2 target)
    {
        // The limit of 900 frames applies to one waypoint, which at 3 units a second allows up to
        // 45 units of walking.
        for (var i = 0; i < 60 * 15; i++)
        {
            var here = player.Transform.Position.AsXZ();
            var way = target - here;
            // Arrival counts within 0.15 on the floor plane, whatever the height. It also keeps a
            // zero-length vector from reaching Normalize below.
            if (way.Length() < 0.15f) { return true; }
            var step = Vector2.Normalize(way) * MathF.Min(3f * Frame, way.Length());
            // The 2D step's Y is world Z. The steady downward push of about 0.067 a frame, against
            // 0.05 forward, keeps the capsule on the stairs as it descends.
            player.Move(new Vector3(step.X, -4f * Frame, step.Y));
            store.Engine.Step(Frame);
        }
        return false;
    }
}

internal static class VectorExtensions
{
    /// <summary>
    /// Drops the height: (12, 1, 26) becomes (12, 26), so the result's Y holds world Z.
    /// </summary>
    public static Vector2 AsXZ(this Vector3 v) => new(v.X, v.Z);
}
