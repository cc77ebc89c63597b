using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// How a light falls on a surface, written once: the falloff with distance and a spot's cone that
/// the bake works still light out with, the codes of the light kinds and the sizes of the lit
/// shader's arrays. The shader has none of it in its source; it is handed <see cref="Glsl"/> when
/// it is compiled, so the light baked into a lightmap and the light shaded per pixel cannot drift
/// apart.
/// </summary>
public static class LightModel
{
    /// <summary>The most lights one frame shades with; the shader's arrays have this size.</summary>
    public const int MaxLights = 32;

    /// <summary>The most lights one draw is shaded with; the shader's loop has this bound.</summary>
    public const int MaxDrawLights = 16;

    /// <summary>The most lights a chunk has baked; the rest of the lights reaching it are shaded per pixel.</summary>
    public const int BakedSlots = 15;

    /// <summary>How many of a chunk's baked lights, the nearest, get their own facing and highlight at every pixel.</summary>
    public const int FullSlots = 2;

    /// <summary>
    /// A light's share at a point, of its distance squared over its range squared: bright near the
    /// bulb, gone at the range, so the lights make pools with dark between them.
    /// </summary>
    public static T Falloff<T>(T r2) where T : ILightMath<T>
    {
        var one = T.Constant(1f);
        return (one - r2) * (one - r2) / (one + T.Constant(9f) * r2);
    }

    /// <summary>
    /// A spot light's share along a way, of the cosine between the way and the spot's axis: none
    /// outside its edge, all of it inside the cosine where it is at full strength.
    /// </summary>
    public static T Cone<T>(T edge, T full, T cosine) where T : ILightMath<T> => T.SmoothStep(edge, full, cosine);

    /// <inheritdoc cref="Falloff{T}"/>
    public static float Falloff(float r2) => Falloff(new Scalar(r2)).Value;

    /// <inheritdoc cref="Cone{T}"/>
    public static float Cone(float edge, float full, float cosine) => Cone(new Scalar(edge), new Scalar(full), new Scalar(cosine)).Value;

    /// <summary>The GLSL the lit shader is compiled with: the sizes and kinds as macros, and the falloff and the cone as functions.</summary>
    public static string Glsl { get; } = Source();

    /// <summary>A light's kind as the shader reads it.</summary>
    public static int Code(LightKind kind) => (int)kind;

    /// <summary>How far a light reaches; never nothing, which the falloff would divide by.</summary>
    public static float Range(Light light) => MathF.Max(light.Range, 0.001f);

    /// <summary>The cosines of a spot light's cone at its edge and where it is at full strength, a quarter of the way in.</summary>
    public static (float Edge, float Full) ConeCosines(Light light)
    {
        var half = light.SpotAngle * 0.5f * Angles.Deg2Rad;
        return (MathF.Cos(half), MathF.Cos(half * 0.75f));
    }

    /// <summary>What the shader knows of a light's shape: its kind, one over its range squared, and its cone's cosines.</summary>
    public static Vector4 Shape(Light light)
    {
        var range = Range(light);
        var (edge, full) = ConeCosines(light);
        return new Vector4(Code(light.Kind), 1f / (range * range), edge, full);
    }

    private static string Source()
    {
        var lines = new List<string>
        {
            $"#define MAX_LIGHTS {MaxLights}",
            $"#define MAX_DRAW_LIGHTS {MaxDrawLights}",
            $"#define BAKED_SLOTS {BakedSlots}",
            $"#define FULL_SLOTS {FullSlots}",
        };
        foreach (var kind in Enum.GetValues<LightKind>()) { lines.Add($"#define KIND_{kind.ToString().ToUpperInvariant()} {Code(kind)}"); }
        lines.Add(Function("falloff", Falloff(Parameter("r2")), "r2"));
        lines.Add(Function("cone", Cone(Parameter("edge"), Parameter("full"), Parameter("cosine")), "edge", "full", "cosine"));
        return string.Join('\n', lines) + "\n";
    }

    private static GlslText Parameter(string name) => new(name);

    private static string Function(string name, GlslText body, params string[] parameters) =>
        $"float {name}({string.Join(", ", parameters.Select(p => "float " + p))}) {{ return {body.Text}; }}";
}
