using System.Numerics;

namespace Platform;

/// <summary>The bindings every scene object has: its transform's local values and its active flag.</summary>
public static class AnimationBindings
{
    public static readonly AnimationBinding<Vector3> LocalPosition =
        AnimationBinding<Vector3>.Custom("localPosition", static (o, v) => o.Transform.LocalPosition = v);

    /// <summary>Local rotation, interpolated along the shortest arc.</summary>
    public static readonly AnimationBinding<Quaternion> LocalRotation =
        AnimationBinding<Quaternion>.Custom("localRotation", static (o, v) => o.Transform.LocalRotation = v);

    /// <summary>Local Euler angles in degrees, interpolated per axis, so a key may turn past 180 degrees.</summary>
    public static readonly AnimationBinding<Vector3> LocalEulerAngles =
        AnimationBinding<Vector3>.Custom("localEulerAngles", static (o, v) => o.Transform.LocalEulerAngles = v);

    public static readonly AnimationBinding<Vector3> LocalScale =
        AnimationBinding<Vector3>.Custom("localScale", static (o, v) => o.Transform.LocalScale = v);

    /// <summary>The object's own active flag; keys hold their value until the next key.</summary>
    public static readonly AnimationBinding<bool> Active =
        AnimationBinding<bool>.Custom("active", static (o, v) => o.SetActive(v));
}
