using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Finds and calls the operation an animation callback names on the components of an object.</summary>
internal static class CallbackInvoker
{
    private static readonly ConcurrentDictionary<(Type Component, string Operation, Type? Argument), Receiver?> Methods = new();

    /// <summary>Calls the operation on every live component that has it; false when none had it.</summary>
    public static bool Invoke(SceneObject target, AnimationCallback callback, Log log)
    {
        var found = false;
        var components = target.Components;
        // Count fixed up front: an operation may add components while this runs.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) { continue; }
            var receiver = Find(component.GetType(), callback.Operation, callback.Argument?.GetType());
            if (receiver is null) { continue; }
            found = true;
            try
            {
                receiver.Method.Invoke(component, receiver.TakesArgument ? callback.Arguments : null);
            }
            catch (TargetInvocationException e)
            {
                log.Error($"Animation callback {callback.Operation} on {target.Name} failed: {e.InnerException}");
            }
            if (target.IsDestroyed) { break; }
        }
        return found;
    }

    /// <summary>Whether some component of the object has the operation, for a check before anything fires.</summary>
    public static bool Reaches(SceneObject target, AnimationCallback callback) =>
        target.Components.Any(c => !c.IsDestroyed && Find(c.GetType(), callback.Operation, callback.Argument?.GetType()) is not null);

    private static Receiver? Find(Type type, string operation, Type? argument) =>
        Methods.GetOrAdd((type, operation, argument), static key =>
        {
            const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
            if (key.Argument is not null)
            {
                var withArgument = key.Component.GetMethod(key.Operation, Public, [key.Argument]);
                if (withArgument is not null) { return new Receiver(withArgument, true); }
            }
            var bare = key.Component.GetMethod(key.Operation, Public, Type.EmptyTypes);
            return bare is null ? null : new Receiver(bare, false);
        });

    /// <summary>The operation found, and whether it takes the mark's argument (asked once: reflection copies parameter lists).</summary>
    private sealed record Receiver(MethodInfo Method, bool TakesArgument);
}
