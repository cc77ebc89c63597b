using Varlo;

namespace LateReturn.Drivers.Chaos;

/// <summary>
/// Tells a conversation that goes round for ever: once the conversation on screen moves to a line
/// it has already shown since it opened, it repeats, and it goes on repeating until it shows a
/// line new to it or its screen closes. A conversation that only waits on its line does not move,
/// so it is never found repeating before it has gone round once.
/// </summary>
public sealed class ConversationRounds
{
    private readonly HashSet<BaseNodeData> shown = new(ReferenceEqualityComparer.Instance);
    private BaseNodeData? onScreen;

    public bool Repeating { get; private set; }

    /// <summary>Looks at the line on screen now (call at each of the watch's looks).</summary>
    public void Look()
    {
        if (DialogueUIManager.Instance?.dialogueCanvas is not { ActiveInHierarchy: true } || DialogueManager.Instance?.currentDialogueNodeData is not { } line)
        {
            shown.Clear();
            onScreen = null;
            Repeating = false;
            return;
        }
        if (ReferenceEquals(line, onScreen)) { return; }
        onScreen = line;
        Repeating = !shown.Add(line);
    }

    /// <summary>The conversation runner's own timed routines still running: the ones a repeating conversation keeps going.</summary>
    public static int Routines() => DialogueManager.Instance?.activeRoutines.Count(r => r is { IsDone: false }) ?? 0;
}
