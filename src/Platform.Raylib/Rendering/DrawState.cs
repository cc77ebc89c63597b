using System.Numerics;
using Raylib_cs;
using NativeMaterial = Raylib_cs.Material;
using NativeMesh = Raylib_cs.Mesh;

namespace Platform.Raylib;

/// <summary>
/// Draws meshes and sets uniforms as Raylib's DrawMesh and SetShaderValue do, but leaves the
/// program and the lightmaps bound from one draw to the next and binds again only what changed (DrawMesh unbinds everything after each draw, and the driver checks its state
/// again at the next). Every <see cref="FlushEvery"/> draws, and once early, it hands what it sent to the GPU.
/// Between <see cref="Release"/> calls nothing else may touch the GL state; Release leaves it as
/// DrawMesh does, for Raylib's own batch and the passes after. The 3D pass and its raw replay both
/// draw through it, so they send the same calls.
/// </summary>
internal sealed class DrawState : IDrawState
{
    /// <summary>
    /// Draws between two hand-overs to the GPU. A software rasterizer starts shading only what it
    /// was handed, so handing over a part at a time lets it shade the near chunks while the rest
    /// are still being sent, instead of the two taking turns.
    /// </summary>
    private const int FlushEvery = 64;

    /// <summary>
    /// The first hand-over comes sooner: the chunks go near to far, so the first few cover most of
    /// the picture, and the rasterizer would sit idle while the rest of the first
    /// <see cref="FlushEvery"/> are sent.
    /// </summary>
    private const int FirstFlush = 8;

    private readonly uint[] textures = new uint[DrawRecording.MaterialMaps];
    private uint program;
    // Unknown until set: Raylib leaves the last unit it unbound active.
    private int activeSlot = -1;
    private int drawn;

    public void Begin3D(Camera3D camera, double near, double far)
    {
        Rlgl.SetClipPlanes(near, far);
        RL.BeginMode3D(camera);
    }

    /// <summary>Sets a uniform of a program, binding the program first if it is not the current one.</summary>
    public unsafe void Uniform(Shader shader, int location, void* value, ShaderUniformDataType type, int count)
    {
        if (location < 0) { return; }
        Use(shader);
        Rlgl.SetUniform(location, value, (int)type, count);
    }

    /// <summary>Draws a mesh with a material's program, colour and first maps under a model matrix, as DrawMesh does.</summary>
    public unsafe void Draw(NativeMesh mesh, in NativeMaterial material, Matrix4x4 transform, TriangleBuffer? rewritten = null)
    {
        var shader = material.Shader;
        Use(shader);
        var locs = shader.Locs;
        if (locs[(int)ShaderLocationIndex.ColorDiffuse] >= 0)
        {
            var color = material.Maps[(int)MaterialMapIndex.Albedo].Color;
            var diffuse = new Vector4(color.R, color.G, color.B, color.A) / 255f;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        }
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var model = Raymath.MatrixMultiply(transform, Rlgl.GetMatrixTransform());
        if (locs[(int)ShaderLocationIndex.MatrixModel] >= 0) { Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], model); }
        if (locs[(int)ShaderLocationIndex.MatrixNormal] >= 0)
        {
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        }
        // Uploads between draws (a texture first used, a batch's mesh grown) bind on the active
        // unit and the vertex array of their own: unit 0 is bound last at every draw, so it stays
        // the active one, and the vertex array is bound every time (binding the bound one is free).
        for (var i = textures.Length - 1; i >= 0; i--)
        {
            var id = material.Maps[i].Texture.Id;
            if (id == 0 || (i > 0 && id == textures[i])) { continue; }
            Slot(i);
            Rlgl.EnableTexture(id);
            textures[i] = id;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        if (mesh.Indices != null) { Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null); }
        else { Rlgl.DrawVertexArray(0, mesh.VertexCount); }
        if (++drawn % FlushEvery == 0 || drawn == FirstFlush) { GlFlush.Send(); }
    }

    public void DepthMask(bool on)
    {
        Release();
        Rlgl.DrawRenderBatchActive();
        if (on) { Rlgl.EnableDepthMask(); } else { Rlgl.DisableDepthMask(); }
    }

    /// <summary>Unbinds what the draws left bound, as DrawMesh leaves it, and forgets it; the count towards the next hand-over starts again.</summary>
    public void Release()
    {
        for (var i = textures.Length - 1; i >= 0; i--)
        {
            if (textures[i] == 0) { continue; }
            Slot(i);
            Rlgl.DisableTexture();
            textures[i] = 0;
        }
        Slot(0);
        Rlgl.DisableVertexArray();
        if (program != 0) { Rlgl.DisableShader(); }
        program = 0;
        activeSlot = -1;
        drawn = 0;
    }

    /// <summary>Binds a program and points its samplers at their texture units, as DrawMesh does at every draw.</summary>
    private unsafe void Use(Shader shader)
    {
        if (shader.Id == program) { return; }
        Rlgl.EnableShader(shader.Id);
        program = shader.Id;
        for (var i = 0; i < textures.Length; i++)
        {
            var unit = i;
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo + i], &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    private void Slot(int slot)
    {
        if (slot == activeSlot) { return; }
        Rlgl.ActiveTextureSlot(slot);
        activeSlot = slot;
    }
}
