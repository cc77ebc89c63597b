using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Finds and calls the operation an animation callback names on the components of an object.</summary>
internal static class CallbackInvoker
{
    private static readonly ConcurrentDictionary<(Type Component, string Operation, Type? Argument), MethodInfo?> Methods = new();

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
            var method = Find(component.GetType(), callback.Operation, callback.Argument?.GetType());
            if (method is null) { continue; }
            found = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : callback.Arguments);
            }
            catch (TargetInvocationException e)
            {
                log.Error($"Animation callback {callback.Operation} on {target.Name} failed: {e.InnerException}");
            }
            if (target.IsDestroyed) { break; }
        }
        return found;
    }

    private static MethodInfo? Find(Type type, string operation, Type? argument) =>
        Methods.GetOrAdd((type, operation, argument), static key =>
        {
            const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
            if (key.Argument is not null)
            {
                var withArgument = key.Component.GetMethod(key.Operation, Public, [key.Argument]);
                if (withArgument is not null) { return withArgument; }
            }
            return key.Component.GetMethod(key.Operation, Public, Type.EmptyTypes);
        });
}
