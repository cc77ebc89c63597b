using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// One compiled variant of the lit shader and where its uniforms are: a draw with so many baked
/// lights, with or without lights shaded per pixel, or one that ignores light, gets a program
/// with nothing else in it. Knows which frame's scene uniforms it holds, since every program
/// keeps its own.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    public LitProgram(int slots, bool perPixel, bool unlit)
    {
        Shader = ShaderLoader.Load("lit.vert", "lit.frag", LightModel.Glsl + $"#define SLOTS {slots}\n#define PER_PIXEL {(perPixel ? 1 : 0)}\n#define UNLIT {(unlit ? 1 : 0)}\n");
        // Raylib looks up texture0 to texture2 by itself; the last two lightmaps and the way go on to the next three maps.
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Location("texture3");
            Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Location("texture4");
            Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Location("texture5");
        }
        Emission = Location("emission");
        Tiling = Location("tiling");
        Ambient = Location("ambient");
        View = Location("viewPosition");
        FogColor = Location("fogColor");
        FogDensity = Location("fogDensity");
        Count = Location("lightCount");
        Index = Location("lightIndex");
        Reach = Location("lightReach");
        BakedColor = Location("bakedColor");
        BakedPlace = Location("bakedPlace");
        Position = Location("lightPosition");
        Direction = Location("lightDirection");
        Color = Location("lightColor");
        Shape = Location("lightShape");
    }

    public Shader Shader { get; }

    /// <summary>The frame whose scene uniforms the program holds.</summary>
    public int SceneFrame { get; set; } = -1;

    public int Emission { get; }

    public int Tiling { get; }

    public int Ambient { get; }

    public int View { get; }

    public int FogColor { get; }

    public int FogDensity { get; }

    public int Count { get; }

    public int Index { get; }

    public int Reach { get; }

    public int BakedColor { get; }

    public int BakedPlace { get; }

    public int Position { get; }

    public int Direction { get; }

    public int Color { get; }

    public int Shape { get; }

    public void Dispose() => RL.UnloadShader(Shader);

    private int Location(string name) => RL.GetShaderLocation(Shader, name);
}
