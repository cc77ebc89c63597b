/*
 * Plays the proving ground scene without a window, feeding input to the engine and stepping time
 * by hand. The constructor opens the scene and finds the player; the tests then use Place to set a
 * starting point and Walk to move, and look at the door, walls, bell and walker afterwards.
 */
using System.Numerics;
using Platform;

namespace LateReturn.Tests.Window;

/// <summary>The proving ground, run headless: what a player would try in the window must work.</summary>
public sealed class ProvingGroundTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees a door or bell that another has
    /// moved.
    /// </summary>
    private readonly Engine engine = new();
    private readonly SceneObject player;

    public ProvingGroundTests()
    {
        var scene = engine.Scenes.Open(ProvingGroundScene.Name, ProvingGroundScene.Build);
        player = scene.FindObject("Player")!;
        engine.Run(2);
    }

    [Fact]
    public void Walking_into_the_door_zone_opens_the_door_and_walking_away_shuts_it()
    {
        var door = engine.Scenes.FindFirst<SwingDoor>()!;
        Place(new Vector3(0f, 0.05f, 3.5f), yaw: 0f);

        Walk(forward: 1f, seconds: 1.5f);
        Assert.True(door.IsOpen);
        // IsOpen can turn true before the swing is over, so the angle is read a second later.
        engine.RunFor(1f);
        Assert.InRange(Angles.Wrap180(door.Transform.LocalEulerAngles.Y), -101f, -95f);

        Walk(forward: -1f, seconds: 2f);
        Assert.False(door.IsOpen);
        engine.RunFor(1f);
        Assert.InRange(Angles.Wrap180(door.Transform.LocalEulerAngles.Y), -1f, 1f);
    }

    [Fact]
    public void The_walls_hold_the_player_in()
    {
        Place(new Vector3(-4.5f, 0.05f, -6f), yaw: -90f);
        Walk(forward: 1f, seconds: 3f);
        // The player starts at -4.5, so the range asks both that they walked and that they were
        // stopped.
        Assert.InRange(player.Transform.Position.X, -6f, -5f);
    }

    [Fact]
    public void Pressing_interact_while_looking_at_the_bell_rings_it_once()
    {
        var bell = engine.Scenes.FindFirst<SoundProp>()!;
        Place(new Vector3(2.6f, 0.05f, -3.2f), yaw: 90f);
        // Tilt the view down onto the bell on the counter.
        engine.Input.AddLook(new Vector2(0f, -27f / 0.15f));
        engine.Run(1);
        // Shows that the bell is the thing looked at before the press is tried.
        Assert.Equal("[E] ring the bell", FindLabel("Prompt").Text);

        engine.Input.Press(InputButton.Interact);
        engine.Run(1);
        // The button is let go and one more step run, so the count of 1 also covers the release.
        engine.Input.Release(InputButton.Interact);
        engine.Run(1);

        Assert.Equal(1, bell.Uses);
        Assert.True(bell.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_walker_follows_its_route_on_the_floor()
    {
        var walker = engine.Scenes.FindFirst<RouteWalker>()!;
        var start = walker.Transform.Position;
        engine.RunFor(4f);
        var moved = walker.Transform.Position;
        // Measures the straight line between start and end, not the path walked.
        Assert.True(Vector3.Distance(start, moved) > 2f, $"the walker only got from {start} to {moved}");
        Assert.Equal(0f, moved.Y, 2);
    }

    /// <summary>
    /// Moves the player with the controller switched off, so it takes no part in the jump, then
    /// runs two steps before the test goes on.
    /// </summary>
    private void Place(Vector3 position, float yaw)
    {
        var body = player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        player.Transform.Position = position;
        player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        body.Enabled = true;
        engine.Run(2);
    }

    private void Walk(float forward, float seconds)
    {
        engine.Input.Move = new Vector2(0f, forward);
        engine.RunFor(seconds);
        // Move keeps its value, so without this the player would walk on through later steps.
        engine.Input.Move = Vector2.Zero;
    }

    private TextLabel FindLabel(string name)
    {
        var labels = new List<TextLabel>();
        engine.Scenes.FindAll(labels);
        // Single throws unless exactly one label has the name.
        return labels.Single(l => l.Name == name);
    }
}
