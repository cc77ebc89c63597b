using System.Numerics;

namespace Platform;

/// <summary>Blends two key values of a track; chosen once per value type.</summary>
internal static class Interpolation<T>
{
    public static readonly Func<T, T, float, T> Blend = Choose();

    private static Func<T, T, float, T> Choose()
    {
        object blend = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)(static (a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)Vector3.Lerp,
            var t when t == typeof(Quaternion) => (Func<Quaternion, Quaternion, float, Quaternion>)Quaternion.Slerp,
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)Color.Lerp,
            // Anything else steps: the earlier key holds until the later one is reached.
            _ => (Func<T, T, float, T>)(static (a, b, k) => k >= 1f ? b : a),
        };
        return (Func<T, T, float, T>)blend;
    }
}
