using Platform;

namespace LateReturn.Autoplay;

/// <summary>
/// Clicks the buttons of menus and panels as a person does: finds a button by its object's name,
/// and clicks it only while it takes presses, with a pause between two clicks so that each press
/// is released before the next; keys that stand for buttons (Esc) are tapped the same way.
/// </summary>
public sealed class MenuClicker(Engine engine, PlayerHands hands)
{
    private const double Between = 0.25;
    private double lastClick = double.NegativeInfinity;

    public static Button? Find(SceneObject? root, string name)
    {
        if (root is null) { return null; }
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.Name == name);
    }

    /// <summary>Clicks the middle of a button, if it takes presses and the last click is over; true when it clicked.</summary>
    public bool Click(Button? button) => button is { AcceptsPresses: true } && ClickAt(button.Widget.ScreenRect.Center);

    /// <summary>Clicks a point of the window, once the last click is over; true when it clicked.</summary>
    public bool ClickAt(System.Numerics.Vector2 point)
    {
        if (!Ready()) { return false; }
        hands.Click(point);
        return true;
    }

    /// <summary>Taps a key, once the last click or tap is over; true when it tapped.</summary>
    public bool Tap(InputButton key)
    {
        if (!Ready()) { return false; }
        hands.Tap(key);
        return true;
    }

    private bool Ready()
    {
        if (engine.Time.RealTime - lastClick < Between) { return false; }
        lastClick = engine.Time.RealTime;
        return true;
    }
}
