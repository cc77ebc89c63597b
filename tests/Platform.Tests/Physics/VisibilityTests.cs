/*
 * Checks when a MeshRenderer counts as visible and which notices reach a NoticeLog on the same
 * object. Each test builds its scene through Watching, runs frames, then reads IsVisible and the
 * logged lines. Changes made between runs, such as adding a wall or turning the camera, are
 * followed by more frames before anything is asserted.
 */
using System.Numerics;

namespace Platform.Tests;

public class VisibilityTests
{
    /// <summary>A camera at the origin looking along +z, and a watched box in front of it.</summary>
    private static (Engine Engine, Scene Scene, Camera Camera, MeshRenderer Target, NoticeLog Log) Watching(Vector3 target)
    {
        // Both are assigned inside the build callback, which must have run by the time WithScene
        // returns, because renderer is used straight after.
        Camera camera = null!;
        MeshRenderer renderer = null!;
        var (engine, scene) = TestEngine.WithScene(scene =>
        {
            camera = scene.CreateObject("Camera").AddComponent<Camera>();
            var body = scene.CreateObject("Killer");
            body.Transform.Position = target;
            renderer = body.AddComponent<MeshRenderer>();
        });
        // Added before any frame runs, so the first visible notice is logged too.
        var log = renderer.Owner.AddComponent<NoticeLog>();
        return (engine, scene, camera, renderer, log);
    }

    /// <summary>
    /// At (30, 0, 10) the box is about 72 degrees off the view axis, at (5, 0, 10) about 27. At z =
    /// 250 it is dead ahead, so distance alone hides it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(0f, 0f, 250f, false)]
    [InlineData(5f, 0f, 10f, true)]
    public void A_watched_renderer_is_visible_inside_the_view_only(float x, float y, float z, bool visible)
    {
        var (engine, _, _, target, log) = Watching(new Vector3(x, y, z));
        engine.Run(2);
        Assert.Equal(visible, target.IsVisible);
        Assert.Equal(visible ? ["visible"] : [], log.Lines);
    }

    [Fact]
    public void A_wall_between_hides_it_and_taking_the_wall_away_shows_it_again()
    {
        var (engine, scene, _, target, log) = Watching(new Vector3(0f, 0f, 10f));
        engine.Run(2);
        var wall = PhysicsFixture.Box(scene, "Wall", new Vector3(0f, 0f, 5f), new Vector3(6f, 6f, 0.2f));
        engine.Run(2);
        Assert.False(target.IsVisible);
        wall.Owner.Destroy();
        engine.Run(2);
        Assert.True(target.IsVisible);
        Assert.Equal(["visible", "invisible", "visible"], log.Lines);
    }

    [Fact]
    public void Triggers_and_its_own_collider_do_not_hide_it_and_a_half_hidden_renderer_is_seen()
    {
        var (engine, scene, _, target, _) = Watching(new Vector3(0f, 0f, 10f));
        target.Owner.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
        // Same place and size as the wall that hides the box in the test above; only the trigger
        // flag differs.
        PhysicsFixture.Box(scene, "Zone", new Vector3(0f, 0f, 5f), new Vector3(6f, 6f, 0.2f), trigger: true);
        // The pillar covers the centre and the left corners; the right corners stay in sight.
        PhysicsFixture.Box(scene, "Pillar", new Vector3(-0.45f, 0f, 5f), new Vector3(1.1f, 6f, 0.2f));
        engine.Run(2);
        Assert.True(target.IsVisible);
    }

    [Fact]
    public void Turning_the_camera_away_sends_the_invisible_notice_once()
    {
        var (engine, _, camera, target, log) = Watching(new Vector3(0f, 0f, 10f));
        engine.Run(2);
        camera.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // Several frames are run so that a notice repeated on each hidden frame would show in the
        // log.
        engine.Run(3);
        Assert.False(target.IsVisible);
        Assert.Equal(["visible", "invisible"], log.Lines);
    }
}
