using System.Numerics;
using Platform;

namespace Varlo.Event;

/// <summary>
/// Shows or hides the conversation screen's Skip button and moves Next beside it. The screen's two
/// objects are cached, and fetched again only when both are gone (a reloaded store scene).
/// </summary>
public abstract class SkipButtonPlacement : DialogueEventSO
{
    private SceneObject? SkipButton;
    private Widget? NextButton;

    protected void Place(bool showSkip, Vector2 nextPosition)
    {
        if (!SkipButton.Exists() && !NextButton.Exists())
        {
            var screen = DialogueUIManager.Instance;
            SkipButton = screen?.SkipButton;
            NextButton = screen?.NextButtonRT?.GetComponent<Widget>();
        }
        if (SkipButton.Exists()) { SkipButton!.SetActive(showSkip); }
        if (NextButton.Exists()) { NextButton!.AnchoredPosition = nextPosition; }
    }
}
