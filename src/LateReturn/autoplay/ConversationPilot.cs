using Platform;
using Varlo;

namespace LateReturn.Autoplay;

/// <summary>
/// Answers a running conversation from the screen: clicks one of the choice buttons shown, and
/// otherwise presses Next now and then, as a reader would.
/// </summary>
public sealed class ConversationPilot(Engine engine, PlayerHands hands, Random random)
{
    private const float NextEvery = 0.6f;
    private double lastAction = double.NegativeInfinity;

    /// <summary>The texts of the choices clicked, in order.</summary>
    public List<string> Choices { get; } = [];

    public void Step()
    {
        if (engine.Time.RealTime - lastAction < NextEvery) { return; }
        var screen = DialogueUIManager.Instance;
        if (screen is null || !screen.IsAlive) { return; }
        var shown = screen.ChoiceButtons().Where(b => b.IsAlive && b.Owner.ActiveInHierarchy && b.AcceptsPresses).ToList();
        lastAction = engine.Time.RealTime;
        if (shown.Count > 0)
        {
            var pick = shown[random.Next(shown.Count)];
            Choices.Add(pick.Owner.GetComponentInChildren<TextLabel>()?.PlainText ?? pick.Owner.Name);
            var widget = pick.GetComponent<Widget>();
            if (widget is not null) { hands.Click(widget.ScreenRect.Center); }
            return;
        }
        if (screen.NextButton is { } next && next.ActiveInHierarchy) { hands.Tap(InputButton.Next); }
    }
}
