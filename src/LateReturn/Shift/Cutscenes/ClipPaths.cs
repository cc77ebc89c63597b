using Platform;

namespace LateReturn.Shift.Cutscenes;

/// <summary>
/// Track paths from an animator's object down to the object a track moves. Factories take the
/// objects themselves, so a builder never spells a path by hand and a renamed child still binds.
/// </summary>
public static class ClipPaths
{
    /// <summary>The path of names from the animator's object to a descendant, or "" for the object itself.</summary>
    public static string From(SceneObject animatorObject, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(animatorObject);
        ArgumentNullException.ThrowIfNull(target);
        var names = new List<string>();
        for (var t = target.Transform; t != animatorObject.Transform; t = t.Parent)
        {
            if (t is null) { throw new ArgumentException($"{target.Name} is not below {animatorObject.Name}.", nameof(target)); }
            names.Add(t.Owner.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
