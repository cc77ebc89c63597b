namespace Platform.Raylib;

/// <summary>
/// The GLSL built-in functions a <see cref="LightFormula{T}"/> may call, in C#, each worked out as
/// GLSL defines it. A formula's call to one is written in GLSL as the built-in of the same name in
/// lower case.
/// </summary>
public static class GlslBuiltins
{
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
