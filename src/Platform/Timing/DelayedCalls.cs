using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Calls of a component's own parameterless operation by name after a delay in scaled seconds.
/// A call whose owner is destroyed by then is dropped.
/// </summary>
internal sealed class DelayedCalls(GameTime time, Log log)
{
    // Keyed by reference types only: the runtime has their dictionary code compiled ahead, where a
    // tuple key compiled it in the frame of the first call (the start of the shift, a few ms).
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, MethodInfo?>> Methods = new();
    private readonly List<Pending> pending = [];

    public int Count => pending.Count;

    public void Schedule(Component owner, string operation, float delay)
    {
        var type = owner.GetType();
        var method = Methods.GetOrAdd(type, static _ => new(StringComparer.Ordinal)).GetOrAdd(operation, static (name, type) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes), type);
        if (method is null)
        {
            log.Warning($"{owner.GetType().Name} has no operation \"{operation}\" to call later.");
            return;
        }
        pending.Add(new Pending(owner, operation, method, time.Time + Math.Max(0f, delay)));
    }

    public void Cancel(Component owner, string? operation)
    {
        pending.RemoveAll(p => p.Owner == owner && (operation is null || p.Operation == operation));
    }

    public bool IsPending(Component owner, string? operation)
    {
        foreach (var p in pending)
        {
            if (p.Owner == owner && (operation is null || p.Operation == operation)) { return true; }
        }
        return false;
    }

    public void Step()
    {
        if (pending.Count == 0) { return; }
        var now = time.Time;
        for (var i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (call.Due > now) { continue; }
            pending.RemoveAt(i--);
            if (!call.Owner.IsAlive) { continue; }
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                log.Error($"Delayed call {call.Operation} on {call.Owner.Owner.Name} failed: {e.InnerException}");
            }
        }
    }

    private readonly record struct Pending(Component Owner, string Operation, MethodInfo Method, double Due);
}
