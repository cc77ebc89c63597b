using Platform;
using Tolmira;

namespace LateReturn.Store;

/// <summary>
/// The store's texts in the world (its sign, labels) follow the interface language: a world text
/// whose words are the English of an interface text under "store." gets that text's translations.
/// A builder adds a world text as it likes and its translation to assets/interface, nothing more.
/// </summary>
public static class WorldTextWiring
{
    public const string KeyPrefix = "store.";

    public static void Localize(Scene scene)
    {
        if (InterfaceTexts.Of(scene.Engine) is not { } table) { return; }
        var byEnglish = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in table.Keys.Where(k => k.StartsWith(KeyPrefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            byEnglish.TryAdd(table.Get(key).defaultText, key);
        }
        var texts = new List<WorldText>();
        scene.FindComponents(texts, includeInactive: true);
        foreach (var text in texts)
        {
            if (byEnglish.TryGetValue(text.Text, out var key)) { Tolmira.Localize.WorldText(text, key); }
        }
    }
}
