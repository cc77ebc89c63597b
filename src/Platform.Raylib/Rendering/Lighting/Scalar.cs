namespace Platform.Raylib;

/// <summary>A float for the light model's formulas: the operations as C# works them out, and GLSL's built-ins as GLSL defines them.</summary>
public readonly record struct Scalar(float Value) : ILightMath<Scalar>
{
    public static Scalar Constant(float value) => new(value);

    public static Scalar operator +(Scalar a, Scalar b) => new(a.Value + b.Value);

    public static Scalar operator -(Scalar a, Scalar b) => new(a.Value - b.Value);

    public static Scalar operator *(Scalar a, Scalar b) => new(a.Value * b.Value);

    public static Scalar operator /(Scalar a, Scalar b) => new(a.Value / b.Value);

    public static Scalar SmoothStep(Scalar edge0, Scalar edge1, Scalar x)
    {
        var t = Math.Clamp((x.Value - edge0.Value) / (edge1.Value - edge0.Value), 0f, 1f);
        return new(t * t * (3f - 2f * t));
    }
}
