using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Sends what the 3D pass sends through the draw state in front of which it is put, and keeps it
/// in a <see cref="DrawRecording"/> as well: a frame at each 3D mode's start, every uniform with
/// its bytes, every draw (a batch's mesh copied, since it is written again next frame), the
/// depth mask's switches.
/// </summary>
internal sealed class DrawRecorder(IDrawState inner, DrawRecording recording) : IDrawState
{
    public void Begin3D(Camera3D camera, double near, double far)
    {
        recording.BeginFrame(camera, near, far);
        inner.Begin3D(camera, near, far);
    }

    public unsafe void Uniform(Shader shader, int location, void* value, ShaderUniformDataType type, int count)
    {
        inner.Uniform(shader, location, value, type, count);
        if (location < 0) { return; }
        recording.Uniform(shader, location, type, new ReadOnlySpan<byte>(value, Size(type) * count), count);
    }

    public void Draw(NativeMesh mesh, in NativeMaterial material, Matrix4x4 transform, TriangleBuffer? rewritten = null)
    {
        inner.Draw(mesh, material, transform, rewritten);
        recording.Draw(mesh, material, transform, rewritten?.Snapshot());
    }

    public void DepthMask(bool on)
    {
        inner.DepthMask(on);
        recording.DepthMask(on);
    }

    public void Release() => inner.Release();

    /// <summary>The bytes of one value of a uniform's type.</summary>
    private static int Size(ShaderUniformDataType type) => type switch
    {
        ShaderUniformDataType.Vec2 or ShaderUniformDataType.IVec2 => 8,
        ShaderUniformDataType.Vec3 or ShaderUniformDataType.IVec3 => 12,
        ShaderUniformDataType.Vec4 or ShaderUniformDataType.IVec4 => 16,
        _ => 4,
    };
}
