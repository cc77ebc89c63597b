using System.Numerics;
using Platform;

namespace LateReturn.Endings;

/// <summary>
/// A smooth move through keyed positions (a curve through every key, eased at both ends) for the
/// endings' cameras and the car: where the object is at a time, and which way it faces.
/// </summary>
public sealed class MotionPath(params (float Time, Vector3 Position)[] keys)
{
    private readonly (float Time, Vector3 Position)[] keys = keys.Length > 0 ? keys : throw new ArgumentException("A path needs a key.", nameof(keys));

    public float Length => keys[^1].Time;

    public Vector3 At(float time)
    {
        if (time <= keys[0].Time) { return keys[0].Position; }
        if (time >= keys[^1].Time) { return keys[^1].Position; }
        var i = 0;
        while (keys[i + 1].Time < time) { i++; }
        var (t0, p1) = keys[i];
        var (t1, p2) = keys[i + 1];
        var p0 = i > 0 ? keys[i - 1].Position : p1;
        var p3 = i + 2 < keys.Length ? keys[i + 2].Position : p2;
        var u = (time - t0) / MathF.Max(t1 - t0, 1e-4f);
        return CatmullRom(p0, p1, p2, p3, u);
    }

    /// <summary>The facing along the path at a time: the direction it is moving in, on the ground.</summary>
    public Quaternion Heading(float time, float lookAhead = 0.15f)
    {
        var ahead = At(time + lookAhead) - At(MathF.Max(0f, time - lookAhead));
        return ahead with { Y = 0 } is { } flat && flat.LengthSquared() > 1e-6f ? Angles.Yaw(Angles.YawOf(flat)) : Quaternion.Identity;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }

    /// <summary>A rotation that looks from one point at another.</summary>
    public static Quaternion LookAt(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var pitch = -MathF.Atan2(d.Y, MathF.Max(flat, 1e-4f)) * Angles.Rad2Deg;
        return Angles.ToQuaternion(new Vector3(pitch, Angles.YawOf(d), 0f));
    }
}
