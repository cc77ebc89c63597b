using LateReturn.Store;
using Platform;
using Varlo;

namespace LateReturn.Conversations;

/// <summary>The conversation screen's Next and Skip in the interface language, in the store and in the talk tool alike.</summary>
public static class ConversationLabels
{
    public static void Localize(DialogueUIManager screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        Tolmira.Localize.Text(Caption(screen.NextButton), StoreTexts.Next);
        Tolmira.Localize.Text(Caption(screen.SkipButton), StoreTexts.Skip);
    }

    private static TextLabel Caption(SceneObject? button) =>
        button?.GetComponentInChildren<TextLabel>(includeInactive: true) ?? throw new InvalidOperationException("A conversation button has no caption.");
}
