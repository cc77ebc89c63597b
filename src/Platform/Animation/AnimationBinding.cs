namespace Platform;

/// <summary>
/// How a keyframed track writes its value into the object its path names. The built-in bindings are
/// in <see cref="AnimationBindings"/>; <see cref="Custom"/> wraps any setter, so a track can drive a
/// widget's alpha or a material's colour without this layer knowing those types.
/// </summary>
public sealed class AnimationBinding<T>
{
    private AnimationBinding(string name, Action<SceneObject, T> set)
    {
        Name = name;
        Set = set;
    }

    /// <summary>What the binding drives, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Writes a sampled value into the target object.</summary>
    public Action<SceneObject, T> Set { get; }

    /// <summary>A binding through a setter; it is called once per frame while its clip plays.</summary>
    public static AnimationBinding<T> Custom(string name, Action<SceneObject, T> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        return new AnimationBinding<T>(name, set);
    }

    public override string ToString() => Name;
}
