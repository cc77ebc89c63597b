using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The per-pixel lighting program in its variants (see <see cref="LitProgram"/>): sets the scene's
/// uniforms (lights, ambient, fog, viewer) once a frame in each program a frame uses, and a draw's
/// (the lights that reach it, its baked lights, emission, tiling) on the program chosen for it.
/// Positions and directions go to the GPU in Raylib's space. Owns the programs, compiled when first used.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private IDrawState state;
    // Two for each count of baked lights (with lights shaded per pixel and without), and the unlit one last.
    private readonly LitProgram?[] programs = new LitProgram?[(LightModel.BakedSlots + 1) * 2 + 1];
    private readonly Vector3[] positions = new Vector3[LightModel.MaxLights];
    private readonly Vector3[] directions = new Vector3[LightModel.MaxLights];
    private readonly Vector3[] colors = new Vector3[LightModel.MaxLights];
    private readonly Vector4[] shapes = new Vector4[LightModel.MaxLights];
    private readonly Vector3[] bakedColors = new Vector3[LightModel.BakedSlots];
    private readonly Vector4[] bakedPlaces = new Vector4[LightModel.BakedSlots];
    private int sceneLights;
    private Vector3 ambient, viewer, fogColor;
    private float fogDensity;
    private int frame;
    private LitProgram current;

    public LitShader(IDrawState state)
    {
        this.state = state;
        current = Program(0, true, false);
    }

    /// <summary>The program the next draws go through.</summary>
    public Shader Shader => current.Shader;

    /// <summary>What the uniforms are sent through: the renderer's draw state, or what a benchmark puts in front of it.</summary>
    public IDrawState State
    {
        set => state = value;
    }

    public void SetScene(RenderSettings settings, Vector3 viewPosition, IReadOnlyList<Light> lights)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            positions[i] = RaylibSpace.FromWorld(light.Transform.Position);
            directions[i] = RaylibSpace.FromWorld(light.Transform.Forward);
            colors[i] = NativeColor.ToVector3(light.Color) * light.Intensity;
            shapes[i] = LightModel.Shape(light);
        }
        sceneLights = lights.Count;
        ambient = NativeColor.ToVector3(settings.AmbientLight);
        viewer = RaylibSpace.FromWorld(viewPosition);
        fogColor = NativeColor.ToVector3(settings.FogColor);
        fogDensity = settings.FogEnabled ? MathF.Max(settings.FogDensity, 0f) : 0f;
        frame++;
    }

    /// <summary>Chooses the program for the next draws of a surface with so many baked lights, and lights to shade per pixel or none, and sets the surface's uniforms.</summary>
    public void Use(Platform.Material surface, int slots, bool perPixel)
    {
        current = Program(surface.Unlit ? 0 : slots, perPixel, surface.Unlit);
        if (current.SceneFrame != frame) { SendScene(); }
        Set(current.Emission, NativeColor.ToVector3(surface.EffectiveEmission), ShaderUniformDataType.Vec3);
        Set(current.Tiling, TilingOf(surface), ShaderUniformDataType.Vec2);
    }

    /// <summary>A render texture is stored bottom-up: its surface reads it upside down to show it the right way.</summary>
    private static Vector2 TilingOf(Platform.Material surface) =>
        surface.RenderTexture is not null ? new Vector2(1f, -1f) : surface.Texture is null ? Vector2.One : surface.Tiling;

    /// <summary>The lights of the next draws, as positions in the frame's lights, and the share of each that reaches them.</summary>
    public void SetDrawLights(int[] indices, float[] reach, int count)
    {
        Set(current.Count, count, ShaderUniformDataType.Int);
        if (count == 0) { return; }
        SetArray(current.Index, indices, ShaderUniformDataType.Int, count);
        SetArray(current.Reach, reach, ShaderUniformDataType.Float, count);
    }

    /// <summary>
    /// Which of the frame's lights the next draws' baked slots belong to (as positions in the
    /// frame's lights, -1 for one not shining this frame): each slot gets that light's colour and
    /// intensity of this frame and where it is.
    /// </summary>
    public void SetBakedLights(int[] frameIndices, int slots)
    {
        for (var s = 0; s < slots; s++)
        {
            var i = frameIndices[s];
            bakedColors[s] = i >= 0 ? colors[i] : Vector3.Zero;
            // A slot that gives nothing still needs a way to its light, or the shader normalises nothing.
            bakedPlaces[s] = i < 0 ? Vector4.UnitY : shapes[i].X == LightModel.Code(LightKind.Directional) ? new Vector4(-directions[i], 0f) : new Vector4(positions[i], 1f);
        }
        if (slots == 0) { return; }
        SetArray(current.BakedColor, bakedColors, ShaderUniformDataType.Vec3, slots);
        SetArray(current.BakedPlace, bakedPlaces, ShaderUniformDataType.Vec4, slots);
    }

    /// <summary>
    /// The programs worth compiling ahead, as they are reached: the first frame's two (no baked
    /// light, and unlit), then those the bake's landing calls for (its baked lights only), then
    /// the one for a draw no light reaches. Baked lights and more shaded per pixel is rare (a
    /// chunk in more lights than it bakes): those compile when first drawn, and cost no memory
    /// until then.
    /// </summary>
    public IEnumerable<Shader> Programs()
    {
        yield return Program(0, true, false).Shader;
        yield return Program(0, false, true).Shader;
        for (var slots = 1; slots <= LightModel.BakedSlots; slots++) { yield return Program(slots, false, false).Shader; }
        yield return Program(0, false, false).Shader;
    }

    public void Dispose()
    {
        foreach (var program in programs) { program?.Dispose(); }
    }

    private LitProgram Program(int slots, bool perPixel, bool unlit)
    {
        var index = unlit ? programs.Length - 1 : slots * 2 + (perPixel ? 1 : 0);
        return programs[index] ??= new LitProgram(slots, perPixel && !unlit, unlit);
    }

    private void SendScene()
    {
        current.SceneFrame = frame;
        if (sceneLights > 0)
        {
            SetArray(current.Position, positions, ShaderUniformDataType.Vec3, sceneLights);
            SetArray(current.Direction, directions, ShaderUniformDataType.Vec3, sceneLights);
            SetArray(current.Color, colors, ShaderUniformDataType.Vec3, sceneLights);
            SetArray(current.Shape, shapes, ShaderUniformDataType.Vec4, sceneLights);
        }
        Set(current.Ambient, ambient, ShaderUniformDataType.Vec3);
        Set(current.View, viewer, ShaderUniformDataType.Vec3);
        Set(current.FogColor, fogColor, ShaderUniformDataType.Vec3);
        Set(current.FogDensity, fogDensity, ShaderUniformDataType.Float);
    }

    private unsafe void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location < 0) { return; }
        state.Uniform(current.Shader, location, &value, type, 1);
    }

    private unsafe void SetArray<T>(int location, T[] values, ShaderUniformDataType type, int count) where T : unmanaged
    {
        if (location < 0) { return; }
        fixed (T* first = values) { state.Uniform(current.Shader, location, first, type, count); }
    }
}
