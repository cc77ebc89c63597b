/*
 * Walks down from the root one name at a time, searching only direct children at each step, and
 * gives null once a name has no match.
 */
namespace Platform;

/// <summary>Finds a descendant by a path of names separated by '/' without allocating, as tracks do every frame.</summary>
internal static class ScenePath
{
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (!rest.IsEmpty && current is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            // Empty parts are skipped, so "/Arm//Hand/" finds the same object as "Arm/Hand".
            if (part.IsEmpty) { continue; }
            current = Child(current, part);
        }
        return current;
    }

    private static SceneObject? Child(SceneObject parent, ReadOnlySpan<char> name)
    {
        var children = parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // Case matters, and among live siblings sharing a name the first in child order wins.
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)) { return child; }
        }
        return null;
    }
}
