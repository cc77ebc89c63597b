using System.Numerics;
using LateReturn.Controls;
using Platform;

namespace LateReturn.Drivers.Autoplay;

/// <summary>
/// Works the buttons and sliders of menus and panels as a person does, in one of the ways of
/// <see cref="MenuInput"/>: finds a button by its object's name, and acts on a control only while
/// it takes presses. With the keys or the gamepad it steps the focus toward the control (up or
/// down to another row, left or right within one) and presses it once it has the focus. Each act
/// is one tap or click, with a pause between two so that each press is released before the next.
/// </summary>
public sealed class MenuDriver(Engine engine, PlayerHands hands, MenuInput way = MenuInput.Mouse)
{
    private const double Between = 0.25;
    private double lastAct = double.NegativeInfinity;

    /// <summary>The key that pauses, as a player of this way knows it.</summary>
    public string PauseKeyName => way == MenuInput.Pad ? "Start" : "Esc";

    /// <summary>The key that goes back, as a player of this way knows it.</summary>
    public string BackKeyName => way == MenuInput.Pad ? "B" : "Esc";

    public static Button? Find(SceneObject? root, string name)
    {
        if (root is null) { return null; }
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.Name == name);
    }

    /// <summary>Presses a control (clicks it, or brings the focus to it and presses Next); true when it acted.</summary>
    public bool Press(Selectable? control)
    {
        if (control is not { AcceptsPresses: true }) { return false; }
        if (way == MenuInput.Mouse) { return ClickAt(control.Widget.ScreenRect.Center); }
        return engine.Interface.FocusedControl == control ? Tap(GameActions.Next) : StepFocusToward(control);
    }

    /// <summary>Moves a slider toward a value (a click at its place, or left and right with the focus on it); true when it acted.</summary>
    public bool SetSlider(Slider slider, float value)
    {
        if (!slider.AcceptsPresses) { return false; }
        if (way == MenuInput.Mouse)
        {
            var rect = slider.Widget.ScreenRect;
            var fraction = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
            return ClickAt(new Vector2(rect.X + rect.Width * fraction, rect.Center.Y));
        }
        if (engine.Interface.FocusedControl != slider) { return StepFocusToward(slider); }
        var off = value - slider.Value;
        if (MathF.Abs(off) <= slider.KeyIncrement * 0.5f) { return false; }
        return Tap(off > 0f ? InterfaceActions.NavigateRight : InterfaceActions.NavigateLeft);
    }

    /// <summary>Goes back as this way does: Esc, or the gamepad's B; true when it tapped.</summary>
    public bool GoBack() => Tap(way == MenuInput.Pad ? InterfaceActions.Back : GameActions.Pause);

    /// <summary>Clicks a point of the window, once the last act is over; true when it clicked.</summary>
    public bool ClickAt(Vector2 point)
    {
        if (!Ready()) { return false; }
        hands.Click(point);
        return true;
    }

    /// <summary>Taps a key, once the last act is over; true when it tapped.</summary>
    public bool Tap(InputAction key)
    {
        if (!Ready()) { return false; }
        hands.Tap(key);
        return true;
    }

    /// <summary>One step of the focus toward a control: to another row up or down, else along the row; the first step only shows the focus.</summary>
    private bool StepFocusToward(Selectable control)
    {
        if (engine.Interface.FocusedControl is not { } focused) { return Tap(InterfaceActions.NavigateDown); }
        var from = focused.Widget.ScreenRect.Center;
        var to = control.Widget.ScreenRect.Center;
        var key = MathF.Abs(to.Y - from.Y) > 1f
            ? to.Y > from.Y ? InterfaceActions.NavigateDown : InterfaceActions.NavigateUp
            : to.X > from.X ? InterfaceActions.NavigateRight : InterfaceActions.NavigateLeft;
        return Tap(key);
    }

    private bool Ready()
    {
        if (engine.Time.RealTime - lastAct < Between) { return false; }
        lastAct = engine.Time.RealTime;
        return true;
    }
}
