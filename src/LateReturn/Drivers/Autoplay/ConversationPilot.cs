using LateReturn.Controls;
using Platform;
using Varlo;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Answers a running conversation from the screen: presses one of the choice buttons shown (in the
/// run's way of working menus: a click, or the focus brought to it and Next), and otherwise presses
/// Next now and then, as a reader would. Where a goal wants a choice raised (to forgive a thief, to
/// give an answer), it presses the button whose words lead there, as a player who knows the story
/// would; otherwise it picks at random.
/// </summary>
public sealed class ConversationPilot(Engine engine, PlayerHands hands, Random random, MenuDriver? menus = null)
{
    private const float NextEvery = 0.6f;

    /// <summary>How far past a choice the driver reads to see what it leads to.</summary>
    private const int ReadAhead = 6;

    private readonly MenuDriver menus = menus ?? new MenuDriver(engine, hands);
    private double lastAction = double.NegativeInfinity;

    // The choice being pressed: the keys take a few steps to bring the focus to it.
    private Button? picked;

    /// <summary>The texts of the choices pressed, in order.</summary>
    public List<string> Choices { get; } = [];

    /// <summary>The game events the driver's goal wants its choices to raise (by event class name).</summary>
    public HashSet<string> Wanted { get; } = new(StringComparer.Ordinal);

    public void Step()
    {
        var screen = DialogueUIManager.Instance;
        if (screen is null || !screen.IsAlive) { return; }
        var shown = screen.ChoiceButtons().Where(b => b.IsAlive && b.Owner.ActiveInHierarchy && b.AcceptsPresses).ToList();
        if (picked is not null && shown.Contains(picked))
        {
            menus.Press(picked);
            return;
        }
        picked = null;
        if (engine.Time.RealTime - lastAction < NextEvery) { return; }
        lastAction = engine.Time.RealTime;
        if (shown.Count > 0)
        {
            picked = Preferred(shown) ?? shown[random.Next(shown.Count)];
            Choices.Add(Caption(picked));
            menus.Press(picked);
            return;
        }
        if (screen.NextButton is { } next && next.ActiveInHierarchy) { hands.Tap(GameActions.Next); }
    }

    private static string Caption(Button button) => button.Owner.GetComponentInChildren<TextLabel>()?.PlainText ?? button.Owner.Name;

    /// <summary>The shown button whose port leads, within a few nodes, to an event the goal wants.</summary>
    private Button? Preferred(List<Button> shown)
    {
        var runner = DialogueManager.Instance;
        if (Wanted.Count == 0 || runner?.currentDialogueNodeData is not LineNodeData { DialogueNodePorts: { Count: > 0 } ports }) { return null; }
        foreach (var port in ports.Where(p => LeadsToWanted(runner, runner.GetNodeByGuid(p.InputGuid))))
        {
            var text = port.TextLanguage.CurrentText(runner.localizationManager ?? Varlo.Localization.LocalizationManager.Instance);
            var button = shown.Find(b => Caption(b) == text);
            if (button is not null) { return button; }
        }
        return null;
    }

    private bool LeadsToWanted(DialogueManager runner, BaseNodeData? node)
    {
        for (var step = 0; node is not null && step < ReadAhead; step++)
        {
            if (node is EventNodeData events && events.EventAssets.Exists(e => e.DialogueEventSO is { } asset && Wanted.Contains(asset.GetType().Name))) { return true; }
            if (node is LineNodeData { DialogueNodePorts.Count: > 0 }) { return false; }
            node = runner.GetNextNode(node);
        }
        return false;
    }
}
