using System.Runtime.ExceptionServices;

namespace Platform.Raylib;

/// <summary>An exception from outside the game (a hook, the engine's making) on its way out of the host, thrown again as it was.</summary>
internal sealed class PassedThrough(Exception inner) : Exception(inner.Message, inner)
{
    /// <summary>Throws the first exception again with its own stack trace; the return only lets a caller write <c>throw passed.Rethrow()</c>.</summary>
    public Exception Rethrow()
    {
        ExceptionDispatchInfo.Throw(InnerException!);
        return this;
    }
}
