using System.Numerics;

namespace Platform;

/// <summary>
/// A push button: a press that begins on it and is released over it clicks it, and so does its
/// key, and the submit action while it has the focus. A click raises <see cref="OnClick"/> during
/// the interface step. A way back (<see cref="IsCancel"/>) is also clicked by the interface's Back.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The click's calls; may be replaced by a new list (choice buttons get a fresh one each).</summary>
    public EventList OnClick { get; set; } = new();

    /// <summary>The screen's way back (back from the options, resume): Back clicks the topmost shown one.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Clicks it as the player would: only while it accepts presses. True when it clicked.</summary>
    public bool Click()
    {
        if (!AcceptsPresses) { return false; }
        using var work = Engine.Enter();
        OnClick.Invoke();
        return true;
    }

    internal override void PointerUp(Vector2 position, bool over)
    {
        if (over) { Click(); }
    }

    internal override void ShortcutPressed() => Click();

    internal override void Submit() => Click();
}
