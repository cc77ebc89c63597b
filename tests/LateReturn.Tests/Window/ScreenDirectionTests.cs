/*
 * Checks that the camera's projection, the model matrix handed to Raylib and the view's box test
 * agree on which way is right, up and forward. Two tests build a SceneView and send world points
 * through Ndc, then compare screen positions, so a mirrored axis shows up as a wrong sign. The
 * matrix test compares two routes from a local point to Raylib's space, and the last one asks
 * MayShow directly.
 */
using System.Numerics;
using Platform;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

/// <summary>The world is left-handed and Raylib right-handed: what is to the player's right must be drawn on the right.</summary>
public sealed class ScreenDirectionTests
{
    public static TheoryData<float, float> Views => new()
    {
        { 0f, 0f }, { 90f, 0f }, { 180f, 0f }, { 270f, 0f }, { 37f, 25f }, { -120f, -40f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Moving_right_moves_right_on_screen_and_up_moves_up(float yaw, float pitch)
    {
        var rotation = Angles.ToQuaternion(new Vector3(pitch, yaw, 0f));
        var eye = new Vector3(3f, 1.6f, -2f);
        var view = new SceneView(eye, rotation, 60f, 0.1f, 100f, 16f / 9f);
        // The axes are taken from the same rotation the view gets, so each row expects the same
        // picture whatever its yaw and pitch.
        var ahead = eye + Vector3.Transform(Vector3.UnitZ, rotation) * 5f;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var centre = Ndc(view, ahead);
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        Assert.True(Ndc(view, ahead + right).X > 0.1f, "a point to the right must land right of centre");
        Assert.True(Ndc(view, ahead - right).X < -0.1f, "a point to the left must land left of centre");
        Assert.True(Ndc(view, ahead + up).Y > 0.1f, "a point above must land above centre");
    }

    [Fact]
    public void Turning_right_sweeps_the_scene_to_the_left()
    {
        var target = new Vector3(0f, 1.6f, 5f);
        var before = new SceneView(new Vector3(0f, 1.6f, 0f), Angles.Yaw(0f), 60f, 0.1f, 100f, 1f);
        var after = new SceneView(new Vector3(0f, 1.6f, 0f), Angles.Yaw(10f), 60f, 0.1f, 100f, 1f);
        // At yaw 0 the target is dead centre, X about 0; turned by 10 degrees it lands near
        // -tan(10)/tan(30), about -0.31.
        Assert.True(Ndc(after, target).X < Ndc(before, target).X);
    }

    [Fact]
    public void The_model_matrix_puts_an_object_where_the_view_expects_it()
    {
        // Row-vector order: the leftmost matrix acts first, so the point is scaled, then turned,
        // then moved.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(Angles.Yaw(30f)) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var local = new Vector3(0.5f, 0f, 0.25f);
        // Raylib's layout is the transpose of row-vector form; undo it to apply the matrix here.
        var mirrored = Vector3.Transform(local, Matrix4x4.Transpose(RaylibSpace.ModelMatrix(world)));
        // Mirroring the finished world point must equal applying the converted matrix to the local
        // point; the comparison has no tolerance.
        Assert.Equal(RaylibSpace.FromWorld(Vector3.Transform(local, world)), mirrored);
    }

    /// <summary>
    /// The boxes are one unit wide. At z 5 the view reaches about 3 units sideways, so x 40 is out;
    /// z 150 lies past the far plane at 100; the box at 0.3 spans -0.2 to 0.8 and is kept because
    /// part of it lies beyond the near plane at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(40f, 0f, 5f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 0.3f, true)]
    public void Only_boxes_that_can_touch_the_view_are_kept(float x, float y, float z, bool kept)
    {
        var view = new SceneView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 100f, 1f);
        var world = Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(kept, view.MayShow(new Vector3(-0.5f), new Vector3(0.5f), world));
    }

    private static Vector2 Ndc(SceneView view, Vector3 world)
    {
        var clip = view.ToClip(world);
        // Dividing by a negative W would flip both signs, and a point behind the camera could then
        // pass for one in view.
        Assert.True(clip.W > 0f, "the point must be in front of the camera");
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
