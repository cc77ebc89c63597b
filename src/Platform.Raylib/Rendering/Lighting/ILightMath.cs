namespace Platform.Raylib;

/// <summary>
/// The arithmetic a formula of the <see cref="LightModel"/> is written in, so that its one writing
/// is both worked out, in floats (<see cref="Scalar"/>), and written out as GLSL
/// (<see cref="GlslText"/>).
/// </summary>
public interface ILightMath<T> where T : ILightMath<T>
{
    static abstract T Constant(float value);

    static abstract T operator +(T a, T b);

    static abstract T operator -(T a, T b);

    static abstract T operator *(T a, T b);

    static abstract T operator /(T a, T b);

    /// <summary>GLSL's smoothstep: 0 below the first edge, 1 past the second, and Hermite's curve between.</summary>
    static abstract T SmoothStep(T edge0, T edge1, T x);
}
