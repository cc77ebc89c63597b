using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// What the 3D pass sends to the GPU, in the order it sends it: the frame's camera, uniforms,
/// draws and the depth mask's switches. <see cref="DrawState"/> sends them; a benchmark puts a
/// <see cref="DrawRecorder"/> in front of it to keep them as well.
/// </summary>
internal interface IDrawState
{
    /// <summary>Starts the 3D mode of a frame from a camera, with its clip planes.</summary>
    void Begin3D(Camera3D camera, double near, double far);

    /// <summary>Sets a uniform of a program, binding the program first if it is not the current one.</summary>
    unsafe void Uniform(Shader shader, int location, void* value, ShaderUniformDataType type, int count);

    /// <summary>
    /// Draws a mesh with a material's program, colour and first maps under a model matrix, as
    /// DrawMesh does; <paramref name="rewritten"/> is where a mesh comes from that is written
    /// again next frame (a batch), for whoever keeps the draw beyond this frame.
    /// </summary>
    void Draw(NativeMesh mesh, in NativeMaterial material, Matrix4x4 transform, TriangleBuffer? rewritten = null);

    /// <summary>Hands what was sent to the GPU and switches depth writes on or off, for what is drawn next.</summary>
    void DepthMask(bool on);

    /// <summary>Unbinds what the draws left bound, as DrawMesh leaves it.</summary>
    void Release();
}
