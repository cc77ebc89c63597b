using System.Numerics;
using Platform;

namespace LateReturn.Drivers.Measure;

/// <summary>
/// The fixed walk the store-frame benchmark looks along, at eye height: from behind the counter
/// out through its gate, up the east aisle, across the front past the entrance, down the west
/// aisle looking back at the counter, and round to the start. Positions and yaws are interpolated
/// linearly along the way's length.
/// </summary>
public static class StoreCameraPath
{
    private const float Eye = 1.6f;
    private const float Pitch = 6f;

    private static readonly (Vector3 Position, float Yaw)[] Stops =
    [
        (new(9.9f, Eye, 9.3f), 0f),
        (new(12.3f, Eye, 9.6f), 25f),
        (new(12.3f, Eye, 12.5f), 10f),
        (new(15.5f, Eye, 16f), -15f),
        (new(15.5f, Eye, 21.5f), -90f),
        (new(3.5f, Eye, 21.5f), -180f),
        (new(3f, Eye, 13f), -210f),
        (new(12.3f, Eye, 12.5f), -270f),
        (new(12.3f, Eye, 9.6f), -330f),
        (new(9.9f, Eye, 9.3f), -360f),
    ];

    private static readonly float[] Along = Distances();

    /// <summary>Where the camera is and how it is turned at a share (0 to 1) of the walk.</summary>
    public static (Vector3 Position, Quaternion Rotation) At(float share)
    {
        var distance = Math.Clamp(share, 0f, 1f) * Along[^1];
        var i = 1;
        while (i < Along.Length - 1 && Along[i] < distance) { i++; }
        var t = (distance - Along[i - 1]) / MathF.Max(Along[i] - Along[i - 1], 1e-4f);
        var (from, fromYaw) = Stops[i - 1];
        var (to, toYaw) = Stops[i];
        var yaw = fromYaw + (toYaw - fromYaw) * t;
        return (Vector3.Lerp(from, to, t), Angles.ToQuaternion(new Vector3(Pitch, yaw, 0f)));
    }

    private static float[] Distances()
    {
        var along = new float[Stops.Length];
        for (var i = 1; i < Stops.Length; i++) { along[i] = along[i - 1] + Vector3.Distance(Stops[i - 1].Position, Stops[i].Position); }
        return along;
    }
}
