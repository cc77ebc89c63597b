namespace Platform;

/// <summary>
/// A call of a public operation by name at a marked time of a clip, with no argument or one int,
/// float or string argument. The operation is called on every component of the animator's object
/// that has it; an operation taking no argument also answers a mark that carries one.
/// </summary>
public sealed class AnimationCallback
{
    private readonly object?[]? arguments;

    internal AnimationCallback(float time, string operation, object? argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        Time = Math.Max(0f, time);
        Operation = operation;
        Argument = argument;
        // Boxed once here, so firing the mark allocates nothing.
        arguments = argument is null ? null : [argument];
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string Operation { get; }

    /// <summary>The int, float or string passed to the operation, or null.</summary>
    public object? Argument { get; }

    internal object?[]? Arguments => arguments;

    /// <summary>Set once a missing receiver has been reported, so a looping clip warns only once.</summary>
    internal bool ReportedMissing { get; set; }
}
