using System.Globalization;

namespace Platform.Raylib;

/// <summary>
/// A light model formula written out as a GLSL expression. Every operation is put in brackets, so
/// GLSL works the operations out in the order C# does.
/// </summary>
public readonly record struct GlslText(string Text) : ILightMath<GlslText>
{
    /// <summary>A float as GLSL reads it back to the same value: with a point or an exponent.</summary>
    public static GlslText Constant(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return new(text.Contains('.') || text.Contains('E') ? text : text + ".0");
    }

    public static GlslText operator +(GlslText a, GlslText b) => new($"({a.Text} + {b.Text})");

    public static GlslText operator -(GlslText a, GlslText b) => new($"({a.Text} - {b.Text})");

    public static GlslText operator *(GlslText a, GlslText b) => new($"({a.Text} * {b.Text})");

    public static GlslText operator /(GlslText a, GlslText b) => new($"({a.Text} / {b.Text})");

    public static GlslText SmoothStep(GlslText edge0, GlslText edge1, GlslText x) => new($"smoothstep({edge0.Text}, {edge1.Text}, {x.Text})");
}
