using System.Numerics;
using LateReturn.Building;
using LateReturn.Store;
using Platform;

namespace LateReturn.Tests.Wiring;

/// <summary>The world outside the store has edges the player walks into, and a player who still leaves it comes back to the door.</summary>
public sealed class LotBoundsTests
{
    private static readonly Vector3 Door = new(StorePlan.EntranceLeftX + StorePlan.EntranceWidth / 2, 0.9858568f, StorePlan.FrontZ + 1.5f);

    [Theory]
    [InlineData(12f, 25.5f, 0f, 1f)] // out of the door and straight on across the street
    [InlineData(12f, 25.5f, -1f, 0f)] // along the lot to the west
    [InlineData(12f, 25.5f, 1f, 0f)] // and to the east
    [InlineData(10f, 41f, -1f, 0f)] // down the street, both ways
    [InlineData(10f, 41f, 1f, 0f)]
    [InlineData(-4f, 20f, 0f, -1f)] // round the back of the building
    public void Walking_straight_on_outside_ends_against_something_on_the_ground(float x, float z, float dx, float dz)
    {
        using var store = new WiredStore();
        var manager = store.Manager;
        manager.MoverJugador(new Vector3(x, Door.Y, z), Angles.YawOf(new Vector3(dx, 0, dz)));
        store.Engine.Run(2);
        store.Engine.Input.Move = new Vector2(0f, 1f);
        var player = manager.jugador!.Transform;
        var farthest = 0f;
        for (var second = 0; second < 25; second++)
        {
            store.Engine.RunFor(1f, frameSeconds: 1f / 30f);
            farthest = MathF.Max(farthest, Vector2.Distance(new Vector2(player.Position.X, player.Position.Z), new Vector2(x, z)));
            Assert.True(player.Position.Y > 0.5f, $"the player fell at {player.Position}");
        }
        Assert.True(farthest < 45f, $"the player walked {farthest:0} m without meeting an edge, to {player.Position}");
    }

    [Theory]
    [InlineData(12f, -40f, 24f)] // fallen through the ground
    [InlineData(200f, 1f, 30f)] // far off beyond the dark
    [InlineData(12f, 1f, -300f)]
    public void A_player_outside_the_world_is_put_back_at_the_door_and_stands_there(float x, float y, float z)
    {
        using var store = new WiredStore();
        var manager = store.Manager;
        manager.MoverJugador(new Vector3(x, y, z), 0f);
        store.Engine.Run(1);
        var player = manager.jugador!.Transform;
        Assert.True(Vector3.Distance(player.Position, Door) < 0.2f, $"the player is at {player.Position}, not at the door");
        Assert.True(Vector3.Dot(player.Forward, -Vector3.UnitZ) > 0.99f, "facing the door");
        store.Engine.RunFor(2f);
        Assert.True(Vector3.Distance(player.Position, Door) < 0.5f, $"the player did not stay at the door: {player.Position}");
        Assert.True(manager.jugador_cc!.IsGrounded, "on the ground");
    }

    [Theory]
    [InlineData(-8f, 1.6f, -8f)] // the back corners of the fenced ground behind the store
    [InlineData(28f, 1.6f, -8f)]
    [InlineData(-24f, 1.6f, 46f)] // the ends of the street, where the dark begins
    [InlineData(44f, 1.6f, 46f)]
    [InlineData(0f, -2f, -6f)] // the basement's far corner
    public void The_whole_sky_is_within_the_cameras_sight_from_the_ends_of_the_world(float x, float y, float z)
    {
        using var store = new WiredStore();
        var far = store.Engine.Rendering.MainCamera!.Far;
        var farthestSky = Vector3.Distance(new Vector3(x, y, z), StoreScene.SkyCenter) + SkyDome.Radius;
        Assert.True(farthestSky < far, $"from {x}, {y}, {z} the sky stands up to {farthestSky:0} m away, beyond the camera's {far:0} m: it would be cut open");
    }
}
