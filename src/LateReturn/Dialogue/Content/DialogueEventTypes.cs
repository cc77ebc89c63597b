namespace Varlo.Content;

/// <summary>
/// The event classes content can name: every concrete <see cref="DialogueEventSO"/> of the game,
/// by its class name, the engine's own and the game's alike.
/// </summary>
public static class DialogueEventTypes
{
    private static readonly Lazy<Dictionary<string, Type>> ByName = new(() =>
        typeof(DialogueEventSO).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(DialogueEventSO)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .ToDictionary(t => t.Name, StringComparer.Ordinal));

    public static Type? Find(string name) => ByName.Value.GetValueOrDefault(name);

    public static IEnumerable<string> Names => ByName.Value.Keys.Order(StringComparer.Ordinal);
}
