namespace Platform;

/// <summary>
/// A control the player presses: it can refuse presses (<see cref="Interactable"/>), tints its
/// picture by state, and may stand for a key. A key (<see cref="Shortcut"/>) presses the control
/// only while the control accepts presses: enabled and interactable, shown (active, on an enabled
/// canvas, not faded out) and under no canvas group that refuses interaction. So E does nothing
/// while the interact buttons are disabled, and Esc does nothing while the pause canvas is hidden.
/// A focusable control also takes the focus of keyboard and gamepad navigation while the cursor is
/// free (<see cref="InterfaceSystem.FocusedControl"/>), and shows it as it shows the pointer over it.
/// </summary>
public abstract class Selectable : PointerControl
{
    /// <summary>The share of a control's width, at its right end, that a key drawn <see cref="KeyCapPlacement.Inside"/> takes.</summary>
    public const float InsideKeyShare = 0.38f;

    private Graphic? targetGraphic;
    private string? shortcutLabel;

    public bool Interactable { get; set; } = true;

    public TintColors Colors { get; set; } = TintColors.Default;

    /// <summary>The picture tinted by state; by default the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.Exists() ? targetGraphic : Owner.GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this) { targetGraphic.TintSource = null; }
            targetGraphic = value;
            if (value is not null) { value.TintSource = this; }
        }
    }

    /// <summary>The action whose keys stand for this control, if any.</summary>
    public InputAction? Shortcut { get; set; }

    /// <summary>
    /// The key's name shown beside the control, such as "E" or "Esc": by default the name of the
    /// binding of <see cref="Shortcut"/> that a prompt names now (<see cref="InputState.LabelOf"/>),
    /// so it follows the device in use and the game's naming; empty shows none.
    /// </summary>
    public string? ShortcutLabel
    {
        get => shortcutLabel ?? (Shortcut is { } key ? Engine.Input.LabelOf(key) : null);
        set => shortcutLabel = value;
    }

    /// <summary>The binding <see cref="ShortcutLabel"/> names, or null when the label was set by hand or there is no shortcut.</summary>
    public InputBinding? ShortcutBinding => shortcutLabel is null && Shortcut is { } key ? Engine.Input.ShownBinding(key) : null;

    /// <summary>The cap <see cref="ShortcutLabel"/> is drawn on: a gamepad's round button while it names a pad binding, else a key.</summary>
    public KeyCapShape ShortcutCap => ShortcutBinding is { Family: PlayerDevice.Gamepad } ? KeyCapShape.PadButton : KeyCapShape.Key;

    /// <summary>Where the key's name is drawn: on the top-right corner by default, or inside a wide button.</summary>
    public KeyCapPlacement ShortcutPlacement { get; set; }

    /// <summary>
    /// Whether keyboard and gamepad navigation may bring the focus here; on-screen controls that only
    /// stand for a key in play opt out.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Accepts presses now, by pointer or by key.</summary>
    public bool AcceptsPresses => IsActiveAndEnabled && Interactable && Widget.IsShown && Widget.GroupsInteractable;

    public override bool AcceptsPointer => AcceptsPresses;

    /// <summary>Whether its key is down after having pressed it.</summary>
    public bool HeldByKey { get; internal set; }

    public ControlState State
    {
        get
        {
            if (!Interactable || !Widget.GroupsInteractable) { return ControlState.Disabled; }
            var ui = Engine.Interface;
            if (HeldByKey || (ui.PressedControl == this && ui.HoveredControl == this)) { return ControlState.Pressed; }
            return ui.HighlightedControl == this || ui.PressedControl == this ? ControlState.Hover : ControlState.Normal;
        }
    }

    /// <summary>The tint of the current state.</summary>
    public Color Tint => Colors.Of(State);

    /// <summary>The key went down while the control accepted presses.</summary>
    internal virtual void ShortcutPressed() { }

    /// <summary>The key went up after <see cref="ShortcutPressed"/>, whether or not the control is still shown.</summary>
    internal virtual void ShortcutReleased() { }

    /// <summary>The submit action was pressed while this control had the focus.</summary>
    internal virtual void Submit() { }

    /// <summary>Left (side -1) or right (+1) was pressed while this control had the focus; false leaves the press to move the focus.</summary>
    internal virtual bool Adjust(int side) => false;
}
