using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The scene's camera as Raylib draws it for one frame: the Raylib camera, the clip planes and the
/// view-projection matrix (row vectors, Raylib's space) that BeginMode3D applies with them.
/// </summary>
public sealed class SceneView
{
    private readonly Matrix4x4 viewProjection;

    public SceneView(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far, float aspect)
    {
        Position = position;
        Near = near;
        Far = far;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = up;
        Camera = new Camera3D(
            RaylibSpace.FromWorld(position), RaylibSpace.FromWorld(position + forward), RaylibSpace.FromWorld(up),
            fieldOfView, CameraProjection.Perspective);
        var view = Matrix4x4.CreateLookAt(Camera.Position, Camera.Target, Camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Angles.Deg2Rad, aspect, near, far);
        viewProjection = view * projection;
    }

    /// <summary>The view of a scene camera component.</summary>
    public static SceneView Of(Camera camera, float aspect) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, aspect) { CullingMask = camera.CullingMask };

    /// <summary>The layers whose renderers the view draws (see <see cref="Platform.Camera.CullingMask"/>).</summary>
    public int CullingMask { get; init; } = Platform.Camera.DefaultMask;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The camera in Raylib's space, for BeginMode3D and the interface's world texts.</summary>
    public Camera3D Camera { get; }

    /// <summary>The camera's world position.</summary>
    public Vector3 Position { get; }

    /// <summary>The camera's right and up axes in the world, for what faces the camera.</summary>
    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>A world point in clip space (x, y, z, w); on screen when -w ≤ x, y ≤ w and 0 ≤ z ≤ w.</summary>
    public Vector4 ToClip(Vector3 world) => Vector4.Transform(new Vector4(RaylibSpace.FromWorld(world), 1f), viewProjection);

    /// <summary>Whether a world box (given by its corners under a matrix) can touch the view at all.</summary>
    public bool MayShow(Vector3 min, Vector3 max, Matrix4x4 localToWorld)
    {
        // Clip space is affine in the corner: the eight corners are the first one's place plus
        // some of the box's three edges, so four products serve them all.
        var origin = ToClip(Vector3.Transform(min, localToWorld));
        var alongX = ToClip(Vector3.Transform(new Vector3(max.X, min.Y, min.Z), localToWorld)) - origin;
        var alongY = ToClip(Vector3.Transform(new Vector3(min.X, max.Y, min.Z), localToWorld)) - origin;
        var alongZ = ToClip(Vector3.Transform(new Vector3(min.X, min.Y, max.Z), localToWorld)) - origin;
        // Reject only when all eight corners lie beyond the same clip plane: cheap and never wrong.
        var outside = 0b111111;
        for (var i = 0; i < 8; i++)
        {
            var c = origin;
            if ((i & 1) != 0) { c += alongX; }
            if ((i & 2) != 0) { c += alongY; }
            if ((i & 4) != 0) { c += alongZ; }
            var planes = 0;
            if (c.X < -c.W) { planes |= 1; }
            if (c.X > c.W) { planes |= 2; }
            if (c.Y < -c.W) { planes |= 4; }
            if (c.Y > c.W) { planes |= 8; }
            // The projection maps depth to [0, w]: behind the near plane is z < 0.
            if (c.Z < 0) { planes |= 16; }
            if (c.Z > c.W) { planes |= 32; }
            outside &= planes;
            if (outside == 0) { return true; }
        }
        return false;
    }
}
