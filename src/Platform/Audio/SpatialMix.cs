using System.Numerics;

namespace Platform;

/// <summary>How loud and from which side a 3D sound is heard by the listener.</summary>
internal static class SpatialMix
{
    /// <summary>
    /// Full volume up to the minimum distance, then falling as minimum / distance, eased to silence at
    /// the maximum distance; pan is the side of the listener the sound comes from.
    /// </summary>
    public static (float Gain, float Pan) Of(Vector3 source, Transform listener, float minDistance, float maxDistance)
    {
        var offset = source - listener.Position;
        var distance = offset.Length();
        var min = Math.Max(0.01f, minDistance);
        var max = Math.Max(min, maxDistance);
        float gain;
        if (distance <= min) { gain = 1f; }
        else if (distance >= max) { gain = 0f; }
        else
        {
            var floor = min / max;
            gain = (min / distance - floor) / (1f - floor);
        }
        var pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) : 0f;
        return (gain, pan);
    }
}
