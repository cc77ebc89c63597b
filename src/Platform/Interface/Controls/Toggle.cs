using System.Numerics;

namespace Platform;

/// <summary>
/// An on/off switch. A click flips it, and so does the submit action while it has the focus; its
/// key flips it too, or, with <see cref="ShortcutHolds"/>, holds it on while the key is down (Shift
/// for running, the right mouse button for zoom) and lets it go on release, even if the toggle was
/// hidden meanwhile, so a held state never sticks.
/// <see cref="Checkmark"/>, when set, is shown only while the toggle is on.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private Graphic? checkmark;

    public EventList<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn) { return; }
            SetIsOnWithoutNotify(value);
            using var work = Engine.Enter();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The key holds the toggle on instead of flipping it.</summary>
    public bool ShortcutHolds { get; set; }

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/>: for restoring saved settings quietly.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    internal override void PointerUp(Vector2 position, bool over)
    {
        if (over && AcceptsPresses) { IsOn = !IsOn; }
    }

    internal override void ShortcutPressed() => IsOn = ShortcutHolds || !IsOn;

    internal override void Submit() => IsOn = !IsOn;

    internal override void ShortcutReleased()
    {
        if (ShortcutHolds) { IsOn = false; }
    }

    private void ShowCheckmark()
    {
        if (checkmark.Exists()) { checkmark!.Enabled = isOn; }
    }
}
