/*
 * Cloning runs in three passes while the scene's Lifecycle defers creation. CopyTree walks the
 * template from the top down, makes the new objects and raw component copies, and records each
 * original with its copy in a map. Remap then rewrites the copies' fields through that map, and
 * only after that are the copies added to their owners. Ending the deferral runs the creation and
 * enable steps, which therefore see the remapped hierarchy.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Copies an object hierarchy, as a template is instantiated: each component is copied field by
/// field, and every field that referred to an object or component inside the template is pointed at
/// its copy. Event lists keep their designer entries and drop code listeners. References to things
/// outside the template stay as they are.
/// </summary>
internal static class SceneCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject source, Transform? parent, string? name)
    {
        var scene = parent?.Owner.Scene ?? source.Scene.Engine.Scenes.Active ?? source.Scene;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        scene.Lifecycle.BeginDeferred();
        SceneObject copy;
        try
        {
            copy = CopyTree(source, scene, parent, map, pairs);
            copy.Name = name ?? source.Name;
            // Waits for the whole tree, because a component on the root may refer to one on the
            // last child, which enters the map only when CopyTree reaches it.
            foreach (var (_, to) in pairs) { Remap(to, map); }
            foreach (var (_, to) in pairs) { to.Owner.AddComponent(to); }
        }
        finally
        {
            // Runs on failure too: a deferral left open would keep the count above zero, and
            // components added later would wait for creation indefinitely.
            scene.Lifecycle.EndDeferred(scene);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Scene scene, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = scene.CreateObject(source.Name, parent?.Owner);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) { continue; }
            var clone = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            ResetEngineState(clone);
            clone.Owner = copy;
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.Children.ToArray())
        {
            CopyTree(child.Owner, scene, copy.Transform, map, pairs);
        }
        return copy;
    }

    /// <summary>
    /// The memberwise copy carries over the template's progress flags. With Created still true,
    /// EndDeferred would skip the clone, and with EnableDelivered true, DeliverEnable would return
    /// before Attach. The hook runs before Owner is reassigned and fields are remapped, so it still
    /// sees the template's references.
    /// </summary>
    private static void ResetEngineState(Component clone)
    {
        clone.Created = false;
        clone.Started = false;
        clone.EnableDelivered = false;
        clone.IsDestroyed = false;
        clone.CopiedForClone();
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null:
                    continue;
                case EventList list:
                    field.SetValue(clone, list.CloneDesigner());
                    continue;
                case SceneObject or Component or Transform when map.TryGetValue(value, out var mapped):
                    field.SetValue(clone, mapped);
                    continue;
            }
            // A type pattern cannot match an open generic, so EventList<> is recognised by its
            // definition and its non-public CloneDesigner is found by name; renaming that method
            // breaks this call only at run time.
            var type = value.GetType();
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EventList<>))
            {
                field.SetValue(clone, type.GetMethod("CloneDesigner", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(value, null));
            }
            else if (value is System.Collections.IList list && (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))))
            {
                // Designer lists belong to their component: the copy gets its own, pointing into the copy.
                var copy = type.IsArray ? (System.Collections.IList)((Array)value).Clone() : (System.Collections.IList)Activator.CreateInstance(type)!;
                // An array clone already has its length and is overwritten by index, while a new
                // list starts empty and grows. With A inside the template and X outside, [A, null,
                // X] becomes [copy of A, null, X].
                for (var i = 0; i < list.Count; i++)
                {
                    var item = list[i];
                    var mappedItem = item is not null && map.TryGetValue(item, out var m) ? m : item;
                    if (type.IsArray) { copy[i] = mappedItem; }
                    else { copy.Add(mappedItem); }
                }
                field.SetValue(clone, copy);
            }
        }
    }

    /// <summary>
    /// Reflection omits a base class's private fields, so each level is read separately. Stopping
    /// before Component keeps Remap away from Owner and the engine flags, which CopyTree has
    /// already set.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return [.. fields];
    });
}
