/*
 * Checks how position, rotation and scale pass from parent to child and which way the angles turn,
 * on objects in scenes made by TestEngine. Angles are degrees in a vector of pitch, yaw and roll,
 * and an unrotated object looks along +Z. Results go through Near, because the trigonometry leaves
 * small rounding errors that exact equality would reject.
 */
using System.Numerics;

namespace Platform.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 1f, 0f)]
    public void Yaw_turns_right_and_positive_pitch_looks_down(float pitch, float yaw, float x, float y, float z)
    {
        var obj = TestEngine.WithScene(_ => { }).Scene.CreateObject("o");
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        Near(new Vector3(x, y, z), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 0f)]
    [InlineData(350f, 275f, 0f)]
    [InlineData(45f, 135f, 30f)]
    public void Euler_angles_read_back_as_written(float pitch, float yaw, float roll)
    {
        var q = Angles.ToQuaternion(new Vector3(pitch, yaw, roll));
        Near(new Vector3(pitch, yaw, roll), Angles.FromQuaternion(q));
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_reparented()
    {
        var scene = TestEngine.WithScene(_ => { }).Scene;
        var parent = scene.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = scene.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 turns the local offset (0, 0, 2) into (2, 0, 0), and its position
        // adds 10.
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void Look_at_and_turning_about_up()
    {
        var obj = TestEngine.WithScene(_ => { }).Scene.CreateObject("o");
        obj.Transform.LookAt(new Vector3(-5, 0, 0));
        Near(-Vector3.UnitX, obj.Transform.Forward);
        obj.Transform.RotateAroundUp(90);
        Near(Vector3.UnitZ, obj.Transform.Forward);
        // The yaw has gone from -90 to 0; wrapping it lets a reading just under 360 pass as 0 too.
        Assert.Equal(0f, Angles.Wrap180(obj.Transform.EulerAngles.Y), 3);
    }

    [Fact]
    public void World_values_read_once_follow_every_later_change_up_the_chain()
    {
        var scene = TestEngine.WithScene(_ => { }).Scene;
        var root = scene.CreateObject("root");
        var middle = scene.CreateObject("middle", root);
        var leaf = scene.CreateObject("leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        var seen = leaf.Transform.Version;
        // This read gives a remembered world value the chance to go stale, which the reads below
        // would show.
        Near(new Vector3(0, 0, 1), leaf.Transform.Position);

        root.Transform.Position = new Vector3(5, 0, 0);
        Assert.NotEqual(seen, leaf.Transform.Version);
        Near(new Vector3(5, 0, 1), leaf.Transform.Position);

        // Unread changes in a row, then a read: the last one counts.
        middle.Transform.LocalScale = new Vector3(2, 2, 2);
        root.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The middle's scale doubles the leaf's offset to (0, 0, 2), the root's yaw turns that
        // into (2, 0, 0), and the root's position adds 5.
        Near(new Vector3(7, 0, 0), leaf.Transform.Position);
        Near(new Vector3(2, 2, 2), leaf.Transform.LossyScale);

        var still = leaf.Transform.Version;
        // Writing back the value already held must not move the version on, or readers would see a
        // change where there is none.
        root.Transform.Position = root.Transform.Position;
        Assert.Equal(still, leaf.Transform.Version);

        var other = scene.CreateObject("other");
        other.Transform.Position = new Vector3(0, 3, 0);
        // Without keepWorld the middle keeps its local values: its scale still stretches the
        // leaf's offset to 2 along Z, the root's yaw no longer applies, and the new parent adds
        // the height of 3.
        middle.Transform.SetParent(other.Transform, keepWorld: false);
        Assert.NotEqual(still, leaf.Transform.Version);
        Near(new Vector3(0, 3, 2), leaf.Transform.Position);
    }
}
