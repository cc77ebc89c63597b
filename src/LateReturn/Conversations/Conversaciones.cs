using Platform;
using Varlo;

namespace LateReturn.Conversations;

/// <summary>
/// How the store opens a conversation. A graph the content does not have starts nothing and says so
/// once per request: handed an empty graph, the runner would reopen the conversation it ran last.
/// </summary>
public static class Conversaciones
{
    /// <summary>Starts the graph, or warns that <paramref name="what"/> has no conversation.</summary>
    public static void Empezar(Engine engine, DialogueContainerSO? graph, string what)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (graph is null)
        {
            engine.Log.Warning($"There is no conversation for {what}; nothing starts.");
            return;
        }
        DialogueManager.Instance?.StartDialogue(graph);
    }
}
