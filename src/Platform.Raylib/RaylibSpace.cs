using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// The one conversion between the game's world (left-handed: +x right, +y up, +z forward) and the
/// right-handed space Raylib draws in. Mirroring z maps one onto the other: what lies to the
/// player's right stays on the right of the screen. The mirror flips triangle winding, so the 3D
/// pass culls the faces GL calls front.
/// </summary>
public static class RaylibSpace
{
    /// <summary>The mirror of the z axis, in row-vector form (v * M).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A world point or direction in Raylib's space.</summary>
    public static Vector3 FromWorld(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A world matrix (row vectors, as <see cref="Transform.LocalToWorld"/>) as the model matrix
    /// Raylib takes: mirrored into its space and laid out the way its bindings expect.
    /// </summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);
}
