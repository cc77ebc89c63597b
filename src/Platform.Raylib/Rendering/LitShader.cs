using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The per-pixel lighting program: owns the shader and sets its uniforms, the scene's (lights,
/// ambient, fog, viewer) once a frame, and a draw's (the lights that reach it, emission, tiling,
/// unlit) before each draw.
/// Positions and directions go to the GPU in Raylib's space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const int KindPoint = 0, KindSpot = 1, KindDirectional = 2;

    private readonly int emissionLoc, unlitLoc, tilingLoc, ambientLoc, viewLoc, fogColorLoc, fogDensityLoc;
    private readonly int countLoc, indexLoc, reachLoc, bakedColorLoc, lightmapsLoc, positionLoc, directionLoc, colorLoc, shapeLoc;
    private readonly Vector3[] positions = new Vector3[LightSelection.MaxLights];
    private readonly Vector3[] directions = new Vector3[LightSelection.MaxLights];
    private readonly Vector3[] colors = new Vector3[LightSelection.MaxLights];
    private readonly Vector4[] shapes = new Vector4[LightSelection.MaxLights];
    private readonly Vector3[] bakedColors = new Vector3[LightBaker.Slots];

    public LitShader()
    {
        Shader = ShaderLoader.Load("lit.vert", "lit.frag");
        // Raylib looks up texture0 to texture2 by itself; the lightmaps go on to the next two maps.
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Location("texture3");
            Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Location("texture4");
        }
        emissionLoc = Location("emission");
        unlitLoc = Location("unlit");
        tilingLoc = Location("tiling");
        ambientLoc = Location("ambient");
        viewLoc = Location("viewPosition");
        fogColorLoc = Location("fogColor");
        fogDensityLoc = Location("fogDensity");
        countLoc = Location("lightCount");
        indexLoc = Location("lightIndex");
        reachLoc = Location("lightReach");
        bakedColorLoc = Location("bakedColor");
        lightmapsLoc = Location("lightmapCount");
        positionLoc = Location("lightPosition");
        directionLoc = Location("lightDirection");
        colorLoc = Location("lightColor");
        shapeLoc = Location("lightShape");
    }

    public Shader Shader { get; }

    /// <summary>Where the uniforms set go besides the GPU, while a benchmark records the pass.</summary>
    public DrawRecording? Recording { get; set; }

    public void SetScene(RenderSettings settings, Vector3 viewer, IReadOnlyList<Light> lights)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var halfAngle = light.SpotAngle * 0.5f * Angles.Deg2Rad;
            positions[i] = RaylibSpace.FromWorld(light.Transform.Position);
            directions[i] = RaylibSpace.FromWorld(light.Transform.Forward);
            colors[i] = NativeColor.ToVector3(light.Color) * light.Intensity;
            var range = MathF.Max(light.Range, 0.001f);
            shapes[i] = new Vector4(Kind(light.Kind), 1f / (range * range), MathF.Cos(halfAngle), MathF.Cos(halfAngle * 0.75f));
        }
        if (lights.Count > 0)
        {
            SetArray(positionLoc, positions, ShaderUniformDataType.Vec3, lights.Count);
            SetArray(directionLoc, directions, ShaderUniformDataType.Vec3, lights.Count);
            SetArray(colorLoc, colors, ShaderUniformDataType.Vec3, lights.Count);
            SetArray(shapeLoc, shapes, ShaderUniformDataType.Vec4, lights.Count);
        }
        Set(ambientLoc, NativeColor.ToVector3(settings.AmbientLight), ShaderUniformDataType.Vec3);
        Set(viewLoc, RaylibSpace.FromWorld(viewer), ShaderUniformDataType.Vec3);
        Set(fogColorLoc, NativeColor.ToVector3(settings.FogColor), ShaderUniformDataType.Vec3);
        Set(fogDensityLoc, settings.FogEnabled ? MathF.Max(settings.FogDensity, 0f) : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>The lights of the next draws, as positions in the frame's lights, and the share of each that reaches them.</summary>
    public void SetDrawLights(int[] indices, float[] reach, int count)
    {
        Set(countLoc, count, ShaderUniformDataType.Int);
        if (count == 0) { return; }
        SetArray(indexLoc, indices, ShaderUniformDataType.Int, count);
        SetArray(reachLoc, reach, ShaderUniformDataType.Float, count);
    }

    /// <summary>
    /// How many lightmaps the next draws read (0 for none), and which of the frame's lights their
    /// baked slots belong to (as positions in the frame's lights, -1 for one not shining this
    /// frame): each slot gets that light's colour and intensity of this frame.
    /// </summary>
    public void SetBakedLights(int[] frameIndices, int slots, int lightmaps)
    {
        Set(lightmapsLoc, lightmaps, ShaderUniformDataType.Int);
        if (lightmaps == 0) { return; }
        for (var s = 0; s < slots; s++) { bakedColors[s] = frameIndices[s] >= 0 ? colors[frameIndices[s]] : Vector3.Zero; }
        SetArray(bakedColorLoc, bakedColors, ShaderUniformDataType.Vec3, Lightmaps.TexturesFor(slots) * 4 - 1);
    }

    public void SetSurface(Platform.Material material)
    {
        Set(emissionLoc, NativeColor.ToVector3(material.EffectiveEmission), ShaderUniformDataType.Vec3);
        Set(unlitLoc, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Set(tilingLoc, material.Texture is null ? Vector2.One : material.Tiling, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private static float Kind(LightKind kind) => kind switch
    {
        LightKind.Spot => KindSpot,
        LightKind.Directional => KindDirectional,
        _ => KindPoint,
    };

    private int Location(string name) => RL.GetShaderLocation(Shader, name);

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        RL.SetShaderValue(Shader, location, value, type);
        Recording?.Uniform(location, type, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(ref value)), 1);
    }

    private void SetArray<T>(int location, T[] values, ShaderUniformDataType type, int count) where T : unmanaged
    {
        RL.SetShaderValueV(Shader, location, values, type, count);
        Recording?.Uniform(location, type, MemoryMarshal.AsBytes(values.AsSpan(0, count)), count);
    }
}
